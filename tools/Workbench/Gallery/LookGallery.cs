using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>Pictures of how the shared pieces sit together: a dialog's dim over a live match.</summary>
public static class LookGallery
{
    /// <summary>The pause dialog over a match in progress: the table, dice included, shows dimmed behind it.</summary>
    public static void PausedMatch(GameDriver d)
    {
        MatchGallery.InProgress(d);
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIPauseForm, true);
        d.Wait(1.5);
    }
}
