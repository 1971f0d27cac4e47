/*
 * Builds the video-offer dialog in code and keeps references to the widgets that the rest of the
 * class drives. The prop well and the coin well go into one stack, and RefreshUI shows one and
 * hides the other according to m_Param. The title starts empty and the amounts at "+0", so the
 * dialog is only readable once RefreshUI has run.
 */
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Store;

public sealed partial class UIFreeCoinsForm
{
    public TextLabel m_TitleText = null!, m_PropText = null!, m_CoinText = null!;
    public LookButton m_VideoButton = null!;
    public GameObject m_PropNode = null!, m_CoinNode = null!;

    // A big picture of what the video gives, its amount, and the watch button.
    protected override void BuildLayout()
    {
        var title = Value("", TypeSize.Title).Height(60).Named("m_TitleText");
        m_TitleText = title.GetComponent<TextLabel>()!;
        m_PropNode = Amount(Icon.PropDie, out m_PropText).Named("m_PropNode");
        m_CoinNode = Amount(Icon.Coin, out m_CoinText).Named("m_CoinNode");
        var watch = ToneButton(Tone.Go, "free_watch", out m_VideoButton, Icon.Video).Width(380);
        var dialog = Dialog("free_title", OnCloseClick, Tone.Gold, title, Stack(m_PropNode, m_CoinNode).Height(230), Row(0, Spacer(), watch, Spacer())).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
    }

    /// <summary>
    /// Returns the whole well but hands its label out separately, so the caller can switch the well
    /// on or off and still write the amount.
    /// </summary>
    private static GameObject Amount(string icon, out TextLabel text)
    {
        var amount = Value("+0", TypeSize.Score);
        text = amount.GetComponent<TextLabel>()!;
        return Well(Row(Space.L, Spacer(), Picture(icon, 170), amount.Width(200), Spacer()));
    }
}
