/*
 * Checks which developer tools test mode brings up: the debugger overlay, a button that toggles
 * the test form, and a frame rate label. One test runs with the mode off and expects the same
 * objects to be hidden or empty, and the others use them as a tester would. The last works through
 * the test form's actions on the shipped dice table, where each step reads the result text left by
 * the one before.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.DevTools;
using Pipwhistle.Game.Shell;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.DevTools;

public sealed class TestModeToolsTests
{
    // The debugger overlay's tab at the screen's edge, the only way into the cheat window.
    private const string DebuggerHandle = "DebuggerHandle";

    /// <summary>
    /// Looks at each root object and then through its children. Inactive objects must be found too,
    /// because the tests check that some tools are present but hidden; a missing name throws.
    /// </summary>
    private static GameObject Find(string name) =>
        World.Current!.PersistentScene.GetRootObjects().Select(r => r.Name == name ? r : r.FindDeep(name)).FirstOrDefault(g => g is not null)
        ?? throw new InvalidOperationException("no " + name);

    [Fact]
    public void Outside_test_mode_no_tool_is_reachable()
    {
        using var t = new DevToolsRun(testMode: false);
        Assert.False(t.Debugger.ActiveWindow);
        t.Step(5);
        Assert.False(Find(DebuggerHandle).ActiveInHierarchy);
        Assert.Null(TestMgr.Instance);
        Assert.False(Find(DevToolsTemplates.TestButtonName).ActiveSelf);
        var label = Find(DevToolsTemplates.FpsLabelName);
        // The label may be inactive outside test mode, so the search has to include inactive
        // objects to reach its text.
        Assert.Equal("", label.GetComponentInChildren<TextLabel>(includeInactive: true)!.Content);
    }

    [Fact]
    public void In_test_mode_the_button_toggles_the_test_form_and_the_label_counts_frames()
    {
        using var t = new DevToolsRun();
        Assert.True(t.Debugger.ActiveWindow);
        Assert.Contains(GMToolWindow.Path, t.Debugger.WindowPaths);
        t.Step(5);
        Assert.True(Find(DebuggerHandle).ActiveInHierarchy);

        var button = Find(DevToolsTemplates.TestButtonName).GetComponent<Button>()!;
        button.OnClick.Invoke();
        // The form takes frames to open, so the second click, which must close it, waits until it
        // is there.
        t.Run.Run(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UITestForm));
        Assert.IsType<UITestForm>(GFBuiltin.UI.GetUIForm(EnumUIForm.UITestForm));
        button.OnClick.Invoke();
        t.Step(5);
        Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UITestForm));

        // Lets enough frames pass for a rate to be shown; the pattern wants digits with exactly
        // two decimals.
        t.Step(60);
        var rate = Find(DevToolsTemplates.FpsLabelName).GetComponentInChildren<TextLabel>()!.Content;
        Assert.Matches(@"^\d+\.\d\d$", rate);
    }

    [Fact]
    public void The_test_form_picks_a_map_for_a_typed_score_and_finds_the_shipped_table_sound()
    {
        using var t = new DevToolsRun();
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UITestForm);
        t.Run.Run(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UITestForm) is not null);
        var form = (UITestForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UITestForm)!;

        form.m_ScoreInput.Text = "nope";
        form.LoadRobotScore();
        Assert.Equal("", form.ResultText);

        // No row has 205, so the highest one not above it is picked, 200.
        form.m_ScoreInput.Text = "205";
        form.LoadRobotScore();
        Assert.StartsWith("map: {", form.ResultText);
        Assert.Contains(" score: 200, realScore:", form.ResultText);

        // The result still holds the map text here, so an empty text shows that the check ran and
        // found nothing.
        form.OnCheckClick();
        Assert.Equal("", form.ResultText);
        // The table check allows no more than 5 above a row, so the zero row's maps (around 40) are named.
        form.OnCheckTableClick();
        Assert.StartsWith("[scoreGap:0, curIndex:0, realScore:", form.ResultText);

        // Copy has nothing before the generator ran; afterwards it holds thirteen dice sets.
        World.Current!.Platform.SetClipboard("");
        // The clipboard was emptied just before, so text left from elsewhere cannot affect the
        // check.
        form.OnCopyClick();
        Assert.Equal("", World.Current.Platform.GetClipboard());
        form.GeneratorRobotScore();
        Assert.Contains("\t总分:", form.ResultText);
        form.OnCopyClick();
        // Thirteen parts mean one dice set for each category, with no separator at the end.
        Assert.Equal(13, World.Current.Platform.GetClipboard().Split('|').Length);
    }
}
