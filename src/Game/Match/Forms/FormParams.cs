using Pipwhistle.Framework;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>The scene a form is opened from.</summary>
public enum ESceneType { ELoadScene = 0, EMainScene = 1, EGameScene = 2 }

/// <summary>User data of the matching form; a reset keeps both values, as a reopened form without data keeps them too.</summary>
public sealed class MatchingFormParam : IReference
{
    public ESceneType sceneType { get; private set; }
    public bool isReplay { get; private set; }

    public static MatchingFormParam Create(ESceneType sceneType, bool isReplay)
    {
        var p = ReferencePool.Acquire<MatchingFormParam>();
        p.sceneType = sceneType;
        p.isReplay = isReplay;
        return p;
    }

    public void Clear() { }
}

/// <summary>User data of the revive offer: told whether the revive video paid out.</summary>
public sealed class UIGameReplayFormParam : IReference
{
    public Action<bool>? CloseCallBack { get; private set; }

    public static UIGameReplayFormParam Create(Action<bool>? callback)
    {
        var p = ReferencePool.Acquire<UIGameReplayFormParam>();
        p.CloseCallBack = callback;
        return p;
    }

    public void Clear() => CloseCallBack = null;
}

/// <summary>User data of the leave confirmation: told true when the player leaves and gives the streak up.</summary>
public sealed class GameWinExitParam : IReference
{
    public Action<bool>? callback { get; private set; }

    public static GameWinExitParam Create(Action<bool>? closeCallback)
    {
        var p = ReferencePool.Acquire<GameWinExitParam>();
        p.callback = closeCallback;
        return p;
    }

    public void Clear() => callback = null;
}

/// <summary>What the saved-match dialog asks.</summary>
public enum ShowType { Preserved = 0, Exit = 1 }
