using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features;

/// <summary>
/// A returning player's saves on a folder that outlives a launch, so a test can stop the game in the middle of an
/// animation and launch it again on the same saves, with the clock going on from where it stopped.
/// </summary>
public sealed class TaskRoad : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pipwhistle-tasks-").FullName;
    private DateTimeOffset now;

    /// <summary>A road whose clock starts at <paramref name="start"/>, by default a March evening.</summary>
    public TaskRoad(DateTimeOffset? start = null)
    {
        now = start ?? new DateTimeOffset(2026, 3, 14, 19, 30, 0, TimeSpan.Zero);
        File.WriteAllText(Path.Combine(folder, "host.json"), "{ \"VideoStock\": false }");
    }

    public GameDriver? Driver { get; private set; }

    public GameDriver Launch(int seed = 7, Pipwhistle.Game.Common.FeatureSwitches? switches = null)
    {
        Driver = new GameDriver(new DriverOptions
        {
            Seed = seed,
            Returning = true,
            DataDir = folder,
            Start = now,
            Switches = switches ?? Pipwhistle.Game.Common.FeatureSwitches.Shipped,
        });
        return Driver;
    }

    /// <summary>Ends the run at once, whatever is still moving, and clears every static the game keeps.</summary>
    public void Stop()
    {
        if (Driver is null) return;
        now = Driver.Clock.GetUtcNow();
        Driver.Dispose();
        Driver = null;
        StaticState.ResetAll();
    }

    public static UIMainForm Home(GameDriver d, Action<Pipwhistle.Game.PlayerData.DataManagerComponent>? arrange = null) => HomeGallery.OpenHome(d, arrange);

    public static void Click(GameDriver d, GameObject button)
    {
        d.ClickAt(d.PixelOf(button));
        d.Step(2);
    }

    public static T WaitForForm<T>(GameDriver d, EnumUIForm id, double timeout = 10) where T : UGuiFormEx
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is T { InteractableLockCount: 0 }, "form " + id, timeout);
        return (T)GFBuiltin.UI.GetUIForm(id)!;
    }

    /// <summary>Puts away the pop-ups that a launch greets the player with (a new activity, the sign-in...), except <paramref name="keep"/>.</summary>
    public static void DismissGreetings(GameDriver d, EnumUIForm? keep = null)
    {
        var kept = new[] { UIExtension.GetUIFormAsset("UIMainForm"), keep is { } k ? UIExtension.GetUIFormAsset(k.ToString()) : "" };
        for (var i = 0; i < 6; i++)
        {
            d.Wait(1.5);
            var others = GFBuiltin.UI.GetAllLoadedUIForms().Where(f => !kept.Contains(f.UIFormAssetName)).ToArray();
            if (others.Length == 0) return;
            foreach (var form in others) GFBuiltin.UI.CloseUIForm(form);
        }
    }

    public void Dispose()
    {
        Stop();
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
