using System.Numerics;
using Pipwhistle.Game.Home.Reward;

namespace Pipwhistle.Game.Home;

// Where reward flights land: the icons of the home, store and bag counters, as world positions. They are taken at
// creation, and taken again whenever a layout fixer has moved the page holding them, once that page has come to rest
// (a page slides in when shown, and its icons are only where a flight should land when it stands still).
public sealed partial class UIMainForm
{
    public Vector2 toolIconPos, coinIconPos, iapToolIconPos, iapCoinIconPos, bagCoinIconPos;

    private readonly Dictionary<GameObject, Vector2[]?> anchorsDue = new();

    private GameObject?[] AnchorIcons(GameObject page) =>
        page == homeNode ? [toolIcon, coinIcon]
        : page == iapNode ? [HomeRewardFlights.CounterIcon(storePage.toolCntLabelIap), HomeRewardFlights.CounterIcon(storePage.coinsLabelIap)]
        : [HomeRewardFlights.CounterIcon(bagPage.bagCoinsLabel)];

    private void StoreAnchors(GameObject page, Vector2[] at)
    {
        if (page == homeNode) (toolIconPos, coinIconPos) = (at[0], at[1]);
        else if (page == iapNode) (iapToolIconPos, iapCoinIconPos) = (at[0], at[1]);
        else bagCoinIconPos = at[0];
    }

    private GameObject[]? anchorPages;

    private GameObject[] AnchorPages => anchorPages ??= [homeNode, iapNode, bagNode];

    /// <summary>Takes every anchor from where its icon is laid out now, and asks for each again once its page rests.</summary>
    private void RecordFlightAnchors()
    {
        Engine.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(GameObject.Transform);
        foreach (var page in AnchorPages)
        {
            if (Positions(page) is { } at) StoreAnchors(page, at);
            RecordAnchorsAgain(page);
        }
    }

    /// <summary>Hooks the anchors to the layout fixers of the pages that hold them.</summary>
    private void WatchAnchorFixers()
    {
        foreach (var page in AnchorPages)
        {
            var node = page;
            if (page.GetComponent<Common.UI.FixIphoneX>() is { } safeArea) safeArea.onFixScreenHandle += () => RecordAnchorsAgain(node);
            if (page.GetComponent<Common.UI.FixBanner>() is { } banner) banner.onFixScreenHandle += () => RecordAnchorsAgain(node);
        }
    }

    private void RecordAnchorsAgain(GameObject page) => anchorsDue[page] = null;

    // A page's anchors are taken on the first frame its icons stand where they stood the frame before. A page that
    // is not shown waits without costing anything, so a screen at rest stays at rest.
    private void UpdateFlightAnchors()
    {
        if (anchorsDue.Count == 0) return;
        foreach (var page in AnchorPages)
        {
            if (!page.ActiveInHierarchy || !anchorsDue.TryGetValue(page, out var seen) || Positions(page) is not { } now) continue;
            if (seen is not null && now.Zip(seen).All(p => Vector2.DistanceSquared(p.First, p.Second) < 0.0001f))
            {
                StoreAnchors(page, now);
                anchorsDue.Remove(page);
            }
            else anchorsDue[page] = now;
        }
    }

    // An icon keeps its place while its own list is hidden (the store shows one list at a time); its page must be up.
    private Vector2[]? Positions(GameObject page)
    {
        if (!page.ActiveInHierarchy) return null;
        var icons = AnchorIcons(page);
        return icons.Any(i => i is null) ? null : icons.Select(i => i!.Transform.Position).ToArray();
    }
}
