/*
 * Builds the launcher's screens in code: the loading form with its progress bar, the spinner, the
 * exit panel, the A/B form and the tips dialog. Build creates the objects and fills the
 * component's fields, so it has to run before the other instance methods here. Pictures come
 * later, when ShowArt takes them from LauncherArt, whose Read can load the vector ones ahead of
 * time. The exit panel's content is also put off: a pending action builds it on first need, and
 * the game may replace that content with its own.
 */
using System.Numerics;
using Pipwhistle.Engine.Art;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Particles;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Look;
using SkiaSharp;
using static Pipwhistle.Game.Shell.LauncherWidgets;

namespace Pipwhistle.Game.Shell;

public sealed partial class BuiltinUIComponent
{
    // The bar's fill: a green pill with a soft top highlight, drawn as vector art so it stays crisp at any scale.
    internal const string BarFillSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 496 36'>" +
        "<defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#6EDB5F'/><stop offset='1' stop-color='#23963A'/></linearGradient></defs>" +
        "<rect x='0' y='0' width='496' height='36' rx='18' fill='url(#g)'/>" +
        "<rect x='10' y='5' width='476' height='10' rx='5' fill='#FFFFFF' fill-opacity='0.35'/></svg>";

    /// <summary>
    /// One die face serves the 220-unit hero, the 64-unit bar marker and the 96-unit spinner, all
    /// square like its viewBox. The pips at 22, 32 and 42 keep the face centred on 32.
    /// </summary>
    internal const string MarkerSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'>" +
        "<rect x='6' y='6' width='52' height='52' rx='13' fill='#FFF7E6' stroke='#C77D12' stroke-width='4'/>" +
        "<circle cx='22' cy='22' r='5.5' fill='#3A2A22'/><circle cx='32' cy='32' r='5.5' fill='#D7263D'/><circle cx='42' cy='42' r='5.5' fill='#3A2A22'/></svg>";

    /// <summary>Builds the launcher screens under the launcher canvas and puts the component on it.</summary>
    public static BuiltinUIComponent Build(GameObject canvasRoot)
    {
        // The component comes first because the build methods are its own and store what they
        // create in its fields. Their order is the order in which the screens are created under
        // the canvas, with the dialog last.
        var ui = canvasRoot.AddComponent<BuiltinUIComponent>();
        ui.BuildLoadingForm(canvasRoot);
        ui.BuildSpinner(canvasRoot);
        ui.BuildExitForm(canvasRoot);
        ui.BuildABTestForm(canvasRoot);
        ui.BuildDialog(canvasRoot);
        return ui;
    }

