using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Features.Tournament;

// The bracket's lines, the reveal of a played stage, and the champion's prize.
public sealed partial class UITournamentForm
{
    public const float LineSeconds = 0.45f;

    private static readonly float[][] LineDelays =
    {
        new[] { 0f, 0f, 0.1f, 0.1f, 0.2f, 0.2f, 0.3f, 0.3f },
        new[] { 0f, 0f, 0.1f, 0.1f },
        new[] { 0f, 0f },
    };

    /// <summary>The slot's entrant won stage s: still in past it, or out in a later stage.</summary>
    private static bool WonStage(TournamentData d, int s) => d.knockoutStage == -1 ? d.stage > s : s < d.knockoutStage;

    private void InitLineSpine(TournamentFormParam p)
    {
        for (var k = 0; k < SlotCount; k++)
        {
            var (index, s) = Slots[k];
            var line = m_Lines[k];
            var data = Store.GetTournamentData(index, s);
            var shown = data is not null && s <= p.stage && s < p.stage && (data.knockoutStage == -1
                ? !(p.showAni && s == p.stage - 1)
                : s < data.knockoutStage);
            line.GameObject.SetActive(shown);
            line.Progress = 1;
        }
    }

    /// <summary>Run at the end of the opening clip: the lines of the stage just played grow, then the next column is revealed.</summary>
    public void CheckShowTournamentStageAni()
    {
        if (param is not { } p) return;
        for (var k = 0; k < SlotCount; k++)
        {
            var (index, s) = Slots[k];
            var line = m_Lines[k];
            var data = Store.GetTournamentData(index, s);
            if (data is not null && data.knockoutStage == -1 && s == p.stage - 1)
            {
                if (!p.showAni)
                {
                    line.GameObject.SetActive(true);
                    line.Progress = 1;
                    continue;
                }
                line.GameObject.SetActive(false);
                Later(LineDelays[s][index], () =>
                {
                    line.GameObject.SetActive(true);
                    line.Progress = 0;
                    Track(Tween.Float(0, 1, LineSeconds, v => line.Progress = v).SetEase(Ease.OutCubic));
                });
            }
            else if (!(data is not null && s < p.stage && WonStage(data, s))) line.GameObject.SetActive(false);
        }
        if (!p.showAni) return;
        Later(p.stage == 0 ? 0 : 1, () =>
        {
            if (p.stage < 3)
            {
                for (var k = 0; k < SlotCount; k++)
                {
                    var item = m_Items[k];
                    if (!item.isReadyShow) continue;
                    // Counted by slot number: the semi-final's slots 8-9 wait 0.4 s, slots 10-11 0.5 s, after the win sound.
                    var wait = p.stage == 1 ? k / 2 * 0.1f : 0;
                    Later(wait, () => item.ShowFromUnknown(p.stage != 0));
                }
                Later(0.3f, () => PlayUISound(EnumUISound.tournament_win));
            }
            else if (!p.isLostGame) ShowTournamentRewards();
        });
    }

    /// <summary>The champion's sequence: light, the prize box, then the reward pop-up; the bracket closes when it does.</summary>
    private void ShowTournamentRewards()
    {
        AddInteractableLock();
        rewardLocked = true;
        PlayUISound(EnumUISound.tournament_reward);
        m_ChampionEffect.SetActive(true);
        var badge = m_Badge.GameObject.Transform;
        Track(badge.PunchScale(0.25f, 0.6f));
        Later(0.6f, () => FeatureForms.Open(EnumUIForm.UITournamentRewardForm));
        Later(2f, () => m_ChampionEffect.SetActive(false));
        Later(1.6f, ShowRewardForm);
    }

    public void ShowRewardForm()
    {
        var level = Level;
        var list = new List<AwardInfo>();
        int coins = 0, props = 0;
        foreach (var pair in Store.GetTournamentRewards(level) ?? new List<List<int>>())
        {
            switch ((TaskRewardType)pair[0])
            {
                case TaskRewardType.Coin:
                    list.Add(new AwardInfo("coin", pair[1], 0));
                    coins += pair[1];
                    break;
                case TaskRewardType.Dice:
                    list.Add(new AwardInfo("gem", pair[1], 0));
                    props += pair[1];
                    break;
                case TaskRewardType.Background:
                    list.Add(new AwardInfo("background", Store.GetTournamentRewardBgId(), 0));
                    break;
            }
        }
        Store.StartNextTournamentLevel();
        void Finish()
        {
            Log.Info("UIShopRewardForm CloseCallback");
            ReleaseRewardLock();
            CloseUI(coins, props);
        }
        var opened = FeatureForms.UI?.OpenUIForm(EnumUIForm.UIShopRewardForm, list, () =>
        {
            if (FeatureForms.Form<UIShopRewardForm>(EnumUIForm.UIShopRewardForm) is not { } popup) return;
            // The prize box stays in front of the pop-up until it leaves by itself.
            if (FeatureForms.Form<UITournamentRewardForm>(EnumUIForm.UITournamentRewardForm) is { IsClosed: false } box)
                box.ShowOverPopup();
            popup.SetIsAddCount(true);
            popup.SetCloseCallback(Finish);
        });
        // Without a pop-up the prize is still paid: the bracket gives its lock back and closes.
        if (opened is null) Finish();
    }

    private void ReleaseRewardLock()
    {
        if (!rewardLocked) return;
        rewardLocked = false;
        ReleaseInteractableLock();
    }

    private void Later(float seconds, Action action) => Track(Tween.DelayedCall(seconds, action));

    private Tween Track(Tween tween)
    {
        pending.Add(tween);
        return tween;
    }

    /// <summary>A closed bracket runs none of its pending steps: reopening it starts afresh instead of a second champion sequence.</summary>
    private void CancelPending()
    {
        foreach (var t in pending) t.Kill();
        pending.Clear();
        ReleaseRewardLock();
    }
}
