using System.Numerics;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Home;

/// <summary>
/// A side column of the hall, shrunk from its top corner to the room its parent leaves under it: with every entry
/// shown and the streak strip above, its last entry would otherwise run under the cards below the die.
/// </summary>
public sealed class SideColumnFit : Component
{
    /// <summary>The column's distance from its parent's top edge.</summary>
    public float TopGap;

    private VerticalLayoutGroup? group;

    protected override void LateUpdate()
    {
        group ??= GameObject.GetComponent<VerticalLayoutGroup>();
        if (Transform.Parent is not { } parent || group is null) return;
        // Counted by hand: this runs every frame and must not allocate.
        var (needed, shown) = (0f, 0);
        var entries = Transform.Children;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!entry.GameObject.ActiveSelf) continue;
            needed += entry.Rect.Height;
            shown++;
        }
        needed += group.Spacing * Math.Max(0, shown - 1);
        var room = parent.Rect.Height - TopGap;
        var scale = needed > room && room > 0 ? room / needed : 1f;
        Transform.LocalScale = new Vector2(scale, scale);
    }
}
