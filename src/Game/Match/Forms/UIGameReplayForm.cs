/*
 * Offers a lost match again for a video and reports the choice through the callback in its pooled
 * parameter, true for a replay and false for backing out. The form owns that parameter from
 * opening until OnClose, which returns it to the pool.
 */
using Pipwhistle.Framework;
using Pipwhistle.Game.Common;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// After a lost versus match with a streak or a tournament run at stake: a video replays the match against the
/// same robot and keeps the streak; backing out gives it up.
/// </summary>
public sealed class UIGameReplayForm : StakesForm
{
    public const int AdId = 109;

    public LookButton VideoBtn = null!;
    private UIGameReplayFormParam? m_OpenParam;

    protected override string TitleKey => "revive_title";

    protected override Tone RibbonTone => Tone.Coral;

    protected override GameObject Buttons() => Stack(ToneButton(Tone.Go, "revive_button", out VideoBtn, Icon.Video).Width(440)).Height(110);

    protected override void BuildLayout()
    {
        base.BuildLayout();
        VideoBtn.OnClick.AddListener(OnVideoClick);
        BackBtn.OnClick.AddListener(OnBackClick);
    }

    public override void OnOpenAfterStart(object? userData)
    {
        // Returns a parameter still held from an earlier opening before the new one replaces it.
        ReleaseParam();
        m_OpenParam = userData as UIGameReplayFormParam;
        base.OnOpenAfterStart(userData);
    }

    public void OnVideoClick() => GameUtils.ShowVideoAd(AdId, (watched, _) =>
    {
        // An unfinished video leaves the form open for another try. The result can also arrive
        // after the form has gone, and is then ignored.
        if (!watched || IsClosed || IsDestroyed) return;
        if (MatchForms.Data is { } data)
        {
            data.LostGame.Set(false, true);
            data.LostTournamentGame.Set(false, true);
        }
        MatchForms.Open(EnumUIForm.UIMatchingForm, MatchingFormParam.Create(ESceneType.EGameScene, true), () => MatchForms.CloseForm(EnumUIForm.UIGameReplayForm));
        // The callback has to run before closing, because OnClose releases the parameter that
        // holds it.
        m_OpenParam?.CloseCallBack?.Invoke(true);
        PlayCloseAnimation();
    });

    public void OnBackClick()
    {
        if (MatchForms.Data is { } data)
        {
            data.ClearWinStreak(false);
            data.LostGame.Set(false, true);
        }
        m_OpenParam?.CloseCallBack?.Invoke(false);
        PlayCloseAnimation();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        ReleaseParam();
        base.OnClose(isShutdown, userData);
    }

    private void ReleaseParam()
    {
        // Clearing the field after release makes repeated calls harmless, so the parameter goes
        // back to the pool only once.
        if (m_OpenParam is null) return;
        ReferencePool.Release(m_OpenParam);
        m_OpenParam = null;
    }
}
