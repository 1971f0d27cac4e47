/*
 * Sets up a world for form tests on top of a MatchFixture, which supplies the clock, world,
 * events, store and match rules. The constructor adds resources, tables, sound and UI to one root
 * object, writes small table files to a temporary folder, waits for them to load, then registers
 * the templates and the event recorder. Tests open forms through UI, move time with Step, Wait or
 * StepUntil, and read the outcome from Fired, Played and the forms. Simulated time stands still
 * between those calls, while file loading goes on in real time.
 */
using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.Sound;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;

namespace Pipwhistle.Game.Tests.Match.Forms;

/// <summary>
/// A headless world with the form manager, the match flow's form rows and templates, the robot tables and the
/// player data store, and a recorder of the game events fired. The clock is stepped by hand.
/// </summary>
internal sealed class MatchFormsFixture : IDisposable
{
    public const double Frame = 1.0 / 60;
    private readonly MatchFixture match;

    public MatchFormsFixture(int seed = 5)
    {
        // Has to come first: it creates the world and the event component that the lines below
        // use.
        match = new MatchFixture(seed);
        World = match.World;
        input = new Engine.UI.EventSystem(World);
        DataFolder = Directory.CreateTempSubdirectory("pipwhistle-matchforms-").FullName;
        var root = new GameObject("Forms");
        Events = match.Events;
        var resources = root.AddComponent<ResourceComponent>();
        // Points into the temporary folder, so the data tables read are the ones WriteTables puts
        // there.
        resources.AssetsRoot = Path.Combine(DataFolder, "assets");
        var tables = root.AddComponent<DataTableComponent>();
        root.AddComponent<SoundComponent>().Backend = Played;
        root.GetComponent<SoundComponent>()!.AddSoundGroup(SoundExtension.UISoundGroup, 8);
        UI = root.AddComponent<UIComponent>();
        // Name and depth match row 2000 of UIGroup.txt, the group number that the UIForm rows
        // refer to.
        UI.AddUIGroup("Popup", 100);
        WriteTables(resources, tables);
        MatchForms.RegisterTemplates(resources);
        Pipwhistle.Game.Match.Screen.MatchScreenTemplates.Register(resources);
        // EnterMainSceneEvent is recorded by its openType and the other two by class name, hence a
        // list of object.
        foreach (var id in new[] { EnterGameSceneEvent.EventId, EnterMainSceneEvent.EventId, GameReplayEvent.EventId })
            Events.Subscribe(id, (_, e) => Fired.Add(e is EnterMainSceneEvent m ? m.openType : e.GetType().Name));
        Step(3);
    }

    public World World { get; }
    private readonly Engine.UI.EventSystem input;
    public string DataFolder { get; }
    public EventComponent Events { get; }
    public UIComponent UI { get; }
    public RecordingSound Played { get; } = new();
    public DataManagerComponent Store => match.Store;
    public GameManager Game => match.Manager;

    /// <summary>A whole seeded versus match by the rules alone, ended and booked.</summary>
    public void PlayVersusMatch() => match.PlayVersusMatchOnce();

    /// <summary>Event names (or the home open type) in the order they were delivered.</summary>
    public List<object> Fired { get; } = new();

    private void WriteTables(ResourceComponent resources, DataTableComponent tables)
    {
        var dir = Path.Combine(resources.AssetsRoot, "BundleData", "Config", "DataTables");
        Directory.CreateDirectory(dir);
        var rows = new List<string> { "#\tId\tComment\tName\tGroup\tAssetId\tMulti\tPause" };
        // The cells follow the header: an empty first one, the enum value as Id, no comment, the
        // enum name, group 2000, asset 0 and two false flags. A form that a test is to open needs
        // its id in this list.
        foreach (var id in new[] { EnumUIForm.UIMatchingForm, EnumUIForm.UISettleForm, EnumUIForm.UIFinishForm, EnumUIForm.UIGameReplayForm, EnumUIForm.UIEndRewardForm })
            rows.Add($"\t{(int)id}\t\t{id}\t2000\t0\tfalse\tfalse");
        File.WriteAllLines(Path.Combine(dir, "UIForm.txt"), rows);
        File.WriteAllLines(Path.Combine(dir, "UIGroup.txt"), ["#\tId\tComment\tName\tDepth", "\t2000\tpopup\tPopup\t100"]);
        File.WriteAllLines(Path.Combine(dir, "UISound.txt"),
            ["#\tId\tComment\tAsset\tPriority\tVolume", "\t10016\tfind\tfind_sound\t0\t1", "\t10017\tclash\tclosd_sound\t0\t1"]);
        var loaded = 0;
        // Subscribed before the loads start, so that no success is missed; a table that fails
        // leaves the count below 3 and StepUntil throws.
        Events.Subscribe(LoadDataTableSuccessEventArgs.EventId, (_, _) => loaded++);
        tables.LoadDataTable<DRUIForm>(AssetUtility.GetDataTableAsset("UIForm", false));
        tables.LoadDataTable<DRUIGroup>(AssetUtility.GetDataTableAsset("UIGroup", false));
        tables.LoadDataTable<DRUISound>(AssetUtility.GetDataTableAsset("UISound", false));
        StepUntil(() => loaded == 3);
    }

    public T? Form<T>(EnumUIForm id) where T : UGuiFormEx => UI.GetUIForm(id) as T;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            ((FakeTimeProvider)World.Clock).Advance(TimeSpan.FromSeconds(Frame));
            // The clock has moved first, so code that reads World.Clock during the frame sees the
            // time at its end.
            World.Step(Frame);
        }
    }

    /// <summary>
    /// Rounds up to whole frames: 0.02 s is 1.2 frames and takes 2.
    /// </summary>
    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / Frame));

    /// <summary>Presses and releases the middle of the object as drawn, a frame apart, then lets the click act and its gap pass.</summary>
    public void Click(GameObject target)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        target.Transform.GetWorldCorners(corners);
        var pixel = World.Screen.CanvasToPixel((corners[0] + corners[2]) / 2);
        World.Input.Enqueue(new Engine.Platform.InputEvent(Engine.Platform.InputKind.PointerMove, pixel));
        World.Input.Enqueue(new Engine.Platform.InputEvent(Engine.Platform.InputKind.PointerDown, pixel));
        Step();
        World.Input.Enqueue(new Engine.Platform.InputEvent(Engine.Platform.InputKind.PointerUp, pixel));
        Wait(0.25);
    }

    /// <summary>Steps until the condition holds. Files load on worker threads in real time, so the wait also lasts 10 s of it.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 900)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; !condition(); i++)
        {
            // Both limits must be passed before it gives up: 900 frames are 15 simulated seconds,
            // but they can run through long before a slow file has loaded.
            if (i > maxFrames && wall.Elapsed.TotalSeconds > 10) throw new TimeoutException("The condition never held.");
            Step();
            if (i > maxFrames) Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        // The world goes down before the match fixture resets the static state, and the folder is
        // deleted last, once its users are gone.
        input.Dispose();
        World.Shutdown();
        match.Dispose();
        try { Directory.Delete(DataFolder, true); }
        catch (IOException) { }
    }
}
