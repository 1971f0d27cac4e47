using Pipwhistle.Engine;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Integration;

/// <summary>A returning player's saves on a folder of the test's own, launched as often as the test likes, removed after.</summary>
public abstract class SavesFolder : IDisposable
{
    protected string Folder { get; } = Directory.CreateTempSubdirectory("pipwhistle-saves-").FullName;

    protected static DataManagerComponent Store => GameEntry.DataManager;

    protected static (int Coins, int Dice) Balance() => (Store.CurCoin.Value, Store.PropDice.Value);

    protected GameDriver Launch() => new(new DriverOptions { Returning = true, DataDir = Folder });

    public void Dispose()
    {
        StaticState.ResetAll();
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