    private void BuildLoadingForm(GameObject root)
    {
        m_loadingForm = Stretch("LoadingForm", root);
        loadingBg = Stretch("Background", m_loadingForm).AddComponent<Image>();
        // White leaves the backdrop's own colours untinted once ShowArt sets it; without a
        // backdrop ShowArt swaps this for a flat teal.
        loadingBg.Color = SKColors.White;

        var rays = Node("Rays", m_loadingForm, new Vector2(900, 900), new Vector2(0, 180)).AddComponent<RayBurst>();
        rays.Color = new SKColor(255, 236, 170, 60);
        rays.RaycastTarget = false;

        var title = Label("Title", m_loadingForm, new Vector2(680, 170), new Vector2(0, 330), 124, Gold, FontWeight.Black);
        title.Content = "Pipwhistle";
        title.SetGradient(SKColor.Parse("#FFE27A"), SKColor.Parse("#F5A623"));
        title.OutlineWidth = 8;
        title.OutlineColor = SKColor.Parse("#5A3306");
        title.ShadowColor = new SKColor(0, 0, 0, 110);
        title.ShadowOffset = new Vector2(0, -6);

        var tagline = Label("Tagline", m_loadingForm, new Vector2(600, 50), new Vector2(0, 225), 30, Cream, FontWeight.SemiBold);
        tagline.Content = "Roll · Hold · Score";
        tagline.ShadowColor = new SKColor(0, 0, 0, 90);
        tagline.ShadowOffset = new Vector2(0, -2);

        // Gets its size and tilt here but no picture; the same holds for the bar fill, the marker
        // and the spinner until ShowArt runs.
        heroDie = Node("HeroDie", m_loadingForm, new Vector2(220, 220), new Vector2(0, 20)).AddComponent<Image>();
        heroDie.RaycastTarget = false;
        heroDie.Transform.Rotation = -12;

        // The 540 by 56 track leaves a rim of 22 units at each end of the 496 by 36 fill and 10
        // above and below. Its corner radius of 28 is half its height, which makes it a pill.
        var track = Node("BarTrack", m_loadingForm, new Vector2(540, 56), new Vector2(0, -430));
        var trackBox = Box(track, SKColor.Parse("#06272B"), SKColor.Parse("#0B3A3F"), 28);
        trackBox.StrokeWidth = 4;
        trackBox.StrokeColor = GoldDeep;
        // The size equals the viewBox of BarFillSvg, so the rounded ends are not distorted. Change
        // the two together.
        progressBar = Node("BarFill", track, new Vector2(496, 36), Vector2.Zero).AddComponent<Image>();
        // The fill uncovers the picture from the left instead of scaling it: a FillAmount of 0.5
        // shows the first 248 of 496 units.
        progressBar.Type = ImageType.Filled;
        progressBar.FillMethod = FillMethod.Horizontal;
        progressBar.FillOrigin = FillOrigin.Left;
        progressBar.FillAmount = 0;
        progressBar.RaycastTarget = false;
        // A child of the track, so MarkerStart and later positions are measured from the track's
        // centre. The transform is kept for moving it and the image for giving it its picture.
        var marker = Node("Marker", track, new Vector2(64, 64), new Vector2(MarkerStart, 0)).AddComponent<Image>();
        marker.RaycastTarget = false;
        moveSp = marker.Transform;
        barMarker = marker;

        titleText = Label("BarTitle", m_loadingForm, new Vector2(560, 50), new Vector2(0, -370), 32, Cream, FontWeight.SemiBold);
        titleText.ShadowColor = new SKColor(0, 0, 0, 120);
        titleText.ShadowOffset = new Vector2(0, -2);
        progressText = Label("Progress", m_loadingForm, new Vector2(560, 40), new Vector2(0, -490), 24, Cream, FontWeight.Medium);
    }

    /// <summary>
    /// Assigned while Build runs, which the null! relies on; ShowArt writes to all three without a
    /// check.
    /// </summary>
    private Image heroDie = null!, barMarker = null!, spinner = null!;

    /// <summary>
    /// Puts the pictures in, as late as the first frame allows: they are read on a worker meanwhile, and the first
    /// picture read is the slow one.
    /// </summary>
    public void ShowArt()
    {
        // Backdrop answers null when the picture is absent or cannot be read, and the next line
        // then falls back to a plain colour so that start-up goes on.
        loadingBg.Sprite = LauncherArt.Backdrop();
        if (loadingBg.Sprite is null) loadingBg.Color = SKColor.Parse("#14655F");
        // One picture of the die for all three: its rasters are kept per size.
        heroDie.Sprite = barMarker.Sprite = spinner.Sprite = LauncherArt.Die;
        progressBar.Sprite = LauncherArt.BarFill;
    }

    private void BuildSpinner(GameObject root)
    {
        m_objLoading = Node("Spinner", root, new Vector2(96, 96), new Vector2(0, -580));
        spinner = m_objLoading.AddComponent<Image>();
        spinner.RaycastTarget = false;
        // Set to turn without end; the object is hidden just below, so showing the spinner only
        // takes activating it.
        m_objLoading.AddComponent<RotateBuiltin>().forever = true;
        m_objLoading.SetActive(false);
    }

