/*
 * Builds and paints one row for a seven-day task, used by both the daily task form and the finish
 * form. Build creates the objects and hands them to the component's fields, so a cell has to come
 * from it before the other methods can work. UpdateUI then takes a task config, reads progress and
 * state from the data store, and leaves one of reward, lock or tick showing. For a claim, a form
 * calls PreparePlayCompleteAnim before copies of the icons fly off and PlayCompleteAnim when the
 * badge lands.
 */
using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

/// <summary>
/// One seven-day task: its picture, what to do and how far along, and on the right its reward, a lock for a day
/// still to come, or a tick once claimed.
/// </summary>
public sealed class Day7TaskItem : Component
{
    public const float Width = 556, Height = 100;

    public RoundedBox m_TaskBg = null!;
    public Image m_TaskImage = null!;
    public TextLabel m_TaskText = null!, m_TaskPropgressText = null!;
    public TermLabel m_TaskDescText = null!;
    public ProgressBarView m_TaskPropgress = null!;
    public GameObject m_TaskReward = null!, m_TaskLock = null!, m_TaskComplete = null!;
    public GameObject TaskBadgeIcon = null!, TaskRewardIcon = null!;
    public CanvasGroup m_Fade = null!;
    private Day7TaskConfig? m_Config;
    private Action? m_ClickCallback;

    private static DataManagerComponent? Store => FeatureForms.Data;

