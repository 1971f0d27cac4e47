using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Game.Common.UI;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.DevTools;

/// <summary>The developer tools' places in the start scene: the test overlay, the log capture, and the test form's template.</summary>
public static class DevToolsTemplates
{
    /// <summary>Above every form, below the debugger overlay.</summary>
    public const int OverlaySortingOrder = 31000;

    public const string TestButtonName = "TestButton";
    public const string FpsLabelName = "FPSLabel";

    private const float TestButtonSize = 56;

    public static void RegisterTemplates(ResourceComponent resource) =>
        resource.RegisterForm<UITestForm>(EnumUIForm.UITestForm);

    /// <summary>The test button and the frame-rate label, on their own canvas; both stay dormant outside test mode.</summary>
    public static GameObject BuildOverlay(World world, bool testMode)
    {
        var root = new GameObject("TestOverlay");
        world.DontDestroyOnLoad(root);
        root.Transform.Pivot = Vector2.Zero;
        root.Transform.SizeDelta = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        root.AddComponent<Canvas>().SortingOrder = OverlaySortingOrder;

        // Both sit in the top-right corner, above the top bars and beside every dialog's ribbon, so they cover nothing one plays with.
        var label = Pill(FeltValue("", TypeSize.Min)).Named(FpsLabelName).Size(104, 40);
        Pin(label, Vector2.One, new Vector2(-(Space.S + TestButtonSize + Space.S), -Space.S - (TestButtonSize - 40) / 2f), root);
        var fps = label.AddComponent<FPSDisplay>();
        fps.fpsText = label.GetComponentInChildren<TextLabel>();
        label.SetActive(testMode);

        var button = IconButton(Icon.Info, out var testButton, Tone.Plum, TestButtonSize).Named(TestButtonName);
        Pin(button, Vector2.One, new Vector2(-Space.S, -Space.S), root);
        // The button's owner decides at creation whether it lives; it is the button's own object.
        var manager = button.AddComponent<TestMgr>();
        manager.testButton = testButton;
        return root;
    }

    private static void Pin(GameObject go, Vector2 corner, Vector2 offset, GameObject parent)
    {
        go.Transform.SetParent(parent.Transform, false);
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = corner;
        t.AnchoredPosition = offset;
    }

    /// <summary>The log capture writes its file and shows errors on screen only in test mode; a player's folder stays clean.</summary>
    public static DebugLogger PlaceLogger(GameObject host, bool testMode)
    {
        var logger = host.AddComponent<DebugLogger>();
        logger.m_Dump2File = testMode;
        logger.m_Dump2Screen = testMode;
        return logger;
    }
}
