using Pipwhistle.Framework;
using Pipwhistle.Game.Match.Forms;

namespace Pipwhistle.Game.Features;

/// <summary>
/// How the calendar opens: the challenge day just played (or the default date), and the scene it opens over.
/// A pooled parameter that keeps its values when reset, as a reopened calendar reads them once only.
/// </summary>
public sealed class ChallengeDateParam : IReference
{
    public DateTime WinCupDate { get; private set; }
    public ESceneType SceneType { get; private set; }
    public bool IsWin { get; private set; }

    public static ChallengeDateParam Create(DateTime winCupDate, ESceneType sceneType, bool isWin)
    {
        var p = ReferencePool.Acquire<ChallengeDateParam>();
        p.WinCupDate = winCupDate;
        p.SceneType = sceneType;
        p.IsWin = isWin;
        return p;
    }

    public void Clear() { }
}

/// <summary>The question asked when a challenge's target is reached early: true ends the match now.</summary>
public sealed class ChallengeWinConfirmParam : IReference
{
    public Action<bool>? callback { get; private set; }

    public static ChallengeWinConfirmParam Create(Action<bool>? callback)
    {
        var p = ReferencePool.Acquire<ChallengeWinConfirmParam>();
        p.callback = callback;
        return p;
    }

    public void Clear() => callback = null;
}
