using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Home.Forms;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// Teaches one novelty of the festival levels (form 3030): the score race, extra rolls, multipliers, even and odd,
/// flying multipliers and changing slots. Closing asks the level screen for the next one, which may open while
/// this one still plays out, so the form allows a second instance.
/// </summary>
public sealed class UIActivityIntroduceForm : HallDialogForm
{
    public LookButton m_CloseButton = null!, m_ConfirmButton = null!;
    public TermLabel m_TitleText = null!, m_IntroduceText = null!;
    public RoundedBox m_ContentBg = null!;
    public GameObject m_ScoreIntroduceNode = null!, m_ExtraChanceIntroduceNode = null!, m_MultipleIntroduceNode = null!;
    public GameObject m_EvenOddIntroduceNode = null!, m_FlyMultiIntroduceNode = null!, m_RandomIntroduceNode = null!;
    private ScoreCellView m_TargetCell = null!;
    private ActivityIntroduceFormParam? m_Param;
    private bool answered;

    public ActivityIntroduceFormType? Type => m_Param?.type;

    protected override GameObject BuildLayout()
    {
        m_ScoreIntroduceNode = Row(Space.M, ScoreCell(ScoreCellState.Filled, 0, out m_TargetCell, 112, 76), Picture(Icon.ArrowRight, 56), Picture(Icon.Trophy, 120));
        m_ExtraChanceIntroduceNode = Row(Space.M, Picture(Icon.Category("fours"), 100), Picture(Icon.ArrowRight, 56), Picture("activity/extra", 110));
        m_MultipleIntroduceNode = Row(Space.M, Picture(Icon.Category("sixes"), 100), Badge("×2", Tone.Coral));
        m_EvenOddIntroduceNode = Row(Space.M, Picture("activity/even", 110), Picture("activity/odd", 110));
        m_FlyMultiIntroduceNode = Row(Space.M, Picture(Icon.Category("threes"), 90), Badge("×3", Tone.Plum), Picture(Icon.ArrowRight, 48), Picture(Icon.Category("fives"), 90));
        m_RandomIntroduceNode = Row(Space.S, Picture(Icon.Category("ones"), 90), Picture(Icon.Refresh, 48), Picture(Icon.Category("twos"), 90), Picture(Icon.Refresh, 48), Picture(Icon.Category("threes"), 90));
        var content = Stack(m_ScoreIntroduceNode, m_ExtraChanceIntroduceNode, m_MultipleIntroduceNode, m_EvenOddIntroduceNode,
            m_FlyMultiIntroduceNode, m_RandomIntroduceNode).Height(190);
        m_ContentBg = content.AddComponent<RoundedBox>();
        m_ContentBg.Radii = Radius.Cell;
        m_ContentBg.RaycastTarget = false;
        var text = Label("active_des01", TypeSize.Body).Height(130);
        m_IntroduceText = text.GetComponent<TermLabel>()!;
        text.GetComponent<Engine.Text.Text>()!.Wrap = true;
        var ok = PrimaryButton("button_sure", out m_ConfirmButton).Width(360);
        m_ConfirmButton.OnClick.AddListener(OnConfirm);
        var dialog = Dialog("active_des1", OnConfirm, Tone.Plum, content, text, ok);
        m_TitleText = ActivityForms.RibbonTitle(dialog);
        return dialog;
    }

    private static GameObject Badge(string text, Tone tone)
    {
        var go = Stack(FeltValue(text, TypeSize.Title)).Size(110, 110);
        var coin = go.AddComponent<RoundedBox>();
        coin.SetGradient(tone.Top, tone.Bottom);
        coin.Radii = 55;
        coin.StrokeWidth = 5;
        coin.StrokeColor = Palette.White;
        coin.Highlight = 0.6f;
        return go;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Param = userData as ActivityIntroduceFormParam;
        answered = false;
        var type = (int)(m_Param?.type ?? ActivityIntroduceFormType.Score);
        var nodes = new[] { m_ScoreIntroduceNode, m_MultipleIntroduceNode, m_EvenOddIntroduceNode, m_FlyMultiIntroduceNode, m_ExtraChanceIntroduceNode, m_RandomIntroduceNode };
        for (var i = 0; i < nodes.Length; i++) nodes[i].SetActive(i + 1 == type);
        var n = type.ToString(CultureInfo.InvariantCulture);
        m_TitleText.Key = "active_des" + n;
        m_IntroduceText.Key = "active_des0" + n;
        // The score race shows the very target of the level being played, not a sample a player could take for it.
        m_TargetCell.Show(ScoreCellState.Filled, Math.Max(0, Match.GameManager.Instance.m_ActivityTargetScore));
        // The plain inner card for the score race and the extra roll, a warmer one for the multipliers and slots.
        m_ContentBg.Color = type is 1 or 5 ? Palette.CardShade : Tone.Lerp(Palette.CardShade, Tone.Plum.Top, 0.18f);
    }

    private void OnConfirm()
    {
        if (answered || IsClosed) return;
        answered = true;
        CloseWithAnimation();
        m_Param?.closeCallback?.Invoke();
    }
}