    public static string TaskIcon(int taskType) => "Day7/task_" + taskType.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Old listeners are dropped first, so calling this again replaces the callback and a tap still
    /// runs it once.
    /// </summary>
    public void Init(Action callback)
    {
        m_ClickCallback = callback;
        var button = GameObject.GetOrAddComponent<Engine.UI.Button>();
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OnTaskItemClick);
    }

    public void OnTaskItemClick() => m_ClickCallback?.Invoke();

    public Day7TaskConfig? GetConfig() => m_Config;

    public void UpdateUI(Day7TaskConfig? config, bool forceShowReward)
    {
        // Stored before the null check, so GetConfig reports null after a null config even though
        // the cell keeps its former look.
        m_Config = config;
        if (config is null || Store is not { } store) return;
        // A total-score task prints its target as text in the place where other task types show a
        // picture, so exactly one of the two objects is on.
        var total = config.task_type == (int)Day7TaskType.TotalScore;
        m_TaskImage.GameObject.SetActive(!total);
        m_TaskText.GameObject.SetActive(total);
        if (total) m_TaskText.Content = PlayerCulture.Plus(config.finish_num);
        else m_TaskImage.Sprite = LookArt.Get(TaskIcon(config.task_type));
        m_TaskDescText.Arguments = new object[] { config.finish_num };
        m_TaskDescText.Key = "task_" + config.task_type.ToString(CultureInfo.InvariantCulture);
        // Capped at the target: a stored 7 against a target of 5 reads 5/5 and fills the bar
        // without overrunning it.
        var progress = Math.Min(store.GetDay7TaskProgress(config.task_type), config.finish_num);
        m_TaskPropgressText.Content = PlayerCulture.Number(progress) + "/" + PlayerCulture.Number(config.finish_num);
        // The maximum is kept at 1 or more, so a target of 0 gives the bar the range 0 to 1 and
        // not an empty one.
        m_TaskPropgress.SetProgress(progress, Math.Max(1, config.finish_num), animate: false);
        var complete = store.IsDay7TaskComplete(config.task_id);
        var locked = store.IsDay7TaskLockedDay(config.day_id);
        // A locked day outranks a completed task in every choice below: it dims the content and
        // keeps the plain card colours.
        m_Fade.Alpha = locked ? 0.6f : 1;
        m_TaskBg.Color = locked ? Palette.CardShade.WithAlpha(153) : complete ? new SkiaSharp.SKColor(0xDD, 0xF2, 0xD0) : Palette.CardShade;
        m_TaskBg.StrokeColor = complete && !locked ? Tone.Go.Bottom.WithAlpha(140) : Palette.CardEdge;
        // Freshly claimed tasks are shown through this branch: the reward must still be visible,
        // since a copy of it is about to fly from the cell.
        if (forceShowReward)
        {
            m_TaskReward.SetActive(true);
            m_TaskLock.SetActive(false);
            m_TaskComplete.SetActive(false);
            return;
        }
        // These three conditions exclude one another, so one of tick, lock and reward is on.
        m_TaskComplete.SetActive(complete && !locked);
        m_TaskLock.SetActive(locked);
        m_TaskReward.SetActive(!complete && !locked);
    }

    /// <summary>
    /// A task of a locked day is pointed at by its right-hand column, others by the picture; with
    /// no config or no store the picture is used.
    /// </summary>
    public Vector2 GetBubbleShowPosition() =>
        FeatureForms.WorldCenter(m_Config is { } c && (Store?.IsDay7TaskLockedDay(c.day_id) ?? false) ? m_TaskReward : m_TaskImage.GameObject);

    /// <summary>
    /// Puts back the reward that UpdateUI hides for a completed task, so the flight has something
    /// to leave from.
    /// </summary>
    public void PreparePlayCompleteAnim()
    {
        m_TaskReward.SetActive(true);
        m_TaskComplete.SetActive(false);
    }

    public void PlayCompleteAnim()
    {
        m_TaskReward.SetActive(false);
        m_TaskComplete.SetActive(true);
        FeatureForms.Pop(m_TaskComplete, 1.35f, 0.4f);
    }

    /// <summary>A task cell as the seven-day forms show it.</summary>
    public static GameObject Build(string name, out Day7TaskItem item)
    {
        var cell = new GameObject(name).Size(Width, Height);
        var bg = cell.AddComponent<RoundedBox>();
        bg.Radii = Radius.Cell;
        bg.StrokeWidth = 3;
        var icon = Picture(TaskIcon(1), 76);
        var scoreText = Value("+100", Tone.Gold, TypeSize.Body).Size(80, 76);
        // Icon and score text overlap in one 84 by 84 place, because UpdateUI shows one at a time.
        var picture = Stack(icon, scoreText).Size(84, 84);
        var description = Label("task_1", TypeSize.Body, Engine.Text.TextAnchor.MiddleLeft).Size(300, 40);
        var bar = TaskWidgets.QuietBar(ProgressBar(0, 1, out var progress, Tone.Go, 200, 28));
        var count = Value("0/1", TypeSize.Min, Palette.InkSoft, Engine.Text.TextAnchor.MiddleLeft).Size(100, 34);
        var middle = Column(Space.S, description, Row(Space.S, bar, count).Height(34)).Width(310);
        var rewardIcon = Picture(Icon.PropDie, 52).Named("RewardIcon");
        var reward = Column(0, rewardIcon, Value("+1", TypeSize.Body, Tone.Plum.Outline)).Size(110, 84).Named("Reward");
        var badge = Picture(Icon.Check, 60).Named("Done");
        var locked = Picture(Icon.Lock, 52).Named("Lock");
        // The same holds here for reward, tick and lock, so switching between them doesn't move
        // the row.
        var right = Stack(reward, badge, locked).Size(110, 84);
        var row = Row(Space.S, picture, middle, right).Named("Content");
        row.Transform.SetParent(cell.Transform, false);
        row.Transform.Stretch(12, 8, 12, 8);
        item = cell.AddComponent<Day7TaskItem>();
        item.m_TaskBg = bg;
        // The fade sits on the content row and not on the cell, so the card behind it stays opaque
        // when a locked day is dimmed to 0.6.
        item.m_Fade = row.AddComponent<CanvasGroup>();
        item.m_TaskImage = icon.GetComponent<Image>()!;
        item.m_TaskText = scoreText.GetComponent<TextLabel>()!;
        item.m_TaskDescText = description.GetComponent<TermLabel>()!;
        item.m_TaskPropgress = progress;
        item.m_TaskPropgressText = count.GetComponent<TextLabel>()!;
        item.m_TaskReward = reward;
        item.m_TaskLock = locked;
        item.m_TaskComplete = badge;
        item.TaskRewardIcon = rewardIcon;
        // This is the object that also carries m_TaskImage, which UpdateUI switches off for
        // total-score tasks.
        item.TaskBadgeIcon = icon;
        return cell;
    }
}
