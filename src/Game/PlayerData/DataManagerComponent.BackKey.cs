using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.PlayerData;

/// <summary>The back key (Escape on the desktop) toggles the exit dialog once the launch is done.</summary>
public sealed partial class DataManagerComponent
{
    private EventSystem? m_backKeySource;

    private void WatchBackKey()
    {
        if (m_backKeySource is not null || World.Current is not { } world) return;
        m_backKeySource = EventSystem.Of(world);
        if (m_backKeySource is not null) m_backKeySource.BackPressed += OnBackKey;
    }

    private void OnBackKey()
    {
        if (LaunchSucceed) GFBuiltin.BuiltinUI?.ShowOrHideExitForm();
    }
}
