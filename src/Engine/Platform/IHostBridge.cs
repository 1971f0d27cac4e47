namespace Pipwhistle.Engine.Platform;

/// <summary>
/// The one narrow seam between the game and its host application: calls by class, method and boxed
/// arguments, and text messages back. On the desktop the host answers every call itself; a test hands
/// in its own host to script the answers.
/// </summary>
public interface IHostBridge
{
    /// <summary>Calls a static host method. Returns null for calls without a result.</summary>
    /// <exception cref="HostCallException">The host has no such class or method.</exception>
    object? CallStatic(string hostClass, string method, params object?[] args);

    /// <summary>Calls a method of an object handle that the host handed out earlier.</summary>
    object? CallInstance(object handle, string method, params object?[] args);

    /// <summary>Reads a static field of a host class as an object handle.</summary>
    object? GetStaticField(string hostClass, string field);

    /// <summary>Makes an object that the host can call back: each call reaches <paramref name="onCall"/> on the main thread.</summary>
    object CreateProxy(string hostInterface, Action<string, object?[]> onCall);

    /// <summary>Replies that the host sends later, to a named receiver object.</summary>
    HostMessageQueue Messages { get; }
}

/// <summary>A failed host call: the class or method is unknown to the host.</summary>
public sealed class HostCallException(string message) : Exception(message);

/// <summary>One reply of the host: the receiver object's name, the method to call on it and its text argument.</summary>
public readonly record struct HostMessage(string Receiver, string Method, string Text);

/// <summary>
/// Host replies, posted from any thread and handed to the game in order during the frame's host-replies phase.
/// </summary>
public sealed class HostMessageQueue
{
    private readonly Queue<HostMessage> pending = new();

    public void Post(string receiver, string method, string text)
    {
        lock (pending) pending.Enqueue(new HostMessage(receiver, method, text));
    }

    public bool TryTake(out HostMessage message)
    {
        lock (pending) return pending.TryDequeue(out message);
    }

    public int Count
    {
        get { lock (pending) return pending.Count; }
    }
}
