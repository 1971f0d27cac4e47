using System.Globalization;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Home.Forms;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// Three pictures and three lines that explain a feature (form 3026): the festival path, or one of the win-streak
/// events, which mark their guide as seen. A tap anywhere closes it, then its callback runs.
/// </summary>
public sealed class UIActivityHelpForm : HallDialogForm
{
    public Button m_CloseMask = null!;
    public GameObject[] m_PicImage = new GameObject[3];
    public TermLabel[] m_Text = new TermLabel[3];
    public TermLabel m_DesText = null!;
    private GameObject[][] pictures = [];
    private ActivityHelpParam? m_Param;
    private Action? pendingCallback;

    public ActivityHelpParam? Param => m_Param;

    // Each kind's three page pictures: how the feature begins, how it goes on, what it gives.
    private static readonly string[][] Pages =
    [
        [UIMainForm.FlagIcon, "activity/gift_go", "activity/snow/01"],
        [Icon.Fire, UIMainForm.FlagIcon, Icon.ChestArt("gold")],
        [Icon.Fire, Icon.Star, Icon.ChestArt("purple")],
    ];

    protected override GameObject BuildLayout()
    {
        var rows = new GameObject[3];
        pictures = new GameObject[Pages.Length][];
        for (var kind = 0; kind < Pages.Length; kind++) pictures[kind] = new GameObject[3];
        for (var k = 0; k < 3; k++)
        {
            var holder = Stack(Enumerable.Range(0, Pages.Length).Select(kind => pictures[kind][k] = Picture(Pages[kind][k], 120)).ToArray()).Size(140, 120);
            m_PicImage[k] = holder;
            var text = Label("activepaly_" + k.ToString(CultureInfo.InvariantCulture), TypeSize.Body, Engine.Text.TextAnchor.MiddleLeft).Flex();
            text.GetComponent<Engine.Text.Text>()!.Wrap = true;
            m_Text[k] = text.GetComponent<TermLabel>()!;
            rows[k] = Well(Row(Space.M, holder, text)).Height(150);
        }
        var extra = Label("raise_play4", TypeSize.Min).Height(70);
        extra.GetComponent<Engine.Text.Text>()!.Wrap = true;
        m_DesText = extra.GetComponent<TermLabel>()!;
        // The first card begins a row's gap lower than a dialog's first line would, clear of the ribbon's tails
        // and the close button that hang over the dialog's top.
        var dialog = Dialog("active_help", OnMaskClick, Tone.Plum, Spacer(0), rows[0], rows[1], rows[2], extra);
        m_CloseMask = dialog.AddComponent<Button>();
        m_CloseMask.OnClick.AddListener(OnMaskClick);
        return dialog;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Param = userData as ActivityHelpParam;
        pendingCallback = m_Param?.closeCallback;
        var type = m_Param?.ActivityType ?? ActivityHelpType.Activity;
        var kind = type switch { ActivityHelpType.Flag => 1, ActivityHelpType.Exp => 2, _ => 0 };
        for (var k = 0; k < 3; k++)
        {
            for (var p = 0; p < Pages.Length; p++) pictures[p][k].SetActive(p == kind);
            var n = k.ToString(CultureInfo.InvariantCulture);
            var m = (k + 1).ToString(CultureInfo.InvariantCulture);
            m_Text[k].Key = kind switch { 1 => "raise_play" + m, 2 => "experience_play" + m, _ => "activepaly_" + n };
        }
        m_DesText.GameObject.SetActive(kind != 0);
        if (kind == 1) m_DesText.Key = "raise_play4";
        if (kind == 2) m_DesText.Key = "experience_play4";
        if (FeatureForms.Data is { } store)
        {
            if (type == ActivityHelpType.Flag) store.FlagWinStreakGuide.Set(true);
            if (type == ActivityHelpType.Exp) store.ExpWinStreakGuide.Set(true);
        }
    }

    private void OnMaskClick()
    {
        if (IsClosed || pendingCallback is null && FormAnimator.IsInState(ClosedStateName)) return;
        var callback = pendingCallback;
        pendingCallback = null;
        CloseWithAnimation();
        callback?.Invoke();
    }
}
