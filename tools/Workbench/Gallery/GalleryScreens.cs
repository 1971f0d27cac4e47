using Pipwhistle.Game.Shell;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>Every screen the gallery pictures. A new screen adds its line here.</summary>
public static class GalleryScreens
{
    public static IReadOnlyList<GalleryEntry> All { get; } =
    [
        new("BuiltinUIComponent", d => d.Wait(0.4)),
        new("BuiltinUIComponent.wide", d => d.Wait(0.4)) { PixelWidth = 1280, PixelHeight = 800 },
        new("BuiltinUIComponent.dialog", d =>
        {
            d.Wait(0.2);
            GFBuiltin.BuiltinUI.ShowDialog(Term("NETWORK_ERROR"), Term("NETWORK_TIPS"), Term("RETRY"), Term("EXIT_GAME"), null, null, false);
            d.Step(30);
        }),
        new("BuiltinUIComponent.exit", d =>
        {
            d.Wait(0.2);
            GFBuiltin.BuiltinUI.ShowOrHideExitForm();
            d.Step(30);
        }),
        new("BuiltinUIComponent.picker", d => d.WaitUntil(() => d.TryFind("Confirm") is not null, "the group picker"))
        {
            TestMode = true,
        },
        new("UIGameForm", MatchGallery.InProgress),
        new("UIGameForm.yatzy", MatchGallery.Yatzy),
        new("UIGameForm.wide", MatchGallery.InProgress) { PixelWidth = 1280, PixelHeight = 800 },
    ];

    private static string Term(string key) => GFBuiltin.Localization.GetString(key);
}
