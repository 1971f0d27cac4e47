/*
 * Shows a fixed dialog of three picture-and-text steps above one button, put together in OnInit
 * without reading any league data. The button and Android's back action both end in
 * OnContinueClick, which plays the close animation.
 */
using Pipwhistle.Engine.Text;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>How the ladder works (form 3041): win for points, climb tiers, and each month's honours.</summary>
public sealed class UITierHelpForm : UGuiFormEx
{
    public LookButton m_ContinueBtn = null!;

    protected override bool UseDefaultClips => false;

    protected override void OnInit(object? userData)
    {
        var dialog = Dialog("tier_help_title", null, Tone.Sky,
            Step("Badges/1_1", "tier_help_1"), Step(Icon.Trophy, "tier_help_2"), Step("Honor/1", "tier_help_3"),
            PrimaryButton("help_back", out m_ContinueBtn).Width(300)).Named("Dialog");
        TierDialogs.Install(this, dialog, null, out _);
        base.OnInit(userData);
        m_ContinueBtn.OnClick.AddListener(OnContinueClick);
    }

    private static GameObject Step(string picture, string key)
    {
        // Text wraps inside a set box of 400 by 110, and the row's height is set to 130 rather
        // than measured, so a longer translation still has to fit that box.
        var text = Label(key, TypeSize.Body, TextAnchor.MiddleLeft).Size(400, 110);
        text.GetComponent<Engine.Text.Text>()!.Wrap = true;
        var row = Row(Space.M, Picture(picture, 96), text).Height(130);
        var well = row.AddComponent<Engine.Drawing.RoundedBox>();
        well.Color = Palette.CardShade;
        well.Radii = Radius.Cell;
        return row;
    }

    public void OnContinueClick() => PlayCloseAnimation();

    public override void CloseByAndroidBack() => OnContinueClick();
}