    /// <summary>
    /// Builds the dialog empty and hidden; its texts and button actions are supplied when it is
    /// shown. The two 240-wide buttons sit at 130 and -130, which leaves 20 units between them and
    /// 60 to each edge of the 620-wide panel.
    /// </summary>
    private void BuildDialog(GameObject root)
    {
        tipsDialog = Stretch("TipsDialog", root);
        var dim = tipsDialog.AddComponent<Image>();
        dim.Color = new SKColor(0, 0, 0, 150);
        tipsContent = Node("Panel", tipsDialog, new Vector2(620, 460), new Vector2(0, 40));
        Panel(tipsContent);
        tipsTitleText = Label("Title", tipsContent, new Vector2(540, 70), new Vector2(0, 165), 44, Ink, FontWeight.Black);
        tipsContentText = Label("Content", tipsContent, new Vector2(540, 190), new Vector2(0, 30), 30, Ink, FontWeight.Medium);
        // The message can be long, such as a failure's text with a file path, so it has to break
        // over lines.
        tipsContentText.Wrap = true;
        (okButton, okLabel) = RaisedButton("Ok", tipsContent, new Vector2(240, 96), new Vector2(130, -150), Green, GreenDeep);
        (cancelButton, cancelLabel) = RaisedButton("Cancel", tipsContent, new Vector2(240, 96), new Vector2(-130, -150), Purple, PurpleDeep);
        tipsDialog.SetActive(false);
    }

    // The panel is built before the term tables load, so its texts are filled each time it is shown.
    private readonly List<(Text Label, string Key)> exitTerms = new();

    private void LocalizeExitForm()
    {
        // Reaches only labels already registered, so the panel's content must be built before this
        // is called. After ReplaceExitPanel the list is empty and the loop does nothing to the
        // game's own labels.
        foreach (var (label, key) in exitTerms) label.Content = LauncherTerms.Get(key);
    }

    // What builds the exit panel's content when it first shows; few players ever see it, so start does not wait for it.
    private Action? exitPanelPending;

    private void BuildExitForm(GameObject root)
    {
        m_exitForm = Stretch("ExitForm", root);
        m_exitForm.AddComponent<Image>().Color = new SKColor(0, 0, 0, 150);
        // Only the dim is made now; the panel itself waits in this action until PrepareExitPanel
        // runs it.
        exitPanelPending = BuildLauncherExitPanel;
        m_exitForm.SetActive(false);
    }

    private void BuildLauncherExitPanel()
    {
        var panel = Node("Panel", m_exitForm, new Vector2(600, 420), new Vector2(0, 40));
        Panel(panel);
        // Each label is registered with its term key and left without text, which LocalizeExitForm
        // fills in. A label added without an entry here would stay blank.
        exitTerms.Add((Label("Title", panel, new Vector2(520, 70), new Vector2(0, 140), 44, Ink, FontWeight.Black), "EXIT_TITLE"));
        exitTerms.Add((Label("Tips", panel, new Vector2(520, 90), new Vector2(0, 40), 30, Ink, FontWeight.Medium), "EXIT_TIPS"));
        var (stay, stayLabel) = RaisedButton("Continue", panel, new Vector2(250, 96), new Vector2(130, -110), Green, GreenDeep);
        exitTerms.Add((stayLabel, "CONTINUE"));
        // Continue merely hides the form; the panel stays built for the next time.
        stay.OnClick.AddListener(() => m_exitForm.SetActive(false));
        var (quit, quitLabel) = RaisedButton("Exit", panel, new Vector2(250, 96), new Vector2(-130, -110), Purple, PurpleDeep);
        exitTerms.Add((quitLabel, "EXIT_GAME"));
        quit.OnClick.AddListener(() => GFBuiltin.Shutdown(Framework.ShutdownType.Quit));
    }

    /// <summary>Builds the exit panel's content, if it is still to come.</summary>
    private void PrepareExitPanel()
    {
        if (exitPanelPending is not { } prepare) return;
        // Cleared before the call, so the content is built once even if prepare leads back here.
        exitPanelPending = null;
        prepare();
    }

    /// <summary>Has <paramref name="prepare"/> put the exit panel's content in just before the panel first shows.</summary>
    public void PrepareExitPanelOnFirstShow(Action prepare) => exitPanelPending = prepare;

