using Pipwhistle.Engine;

namespace Pipwhistle.Game.Tests.Resilience;

/// <summary>The exceptions and warnings that the log hears while a damaged game runs, until disposed.</summary>
internal sealed class CapturedLog : IDisposable
{
    public List<Exception> Exceptions { get; } = [];
    public List<string> Warnings { get; } = [];

    public CapturedLog()
    {
        Log.ExceptionLogged += OnException;
        Log.Message += OnMessage;
    }

    private void OnException(Exception ex) { lock (Exceptions) Exceptions.Add(ex); }

    private void OnMessage(LogLevel level, string text)
    {
        if (level >= LogLevel.Warning) lock (Warnings) Warnings.Add(text);
    }

    public void Dispose()
    {
        Log.ExceptionLogged -= OnException;
        Log.Message -= OnMessage;
    }
}
