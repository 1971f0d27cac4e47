using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Forms.Profile;

/// <summary>
/// One avatar of the profile's grid: the face on a round backing, and a gold ring that pops in on the chosen one. The ring
/// lies around the face, never over it, so the chosen face shows at full colour on a warm gold backing.
/// </summary>
public sealed class UserHeaderCell : Component
{
    public sealed class UserHeaderData
    {
        public int HeaderID;
        public bool selected;
    }

    public const float CellSize = 100;

    private static readonly SKColor Backing = Palette.CardShade, ChosenBacking = Tone.Lerp(Palette.CardShade, Tone.Gold.Top, 0.55f);

    public Image headerImage = null!;
    public GameObject selectedCircle = null!;
    public Button button = null!;
    private RoundedBox backing = null!;

    public static GameObject Create(out UserHeaderCell cell)
    {
        var face = Picture(Icon.Avatar(1), CellSize - 22);
        var ring = new GameObject("selectedCircle").Size(CellSize, CellSize);
        var box = ring.AddComponent<RoundedBox>();
        box.Color = SKColors.Transparent;
        box.Radii = CellSize / 2;
        box.StrokeWidth = 8;
        box.StrokeColor = Tone.Gold.Bottom;
        box.RaycastTarget = false;
        // Several faces wear a yellow rim of their own: the tick, as on the bag's chosen goods, tells the chosen one.
        var check = Pinned(Picture(Icon.Check, 40), new Vector2(1, 1), new Vector2(6, 6));
        check.Transform.SetParent(ring.Transform, false);
        var go = Stack(face, ring).Size(CellSize, CellSize).Named("UserHeaderCell");
        var hit = go.AddComponent<RoundedBox>();
        hit.Color = Backing;
        hit.Radii = CellSize / 2;
        cell = go.AddComponent<UserHeaderCell>();
        cell.backing = hit;
        cell.headerImage = face.GetComponent<Image>()!;
        cell.selectedCircle = ring;
        cell.button = go.AddComponent<Button>();
        return go;
    }

    public void Refresh(int index, UserHeaderData data)
    {
        var wasShown = selectedCircle.ActiveSelf;
        selectedCircle.SetActive(data.selected);
        backing.Color = data.selected ? ChosenBacking : Backing;
        if (data.selected && !wasShown)
        {
            Tween.Kill(selectedCircle.Transform);
            selectedCircle.Transform.LocalScale = System.Numerics.Vector2.One;
            selectedCircle.Transform.PunchScale(0.18f, 0.35f).SetTarget(selectedCircle.Transform);
        }
        var path = Icon.Head(data.HeaderID);
        if (LookArt.Has(path)) headerImage.Sprite = LookArt.Get(path);
    }
}
