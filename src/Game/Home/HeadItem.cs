/*
 * Shows the player's picture, frame and nickname, and makes the whole object a button that opens
 * the profile form. Awake runs ResetUI, which looks up the images and the label among the
 * children, so those children must exist before then. The first enable that finds a store fills
 * them from its current values; after that, changes reach the item through the OnHeadChanged,
 * OnFrameChanged and OnNameChanged methods.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Look;

namespace Pipwhistle.Game.Home;

/// <summary>The player's head in the hall's top bar: avatar, frame and nickname; a tap opens the profile.</summary>
public sealed class HeadItem : Component
{
    public const string NameLabelName = "nameLabel";
    public const float NamePlateWidth = 180;

    private Image? headImage, frameImage;
    private bool shown;

    public LookButton headBtn = null!;
    public Engine.Text.Text? nameLabel;

    protected override void Awake() => ResetUI();

    public void ResetUI()
    {
        // The images are told apart by their order alone: the first found is the head and the
        // second the frame. Another Image placed ahead of them would shift both roles.
        var images = GameObject.GetComponentsInChildren<Image>(includeInactive: true);
        headImage = images.Count > 0 ? images[0] : null;
        frameImage = images.Count > 1 ? images[1] : null;
        nameLabel = GameObject.GetComponentsInChildren<Engine.Text.Text>(includeInactive: true).FirstOrDefault(t => t.GameObject.Name == NameLabelName);
        var hit = GameObject.GetOrAddComponent<RoundedBox>();
        hit.Color = SkiaSharp.SKColors.Transparent;
        hit.Radii = 999;
        headBtn = GameObject.GetOrAddComponent<LookButton>();
        headBtn.OnClick.AddListener(OnHeadlick);
    }

    protected override void OnEnable()
    {
        // The flag is set only once a store is found, so an enable without one leaves the item
        // unfilled and the next enable tries again.
        if (shown || UIMainForm.Store is not { } store) return;
        shown = true;
        refreshHead(store.HeadIcon.Value);
        refreshFrame(store.UserFrameIndex.Value);
        OnNameChanged(store.NickName.Value);
    }

    public void OnHeadChanged(int index) => refreshHead(index);

    public void OnFrameChanged(int index) => refreshFrame(index);

    /// <summary>Shows the nickname on its plate; without a name there is no plate.</summary>
    public void OnNameChanged(string name)
    {
        if (nameLabel is null) return;
        nameLabel.Content = name;
        nameLabel.Transform.Parent?.GameObject.SetActive(name.Length > 0);
    }

    public void refreshHead(int index)
    {
        var path = Icon.Head(index);
        // An index without art keeps the sprite already shown.
        if (headImage is not null && LookArt.Has(path)) headImage.Sprite = LookArt.Get(path);
    }

    public void refreshFrame(int index)
    {
        var path = Bag.CosmeticArt.FramePath(index);
        if (frameImage is not null && LookArt.Has(path)) frameImage.Sprite = LookArt.Get(path);
        Bag.FrameGlint.Apply(frameImage, index);
    }

    public void OnHeadlick()
    {
        Log.Info("HeadItem OnHeadlick...");
        if (FrameworkEntry.GetComponent<UIComponent>() is not { } ui) return;
        if (ui.GetUIForm(EnumUIForm.UIMainForm) is UIMainForm main) main.HideMainFormHallAni();
        UIMainForm.OpenForm(ui, EnumUIForm.UIProfileForm);
    }
}
