using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Game.Features;

/// <summary>
/// The picture of a reward pair: coins, prop dice or a frame as art, and a dice skin as a die in that skin, since a
/// skin has no flat picture and any stand-in (a gem, a gift) reads as something else.
/// </summary>
public sealed class RewardPicture : Component
{
    private Image icon = null!;
    private DieView die = null!;

    public bool ShowsDie => die.GameObject.ActiveSelf;

    /// <summary>The reward picture of this image, made the first time it is asked for.</summary>
    public static RewardPicture Of(GameObject picture) => picture.GetComponent<RewardPicture>() ?? Attach(picture);

    /// <summary>Adds the die beside the picture's own image, as large as the picture.</summary>
    public static RewardPicture Attach(GameObject picture)
    {
        var view = picture.AddComponent<RewardPicture>();
        view.icon = picture.GetComponent<Image>()!;
        var dieObject = new GameObject("SkinDie", picture);
        dieObject.Transform.Stretch();
        view.die = dieObject.AddComponent<DieView>();
        view.die.Stage = DieStage.Tray;
        view.die.RaycastTarget = false;
        view.die.SetFaceInstant(5);
        dieObject.SetActive(false);
        return view;
    }

    /// <summary>Shows the pair; <paramref name="art"/> replaces the shared flat art of anything but a skin.</summary>
    public void Show(TaskRewardType type, int id, string? art = null)
    {
        var skin = type == TaskRewardType.DiceSkin && id >= 0;
        die.GameObject.SetActive(skin);
        icon.Enabled = !skin;
        if (skin) die.Skin = Home.Bag.DiceSkinIds.Skin(id);
        else icon.Sprite = LookArt.Get(art ?? FeatureForms.RewardIcon(type, id));
    }
}
