/*
 * Fills one task row from its config and the manager's progress, and sends the player to the form
 * where the task is done. Init binds the row to a task id and hooks the button; UpdateUI then
 * copies both progress values into the row, draws the bar and text, and ends in
 * RefreshButtonState, which decides from those copies. A click opens the target form and then runs
 * Left, through which the task form closes.
 */
using System.Globalization;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

/// <summary>One row of the daily tasks: what to do, how far along, the points it gives, and a go button or a tick.</summary>
public sealed class DailyTaskItem : Component
{
    public TextLabel m_TaskRewardText = null!, m_ProgressText = null!;
    public TermLabel m_TaskDescriptionText = null!;
    public ProgressBarView m_Progress = null!;
    public LookButton m_GoButton = null!;
    public GameObject m_CompleteImage = null!;
    /// <summary>
    /// Copies taken by UpdateUI. RefreshButtonState reads m_TaskProgress, so calling it alone
    /// judges the task by the last UpdateUI.
    /// </summary>
    public int m_TaskProgress, m_TaskShowProgress;
    public DailyTaskConfig? m_Config;

    private static DailyTaskManagerComponent? Manager => Framework.FrameworkEntry.GetComponent<DailyTaskManagerComponent>();

    /// <summary>Run when the player leaves for the task; the form closes itself then.</summary>
    public Action? Left { get; set; }

    public void Init(int taskID)
    {
        m_Config = Manager?.GetDailyTaskConfig(taskID);
        // An inactive task is only logged; the row is still filled and its button hooked.
        if (m_Config is { active: 0 }) Log.Error(string.Format(CultureInfo.InvariantCulture, "任务ID为{0}的任务未激活", taskID));
        // Clearing first keeps a second Init from opening the target form twice per click.
        m_GoButton.OnClick.RemoveAllListeners();
        m_GoButton.OnClick.AddListener(OnClickGoButton);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (m_Config is not { } c || Manager is not { } manager) return;
        m_TaskProgress = manager.GetDailyTaskProgress(c.id);
        m_TaskShowProgress = manager.GetDailyTaskShowProgress(c.id);
        m_TaskRewardText.Content = PlayerCulture.Plus(c.progress_reward);
        // A score task names the points to reach in one match, which is its condition; the others
        // name how many times to do the thing.
        var amount = c.task_type == DailyTaskType.Score_In_Single_Match ? c.complete_condition : c.complete_need_count;
        m_TaskDescriptionText.Arguments = new object[] { amount };
        m_TaskDescriptionText.Key = c.description;
        // At least 1, so the bar never gets a maximum of zero.
        var need = Math.Max(1, c.complete_need_count);
        // Drops the delayed fill of an earlier call, as OnInit and OnOpen both lead here; the row
        // is that tween's target.
        Tween.Kill(this);
        m_Progress.SetProgress(Math.Min(m_TaskShowProgress, need), need, animate: false);
        // With 1 shown, 3 reached and 5 needed, the bar stands at 1/5 and after half a second runs
        // to 3/5. The form stores the shown progress only after this, so the next opening has
        // nothing to catch up.
        if (m_TaskShowProgress < m_TaskProgress)
            Tween.DelayedCall(0.5f, () => m_Progress.SetProgress(Math.Min(m_TaskProgress, need), need, animate: true)).SetTarget(this);
        m_ProgressText.Content = PlayerCulture.Number(m_TaskProgress) + "/" + PlayerCulture.Number(c.complete_need_count);
        RefreshButtonState();
    }

    public void RefreshButtonState()
    {
        if (m_Config is not { } c) return;
        var done = m_TaskProgress >= c.complete_need_count;
        // While the challenge is closed, or there is no data component, an unfinished challenge
        // task shows neither button nor tick.
        var go = !done && (c.task_type != DailyTaskType.Complete_Challenge || (FeatureForms.Data?.IsChallengeOpen() ?? false));
        m_GoButton.GameObject.SetActive(go);
        m_CompleteImage.SetActive(done);
    }

    public void OnClickGoButton()
    {
        switch (m_Config?.task_type)
        {
            case DailyTaskType.Complete_Match or DailyTaskType.Win_Match or DailyTaskType.Score_In_Single_Match or DailyTaskType.Roll_Dice:
                FeatureForms.Open(EnumUIForm.UIMatchingForm, Match.Forms.MatchingFormParam.Create(Match.Forms.ESceneType.EMainScene, false));
                Left?.Invoke();
                break;
            case DailyTaskType.Complete_Challenge:
                FeatureForms.Open(EnumUIForm.UIChallengeDateForm, ChallengeDateParam.Create(default, Match.Forms.ESceneType.EMainScene, false));
                Left?.Invoke();
                break;
        }
    }
}
