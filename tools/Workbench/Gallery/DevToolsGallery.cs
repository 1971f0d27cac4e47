using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.DevTools;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The developer tools of test mode: the cheat window open in the debugger overlay, and the robot test form.</summary>
public static class DevToolsGallery
{
    /// <summary>A test-mode launch waits at the group picker: the first group is taken, then home.</summary>
    private static void Home(GameDriver d)
    {
        d.WaitUntil(() => GFBuiltin.BuiltinUI?.IsABTestFormShown == true || GFBuiltin.UI?.HasUIForm(EnumUIForm.UIMainForm) == true, "the picker or home", 30);
        if (GFBuiltin.BuiltinUI.IsABTestFormShown)
        {
            GFBuiltin.BuiltinUI.ABTestButtons[0].OnClick.Invoke();
            GFBuiltin.BuiltinUI.ABConfirmButton.OnClick.Invoke();
        }
        HomeGallery.OpenHome(d);
    }

    /// <summary>Two errors logged over the home screen: each message with its trace under it, in red.</summary>
    public static void ErrorLines(GameDriver d)
    {
        Home(d);
        Pipwhistle.Engine.Log.Error("the shop table has no row 17");
        try { throw new InvalidOperationException("a die left the tray"); }
        catch (InvalidOperationException ex) { Pipwhistle.Engine.Log.Exception(ex, "rolling"); }
        d.Step(2);
    }

    public static void CheatWindow(GameDriver d)
    {
        Home(d);
        d.Click("DebuggerHandle");
        d.Step(2);
        d.Click("Window " + GMToolWindow.Path);
        d.Step(10);
    }

    public static void TestForm(GameDriver d)
    {
        Home(d);
        d.Click(DevToolsTemplates.TestButtonName);
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UITestForm) is not null, "the test form");
        var form = (UITestForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UITestForm)!;
        form.m_ScoreInput.Text = "200";
        form.LoadRobotScore();
        d.Wait(0.8);
    }
}
