using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Features;

/// <summary>
/// The day's tasks (form 3004): four rows with their progress, and a bar of task points whose stage chests are
/// claimed as soon as they are reached, one chest form at a time.
/// </summary>
public sealed partial class UIDailyTaskForm : UGuiFormEx
{
    private static DailyTaskManagerComponent Manager => Framework.FrameworkEntry.GetComponent<DailyTaskManagerComponent>()!;

    /// <summary>Whether a stage is being filled or its chest is open.</summary>
    public bool IsClaiming => m_ClickMask.ActiveSelf;

    protected override void OnInit(object? userData)
    {
        BuildLayout();
        base.OnInit(userData);
        for (var i = 0; i < m_DailyTaskItems.Length; i++)
        {
            m_DailyTaskItems[i].Left = Close;
            m_DailyTaskItems[i].Init(Manager.GetDailyTaskConfigShowId(i));
        }
        m_CloseBtn.OnClick.AddListener(OnClickClose);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        foreach (var item in m_DailyTaskItems) item.UpdateUI();
        GoToNextTotalProgress(true);
        Manager.UpdateShowProgress();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        Tween.Kill(this);
        m_ClickMask.SetActive(false);
        base.OnClose(isShutdown, userData);
    }

    public void UpdateBoxState()
    {
        var shown = Manager.GetTotalShowProgress();
        var stages = Manager.GetProgressStages();
        for (var k = 0; k < m_Boxes.Length && k < stages.Count; k++)
        {
            m_Boxes[k].SetActive(shown < stages[k]);
            m_OpenBoxes[k].SetActive(shown >= stages[k]);
        }
    }

    /// <summary>
    /// Fills the bar to the next reached stage that is not yet claimed and claims it. The bar is set first in every
    /// case, so a form opened again never shows an earlier day's fill.
    /// </summary>
    public void GoToNextTotalProgress(bool isOpen)
    {
        UpdateBoxState();
        var cur = Manager.GetCurProgress();
        var stages = Manager.GetProgressStages();
        var full = stages.Count == 0 ? 1 : Math.Max(1, stages[^1]);
        var from = Manager.GetTotalShowProgress();
        m_DailyTaskProgress.SetProgress(0, full, animate: false);
        for (var k = 0; k < stages.Count; k++)
        {
            if (cur < stages[k]) break;
            if (!Manager.ReadDailyTaskRewarded(k + 1))
            {
                m_DailyTaskProgress.SetProgress(Math.Min(from, full), full, animate: false);
                m_ClickMask.SetActive(true);
                m_ClickMask.Transform.SetAsLastSibling();
                var stage = k + 1;
                var target = stages[k];
                var start = from;
                Tween.Float(0, 1, 1, p => m_DailyTaskProgress.SetProgress((int)MathF.Round(start + (target - start) * p), full, animate: false))
                    .SetDelay(isOpen ? 0.5f : 1.0f).SetTarget(this).SetUpdate(true)
                    .OnComplete(() => CheckClaimReward(stage));
                Manager.UpdateTotalShowProgressTo(target);
                return;
            }
            m_DailyTaskProgress.SetProgress(stages[k], full, animate: false);
            from = stages[k];
        }
        m_ClickMask.SetActive(false);
    }

    public void CheckClaimReward(int configId)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ClaimReward:{0}", configId));
        var granted = Manager.ClaimDailyTaskReward(configId);
        UpdateBoxState();
        // A stage without rewards opens no chest; the bar goes on to the next stage rather than staying masked.
        if (granted.Count == 0)
        {
            GoToNextTotalProgress(false);
            return;
        }
        if (granted.Any(g => g.Item1 == TaskRewardType.Coin)) FeatureForms.Fire(CurCoinChangeEvent.Create(-1));
        if (granted.Any(g => g.Item1 == TaskRewardType.Dice)) FeatureForms.Fire(DicePropChangeEvent.Create(-1));
        FeatureForms.Open(EnumUIForm.UIDailyTaskRewardForm, new DailyTaskRewardFormParam(configId, granted));
    }

    public void OnClickClose()
    {
        PlayCloseAnimation();
        FeatureForms.ShowHomeHall();
    }
}

/// <summary>What the chest form shows: the stage claimed and the pairs it granted.</summary>
public sealed record DailyTaskRewardFormParam(int StageId, List<(TaskRewardType Type, int Value)> Rewards);
