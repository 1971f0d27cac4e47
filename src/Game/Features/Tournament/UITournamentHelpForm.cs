using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Tournament;

/// <summary>How the knockout cup works (form 3051): three rounds a bracket, a loss starts it again, three cups a day.</summary>
public sealed class UITournamentHelpForm : UGuiFormEx
{
    public LookButton m_OKBtn = null!;

    protected override bool UseDefaultClips => false;

    protected override void OnInit(object? userData)
    {
        var dialog = Dialog("tournament_help_title", null, Tone.Plum,
            Step(TournamentForms.Cup(1), "tournament_help_1"), Step(Icon.Close, "tournament_help_2"), Step(TournamentForms.Cup(3), "tournament_help_3"),
            PrimaryButton("help_back", out m_OKBtn).Width(300)).Named("Dialog");
        Tier.TierDialogs.Install(this, dialog, null, out _);
        // A tap anywhere closes the page, as its dimmed backdrop does.
        GameObject.AddComponent<Engine.Drawing.RoundedBox>().Color = SkiaSharp.SKColors.Transparent;
        GameObject.AddComponent<LookButton>().OnClick.AddListener(Close);
        base.OnInit(userData);
        m_OKBtn.OnClick.AddListener(() => PlayCloseAnimation());
    }

    private static GameObject Step(string picture, string key)
    {
        var text = Label(key, TypeSize.Body, Engine.Text.TextAnchor.MiddleLeft).Size(400, 110);
        text.GetComponent<Engine.Text.Text>()!.Wrap = true;
        var row = Row(Space.M, Picture(picture, 96), text).Height(130);
        var well = row.AddComponent<Engine.Drawing.RoundedBox>();
        well.Color = Palette.CardShade;
        well.Radii = Radius.Cell;
        return row;
    }
}
