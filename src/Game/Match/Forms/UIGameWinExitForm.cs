/*
 * Passes the player's answer to the callback in its pooled parameter and leaves the quitting to
 * that callback. Closing without an answer calls nothing and only returns the parameter to the
 * pool.
 */
using Pipwhistle.Framework;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>Asked before the player leaves a running match that has a streak or a tournament run at stake.</summary>
public sealed class UIGameWinExitForm : StakesForm
{
    public LookButton YesBtn = null!, NoBtn = null!;
    private GameWinExitParam? m_Callback;

    protected override string TitleKey => "leave_title";

    protected override Tone RibbonTone => Tone.Coral;

    protected override GameObject Buttons() => Row(Space.L,
        ToneButton(Tone.Coral, "leave_yes", out YesBtn).Width(250),
        ToneButton(Tone.Go, "leave_no", out NoBtn).Width(250)).Height(110);

    protected override void BuildLayout()
    {
        base.BuildLayout();
        YesBtn.OnClick.AddListener(() => Answer(true));
        NoBtn.OnClick.AddListener(() => Answer(false));
        // Back counts as No, so the match goes on.
        BackBtn.OnClick.AddListener(() => Answer(false));
    }

    public override void OnOpenAfterStart(object? userData)
    {
        ReleaseParam();
        m_Callback = userData as GameWinExitParam;
        base.OnOpenAfterStart(userData);
    }

    /// <summary>True leaves the match and gives the streak up.</summary>
    public void Answer(bool leave)
    {
        // The callback is copied out first, since the parameter must not be read once it is back
        // in the pool. Releasing before the call also means that a second press finds no callback
        // and cannot answer twice.
        var callback = m_Callback?.callback;
        ReleaseParam();
        callback?.Invoke(leave);
        PlayCloseAnimation();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        ReleaseParam();
        base.OnClose(isShutdown, userData);
    }

    private void ReleaseParam()
    {
        // Called on opening, answering and closing; the null test keeps the parameter from being
        // released twice.
        if (m_Callback is null) return;
        ReferencePool.Release(m_Callback);
        m_Callback = null;
    }
}
