using Pipwhistle.Framework;

namespace Pipwhistle.Game.Features.WinStreak;

/// <summary>How the flag track was opened: what runs when it closes, and whether a claim button ends the climb.</summary>
public sealed class FlagWinFormParam : IReference
{
    public Action? callback;
    public bool autoPopup;

    public static FlagWinFormParam Create(Action? closeCallback, bool autoPop)
    {
        var p = ReferencePool.Acquire<FlagWinFormParam>();
        p.callback = closeCallback;
        p.autoPopup = autoPop;
        return p;
    }

    public void Clear()
    {
        callback = null;
        autoPopup = false;
    }
}
