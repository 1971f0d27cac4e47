namespace Pipwhistle.Host.Screens;

/// <summary>
/// The host's screens drawn with the engine's own objects on a canvas above every form: the rewarded video's
/// countdown, the store's confirmation, and a plain card (or a toast) for the rest.
/// </summary>
public sealed class EngineHostScreens(HostTexts? texts = null) : IHostScreens
{
    private readonly List<HostScreenView> open = new();
    private readonly HostTexts texts = texts ?? new HostTexts();

    /// <summary>The screens on show, oldest first.</summary>
    public IReadOnlyList<HostScreenView> Open => open;

    public void Show(HostScreen screen, Action<HostChoice> done) => open.Add(Create(screen, done, texts));

    public static HostScreenView Create(HostScreen screen, Action<HostChoice> done, HostTexts texts) => screen.Kind switch
    {
        HostScreenKind.RewardedVideo => new RewardedVideoScreen(screen, done, texts),
        HostScreenKind.Purchase => new PurchaseConfirmScreen(screen, done, texts),
        _ => new HostMessageScreen(screen, done, texts),
    };

    public void Tick(float seconds)
    {
        foreach (var view in open.ToArray()) view.Tick(seconds);
        open.RemoveAll(v => v.Finished);
    }

    public bool Cancel()
    {
        var top = open.FindLast(v => v.IsModal && !v.Finished);
        if (top is null) return false;
        top.Cancel();
        open.Remove(top);
        return true;
    }
}
