/*
 * Fills the bag's three grids with cells, one class per kind of item. Each Create hands
 * BagCellLayout.Build a callback that makes the kind's picture and stores its parts on the cell
 * before the shared parts are bound. The base Refresh hides both pills and then calls Draw, so
 * Draw only turns on what its entry needs. Draw must set each part both ways, because a cell is
 * refreshed again when its entry is bought or worn.
 */
using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using static Pipwhistle.Game.Look.Widgets;
using static Pipwhistle.Game.PlayerData.DataManagerComponent;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Bag;

/// <summary>A backdrop: its picture as a little portrait of the table; backdrops come from the star chest only.</summary>
public sealed partial class BagPackdropItem : BagCell
{
    public Image itemBg = null!;
    protected override string KindName => nameof(BagPackdropItem);

    public static GameObject Create() => BagCellLayout.Build<BagPackdropItem>(cell =>
    {
        // Backdrop 0 is only the starting picture; Draw swaps it for the entry's own.
        var picture = Picture(CosmeticArt.BackdropPath(0), 128, 226).Named("itemBg");
        cell.itemBg = picture.GetComponent<Image>()!;
        return picture;
    });

    protected override void Draw(BagCellData data)
    {
        var path = CosmeticArt.BackdropPath(data.Id);
        // An id without art leaves the sprite the cell already shows.
        if (LookArt.Has(path)) itemBg.Sprite = LookArt.Get(path);
        itemBg.Color = data._unlock ? SkiaSharp.SKColors.White : new SkiaSharp.SKColor(200, 200, 200);
        if (!data._unlock) ShowSource("star_chest");
    }

    /// <summary>
    /// With no store the answer is true, so Refresh shows no red dot.
    /// </summary>
    protected override bool IsUsed(int id) => UIMainForm.Store?.GetPackdropIsChoose(id) ?? true;
}

/// <summary>A dice skin on a die at rest, with its name once owned, its price or where it is won.</summary>
public sealed partial class BagDiceItem : BagCell
{
    public DieView iconSp = null!;
    public TextLabel nameLabel = null!;
    public int imageIndex = -1;
    protected override string KindName => nameof(BagDiceItem);

    public static GameObject Create() => BagCellLayout.Build<BagDiceItem>(cell =>
    {
        var die = new GameObject("iconSp");
        cell.iconSp = die.AddComponent<DieView>();
        // The tilt is multiplied onto the orientation the die has after its face is set, so it has
        // to stay below SetFaceInstant. The angles are radians: 0.5 of yaw is about 29 degrees,
        // -0.45 of pitch about -26.
        cell.iconSp.Stage = DieStage.Tray;
        cell.iconSp.RaycastTarget = false;
        cell.iconSp.SnapsToPixels = true;
        cell.iconSp.SetFaceInstant(5);
        cell.iconSp.Orientation = Quaternion.CreateFromYawPitchRoll(0.5f, -0.45f, 0) * cell.iconSp.Orientation;
        var name = Value("", TypeSize.Min).Height(30).Named("nameLabel");
        cell.nameLabel = name.GetComponent<TextLabel>()!;
        // The spacer keeps 44 units free at the foot, the height of the pill that BottomPill lays
        // there.
        return Column(0, die.Size(170, 170).FlexHeight(), name, Spacer(44));
    });

    protected override void Draw(BagCellData data)
    {
        imageIndex = data.Id;
        if (imageIndex >= 4000) Log.Info("imageIndex:" + imageIndex.ToString(CultureInfo.InvariantCulture));
        iconSp.Skin = DiceSkinIds.Skin(imageIndex);
        nameLabel.GameObject.SetActive(data._unlock);
        nameLabel.Content = Common.Loc.Get("bag_material_" + imageIndex.ToString(CultureInfo.InvariantCulture));
        if (data._unlock) return;
        // Refresh has already hidden both pills, so a source not listed here leaves the locked
        // cell without one.
        switch (data.Type)
        {
            case BagIDType.Buy: ShowPrice(data._costCount); break;
            case BagIDType.SignIn: ShowSource("daily_reward"); break;
            case BagIDType.ExpWinStreak: ShowSource("activity_exp"); break;
        }
    }

    protected override bool IsUsed(int id) => UIMainForm.Store?.GetDiceIsChoose(id) ?? true;
}

/// <summary>A head frame on a soft disc; a frame that glints shows its glint once it is owned.</summary>
public sealed partial class BagFrameItem : BagCell
{
    public GameObject diSp = null!;
    public Image itemSp = null!;
    /// <summary>
    /// Id whose picture the cell holds. The default 0 agrees with the frame 0 picture from Create,
    /// so a first draw of id 0 loads nothing.
    /// </summary>
    public int lastIndex;
    protected override string KindName => nameof(BagFrameItem);

    public static GameObject Create() => BagCellLayout.Build<BagFrameItem>(cell =>
    {
        var disc = new GameObject("diSp");
        var box = disc.AddComponent<RoundedBox>();
        box.Radii = 999;
        box.SetGradient(Tone.Sky.Top.WithAlpha(90), Tone.Sky.Bottom.WithAlpha(60));
        box.RaycastTarget = false;
        disc.Size(150, 150);
        cell.diSp = disc;
        var frame = Picture(CosmeticArt.FramePath(0), 176).Named("itemSp");
        cell.itemSp = frame.GetComponent<Image>()!;
        return Column(0, Stack(Stack(disc), frame).FlexHeight(), Spacer(44));
    });

    protected override void Draw(BagCellData data)
    {
        if (data.Id != lastIndex || itemSp.Sprite is null)
        {
            var path = CosmeticArt.FramePath(data.Id);
            if (LookArt.Has(path)) itemSp.Sprite = LookArt.Get(path);
            lastIndex = data.Id;
        }
        // These steps stay outside the id check: buying a frame changes _unlock while the id stays
        // the same, and the disc, glint and tint still have to follow.
        diSp.SetActive(data._unlock);
        FrameGlint.Apply(itemSp, data.Id, data._unlock);
        itemSp.Color = data._unlock ? SkiaSharp.SKColors.White : new SkiaSharp.SKColor(210, 210, 210);
        if (data._unlock) return;
        switch (data.Type)
        {
            case BagIDType.Buy: ShowPrice(data._costCount); break;
            case BagIDType.SignIn: ShowSource("daily_reward"); break;
            case BagIDType.StarChest: ShowSource("star_chest"); break;
            case BagIDType.ExpWinStreak: ShowSource("activity_exp"); break;
            case BagIDType.FlagWinStreak: ShowSource("activity_flag"); break;
        }
    }

    protected override bool IsUsed(int id) => UIMainForm.Store?.GetFrameIsChoose(id) ?? true;
}
