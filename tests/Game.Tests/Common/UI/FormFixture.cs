/*
 * Builds a small running world for UI tests, with a fake clock, a headless platform, a temporary
 * data folder and a sound backend that only records. The constructor brings up the framework
 * components, writes tab-separated tables to disk and steps until they have loaded. A test then
 * registers a template for a form id, opens the form, queues pointer events in canvas units and
 * steps frames so that the world handles them. Time moves only through Step, which advances the
 * clock and the world together; the click, drag and wait helpers all go through it. Dispose shuts
 * the world down and removes the folder.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.Sound;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Common.UI;

/// <summary>
/// A headless world with the framework components, pointer routing, the "UIForm" and "UIGroup" tables of a few
/// forms, and templates built in code. Positions are canvas units (y up).
/// </summary>
internal sealed class FormFixture : IDisposable
{
    public const double Frame = 1.0 / 60;

    public FormFixture()
    {
        // World.Current is static, so a world left current by an earlier test is shut down before
        // a new one is made.
        World.Current?.Shutdown();
        World = new World(Clock, 3) { Platform = new HeadlessPlatform() };
        Input = new EventSystem(World);
        DataFolder = Directory.CreateTempSubdirectory("pipwhistle-forms-").FullName;
        FrameworkEntry.DataFolder = DataFolder;
        var root = new GameObject("Framework");
        Events = root.AddComponent<EventComponent>();
        Resources = root.AddComponent<ResourceComponent>();
        // WriteTables builds its path from AssetsRoot, so this must be set before the tables are
        // written.
        Resources.AssetsRoot = Path.Combine(DataFolder, "assets");
        Tables = root.AddComponent<DataTableComponent>();
        Sound = root.AddComponent<SoundComponent>();
        Sound.Backend = Played;
        Sound.AddSoundGroup(SoundExtension.UISoundGroup, 8);
        root.AddComponent<TimerComponent>();
        UI = root.AddComponent<UIComponent>();
        // Names and depths repeat the UIGroup rows in WriteTables; the form rows point at those
        // rows through the ids 1000 and 2000.
        UI.AddUIGroup("Main", 50);
        UI.AddUIGroup("Popup", 100);
        WriteTables();
        Step(3);
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the clock exists when World
    /// receives it. It starts at a fixed instant, which keeps test time independent of the machine.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 14, 19, 30, 0, TimeSpan.Zero));
    public World World { get; }
    public EventSystem Input { get; }
    public string DataFolder { get; }
    public EventComponent Events { get; }
    public ResourceComponent Resources { get; }
    public DataTableComponent Tables { get; }
    public SoundComponent Sound { get; }
    public UIComponent UI { get; }
    public RecordingSound Played { get; } = new();

    // Ids of the test rows: 1001 in Main, 3001/3002 pop-ups, 3019 allows several instances, 3003 has no template,
    // 3004 names a group without a row.
    private void WriteTables()
    {
        var dir = Path.Combine(Resources.AssetsRoot, "BundleData", "Config", "DataTables");
        Directory.CreateDirectory(dir);
        File.WriteAllLines(Path.Combine(dir, "UIForm.txt"),
        [
            "#\tId\tComment\tName\tGroup\tAssetId\tMulti\tPause",
            "\t1001\thome\tUIMainForm\t1000\t0\tfalse\tfalse",
            "\t3001\tsettings\tUISettingsForm\t2000\t0\tfalse\tfalse",
            "\t3002\thelp\tUIHelpForm\t2000\t0\tfalse\tfalse",
            "\t3003\tprofile\tUIProfileForm\t2000\t0\tfalse\tfalse",
            "\t3004\tdaily\tUIDailyTaskForm\t9999\t0\tfalse\tfalse",
            "\t3019\tfly\tUIFlyPropForm\t2000\t0\ttrue\tfalse",
            "\t3007\tsign\tUIDailySignInForm\t2000\t0\tfalse\tfalse",
            "\t3029\tactivity\tUIActivityStateForm\t2000\t0\tfalse\tfalse",
        ]);
        File.WriteAllLines(Path.Combine(dir, "UIGroup.txt"),
        [
            "#\tId\tComment\tName\tDepth",
            "\t1000\tmain\tMain\t50",
            "\t2000\tpopup\tPopup\t100",
        ]);
        File.WriteAllLines(Path.Combine(dir, "UISound.txt"),
        [
            "#\tId\tComment\tAsset\tPriority\tVolume",
            "\t10002\tclick\tbutton_sound\t0\t1",
            "\t10003\topen\tpageopen_sound\t0\t1",
            "\t10004\tclose\tpageclose_sound\t0\t1",
        ]);
        var loaded = 0;
        // Subscribed before the loads are requested, so no success can be missed. A table that
        // never loads keeps the count below 3 and ends in the TimeoutException of StepUntil.
        Events.Subscribe(LoadDataTableSuccessEventArgs.EventId, (_, _) => loaded++);
        Tables.LoadDataTable<DRUIForm>(AssetUtility.GetDataTableAsset("UIForm", false));
        Tables.LoadDataTable<DRUIGroup>(AssetUtility.GetDataTableAsset("UIGroup", false));
        Tables.LoadDataTable<DRUISound>(AssetUtility.GetDataTableAsset("UISound", false));
        StepUntil(() => loaded == 3);
    }

    /// <summary>Registers a form template under the id's asset path.</summary>
    public void Register<T>(EnumUIForm id, Action<GameObject>? build = null) where T : UGuiFormEx, new() =>
        Resources.RegisterTemplate(UIExtension.GetUIFormAsset(id.ToString()), () =>
        {
            var go = new GameObject(id.ToString());
            // The children are built before the form component is added, so the form finds a
            // complete hierarchy when its own hooks run.
            build?.Invoke(go);
            go.AddComponent<T>();
            return go;
        });

    public T Form<T>(EnumUIForm id) where T : UGuiFormEx => (T)UI.GetUIForm(id)!;

    /// <summary>
    /// Needs an id that really opens: a null serial fails the assertion, and a form that never
    /// arrives times out. It returns once the form exists, which can be before its open clip has
    /// ended, so a TestForm may still be locked.
    /// </summary>
    public T Open<T>(EnumUIForm id) where T : UGuiFormEx
    {
        var serial = UI.OpenUIForm(id);
        Assert.NotNull(serial);
        StepUntil(() => UI.GetUIForm(serial!.Value) is not null);
        return (T)UI.GetUIForm(serial!.Value)!.Logic;
    }

    /// <summary>
    /// Only queues the event, converted from canvas units to pixels; the world sees it on the next
    /// Step.
    /// </summary>
    public void Send(InputKind kind, Vector2 at, float wheel = 0) =>
        World.Input.Enqueue(new InputEvent(kind, World.Screen.CanvasToPixel(at), wheel));

    /// <summary>
    /// Move, press and release are queued together and handled in a single frame, so the button is
    /// never held across frames.
    /// </summary>
    public void Click(Vector2 at)
    {
        Send(InputKind.PointerMove, at);
        Send(InputKind.PointerDown, at);
        Send(InputKind.PointerUp, at);
        Step();
    }

    /// <summary>Clicks the middle of the object's rectangle as drawn, then lets the click gap pass.</summary>
    public void Click(GameObject target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        target.Transform.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the centre whatever the
        // pivot or scale.
        Click((corners[0] + corners[2]) / 2);
        Wait(0.25);
    }

    /// <summary>
    /// Takes steps + 2 frames: one for the press, one for each move and one for the release. With
    /// the default 8 steps, a drag from y 300 to 900 moves 75 units a frame. The float cast
    /// matters, as integer division would give 0 until the last step.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Send(InputKind.PointerDown, from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Send(InputKind.PointerMove, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Send(InputKind.PointerUp, to);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock moves by the same amount as the world, so code that reads the time and
            // code that adds up frame deltas stay in agreement.
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            World.Step(Frame);
            foreach (var root in World.RootObjects.ToArray()) Touch(root.Transform);
        }
    }

    /// <summary>
    /// Rounds up to whole frames: 0.12 s is 7.2 frames and becomes 8, so the wait is not cut short.
    /// </summary>
    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / Frame));

    /// <summary>
    /// The condition is tested before the first step, so one that already holds costs no frame.
    /// </summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; !condition(); i++)
        {
            // Gives up only when both limits are passed. Simulated frames can run far faster than
            // real file loading, so 600 frames alone might be over in a moment; the stopwatch
            // measures real time, not the fake clock.
            if (i > maxFrames && watch.ElapsedMilliseconds > 5000) throw new TimeoutException("The condition never held.");
            Step();
        }
    }

    /// <summary>
    /// Reads LocalToWorld for a transform and then for its whole subtree, parents first; the value
    /// is dropped, as only running the getter matters.
    /// </summary>
    private static void Touch(RectTransform t)
    {
        _ = t.LocalToWorld;
        foreach (var child in t.Children) Touch(child);
    }

    public void Dispose()
    {
        Input.Dispose();
        World.Shutdown();
        // A file still in use must not turn a passed test into a failure, so the folder is then
        // left behind.
        try { Directory.Delete(DataFolder, true); }
        catch (IOException) { }
    }
}

/// <summary>
/// Stands in for audio output: it plays nothing and keeps the asset names in the order they were
/// asked for, which is what tests assert on.
/// </summary>
internal sealed class RecordingSound : ISoundBackend
{
    private int next;
    public List<string> Assets { get; } = new();
    /// <summary>
    /// Folder and extension are cut off, so a test can compare with a bare name such as
    /// "pageopen_sound". Ids count up from 1.
    /// </summary>
    public int Play(string assetName, float volume, bool loop, float fadeInSeconds) { Assets.Add(Path.GetFileNameWithoutExtension(assetName)); return ++next; }
    public void Stop(int id, float fadeOutSeconds) { }
    public bool IsPlaying(int id) => false;
    public void SetVolume(int id, float volume) { }
}

/// <summary>An invisible graphic that takes the pointer.</summary>
internal sealed class Block : Graphic
{
    public override void Draw(SKCanvas canvas, float width, float height, float alpha) { }
}

/// <summary>A plain form that counts its hooks.</summary>
internal class TestForm : UGuiFormEx
{
    /// <summary>
    /// Counters for the hooks below, public so that a test can check how often each one ran.
    /// </summary>
    public int Inits, Opens, Starts, Shown;

    protected override void OnInit(object? userData) { base.OnInit(userData); Inits++; }
    protected override void OnOpen(object? userData) { base.OnOpen(userData); Opens++; }
    public override void OnOpenAfterStart(object? userData) => Starts++;
    public override void OnShowOnTop() => Shown++;
}

/// <summary>A pop-up without the default clips, so it is interactable as soon as it opens.</summary>
internal sealed class StillForm : TestForm
{
    protected override bool UseDefaultClips => false;
}
