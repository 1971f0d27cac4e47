using Pipwhistle.Framework;

namespace Pipwhistle.Game.Features.Tournament;

/// <summary>How the bracket opens: what to hand the champion's coins and dice to, and which stage to animate.</summary>
public sealed class TournamentFormParam : IReference
{
    public Action<int, int>? closeCallback;
    public bool showAni;
    public bool isLostGame;

    /// <summary>Stages played, 0..3.</summary>
    public int stage;

    public static TournamentFormParam Create(Action<int, int>? closeCallback, bool showAni, bool isLostGame, int stage)
    {
        var p = ReferencePool.Acquire<TournamentFormParam>();
        p.closeCallback = closeCallback;
        p.showAni = showAni;
        p.isLostGame = isLostGame;
        p.stage = stage;
        return p;
    }

    public void Clear() => closeCallback = null;
}
