using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Home.Bag;

/// <summary>The few services the bag and the shop pop-ups reach: forms by id, game events and the open home screen.</summary>
public static class BagActions
{
    public static UIComponent? UI => FrameworkEntry.GetComponent<UIComponent>();

    public static int? Open(EnumUIForm id, object? userData = null, Action? opened = null) =>
        UI is { } ui ? UIMainForm.OpenForm(ui, id, userData, opened) : null;

    public static void Fire(GameEventArgs e) => FrameworkEntry.GetComponent<EventComponent>()?.Fire(typeof(BagActions), e);

    /// <summary>The home screen when it is open.</summary>
    public static UIMainForm? Home => UI?.GetUIForm(EnumUIForm.UIMainForm) as UIMainForm;

    /// <summary>The bag page of the open home screen.</summary>
    public static BagPage? Bag => Home?.GameObject.GetComponentInChildren<BagPage>(includeInactive: true);
}
