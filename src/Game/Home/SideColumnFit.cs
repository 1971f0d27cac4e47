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

    protected override void LateUpdate()
    {
        if (Transform.Parent is not { } parent || GameObject.GetComponent<VerticalLayoutGroup>() is not { } group) return;
        var entries = Transform.Children.Where(c => c.GameObject.ActiveSelf).ToList();
        var needed = entries.Sum(c => c.Rect.Height) + group.Spacing * Math.Max(0, entries.Count - 1);
        var room = parent.Rect.Height - TopGap;
        var scale = needed > room && room > 0 ? room / needed : 1f;
        Transform.LocalScale = new Vector2(scale, scale);
    }
}
