using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Home;

// While a form stands over the hall its die and its rays hold still, so that a dialog over a quiet home costs no frames.
public sealed partial class UIMainForm
{
    /// <summary>True while another open form is drawn above this one.</summary>
    public bool IsHallCovered { get; private set; }

    private void WatchCover()
    {
        Subscribe(OpenUIFormSuccessEventArgs.EventId, OnFormsChanged);
        Subscribe(CloseUIFormCompleteEventArgs.EventId, OnFormsChanged);
        RefreshCover();
    }

    private void OnFormsChanged(object? sender, GameEventArgs e) => RefreshCover();

    private void RefreshCover()
    {
        var ui = Framework.FrameworkEntry.GetComponent<UIComponent>();
        var covered = ui is not null && UIForm is { } self && IsCoveredBy(self, ui.GetAllLoadedUIForms());
        if (covered == IsHallCovered) return;
        IsHallCovered = covered;
        diceNode.Frozen = covered;
        foreach (var rays in homeNode.GetComponentsInChildren<Engine.Particles.RayBurst>(includeInactive: true)) rays.Frozen = covered;
    }

    /// <summary>A form covers the hall when it is open and sorts above it: a higher group, or later in the same group.</summary>
    public static bool IsCoveredBy(UIForm self, IEnumerable<UIForm> forms)
    {
        foreach (var f in forms)
        {
            if (f == self || !f.IsOpen || f.IsDestroyed || f.UIGroup is null) continue;
            if (f.UIGroup.Depth > self.UIGroup.Depth) return true;
            if (f.UIGroup == self.UIGroup && f.DepthInUIGroup > self.DepthInUIGroup) return true;
        }
        return false;
    }
}