    /// <summary>Puts the game's own content into the exit panel in place of the launcher's, keeping its dim.</summary>
    public void ReplaceExitPanel(Action<GameObject> build)
    {
        // Cancels content still waiting to be built, which would otherwise be added on top of the
        // game's panel at the first show.
        exitPanelPending = null;
        // Loops over a copy, because destroying a child may change the list being walked. The dim
        // survives as it is a component of the form itself, not a child.
        foreach (var child in m_exitForm.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
        // The registered labels belonged to the children just destroyed and must not be written to
        // again.
        exitTerms.Clear();
        build(m_exitForm);
    }

    private void BuildABTestForm(GameObject root)
    {
        m_abTestForm = Stretch("ABTestForm", root);
        m_abTestForm.AddComponent<Image>().Color = new SKColor(0, 0, 0, 120);
        var panel = Node("Panel", m_abTestForm, new Vector2(600, 520), new Vector2(0, 0));
        Panel(panel);
        Label("Title", panel, new Vector2(520, 60), new Vector2(0, 200), 40, Ink, FontWeight.Black).Content = "A/B group";
        var buttons = new Button[4];
        string[] letters = { "a", "b", "c", "d" };
        for (var i = 0; i < 4; i++)
        {
            // Lays out two columns and two rows: a at (-125, 85), b at (125, 85), c at (-125, -25)
            // and d at (125, -25). With buttons 220 wide the grid spans 470 units, the width of
            // the Confirm button below.
            var (button, label) = RaisedButton("Group_" + letters[i], panel, new Vector2(220, 90),
                new Vector2(i % 2 == 0 ? -125 : 125, i < 2 ? 85 : -25), Gold, GoldDeep);
            label.Content = letters[i].ToUpperInvariant();
            buttons[i] = button;
        }
        // Index and group match: 0 is a and 3 is d, so the order of letters must stay in step with
        // whatever reads the array.
        m_ABTestBtns = buttons;
        (m_abConfirmBtn, m_abConfirmLabel) = RaisedButton("Confirm", panel, new Vector2(470, 96), new Vector2(0, -170), Green, GreenDeep);
        m_abConfirmLabel.Content = "Confirm";
        m_abTestForm.SetActive(false);
    }

    /// <summary>
    /// Gives the dialog, the exit panel and the A/B form one look; a change here shows in all
    /// three.
    /// </summary>
    private static void Panel(GameObject go)
    {
        var box = Box(go, Cream, SKColor.Parse("#F1E2C3"), 40);
        box.SetRaised(SKColor.Parse("#D9C49C"), 10);
        box.ShadowColor = new SKColor(0, 0, 0, 100);
        box.ShadowBlur = 24;
        box.ShadowOffset = 10;
    }
}

/// <summary>The launcher's pictures, from the game's shared art so that none is read twice.</summary>
internal static class LauncherArt
{
    /// <summary>
    /// Lazy's default mode lets one thread create the value while others wait for it, so a first
    /// use on the main thread during Read gets the same sprite and parses nothing twice.
    /// </summary>
    private static readonly Lazy<Sprite> die = new(() => new Sprite(SvgArt.Parse(BuiltinUIComponent.MarkerSvg, "launcher-die"), "launcher-die"));
    private static readonly Lazy<Sprite> barFill = new(() => new Sprite(SvgArt.Parse(BuiltinUIComponent.BarFillSvg, "launcher-bar"), "launcher-bar"));

    public static Sprite Die => die.Value;

    public static Sprite BarFill => barFill.Value;

    /// <summary>Reads the launcher's own pictures; safe on a worker, and done once.</summary>
    public static void Read()
    {
        // Asking for Value is what triggers the parse; the result is discarded because the Lazy
        // keeps it.
        _ = die.Value;
        _ = barFill.Value;
    }

    /// <summary>
    /// Null stands both for art that does not exist, which is silent, and for art that fails to
    /// read, which logs a warning. Exceptions of other types pass through to the caller.
    /// </summary>
    public static Sprite? Backdrop()
    {
        try
        {
            return LookArt.Has(StartupArt.Backdrop) ? LookArt.Get(StartupArt.Backdrop) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or MissingArtException)
        {
            Log.Warning($"Launcher backdrop unavailable: {ex.Message}");
            return null;
        }
    }
}
