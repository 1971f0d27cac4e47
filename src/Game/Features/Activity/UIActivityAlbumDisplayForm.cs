/*
 * Builds a dimmed, stretched dialog around one enlarged festival picture and its ribbon title.
 * BuildLayout creates the widgets and stores them in the fields; OnOpen relies on those fields
 * when it fills in the picture and the title from the ActivityAlbumDisplayParam it is given.
 */
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Home.Forms;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>One album picture shown large (form 3028); a tap anywhere puts it away.</summary>
public sealed class UIActivityAlbumDisplayForm : HallDialogForm
{
    public Button m_ClickMask = null!;
    public ActivityFrameItem m_ActivityImage = null!;
    public TermLabel m_TitleText = null!;

    protected override GameObject BuildLayout()
    {
        var picture = ActivityFrameItem.Build(600, out m_ActivityImage);
        var title = Ribbon("activity_name_snow", Tone.Plum, 560).Size(560, 104);
        m_TitleText = ActivityForms.RibbonTitle(title);
        var root = new GameObject("Dialog");
        root.Transform.Stretch();
        var dim = root.AddComponent<Engine.Drawing.Image>();
        dim.Color = Palette.Dim;
        // The button sits on the stretched root, which also carries the dim image, so taps count
        // beyond the panel's 620 by 600 area too.
        m_ClickMask = root.AddComponent<Button>();
        m_ClickMask.OnClick.AddListener(CloseWithAnimation);
        var panel = Column(Space.L, title, picture).Named("Panel");
        panel.Transform.SetParent(root.Transform, false);
        var t = panel.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        t.SizeDelta = new System.Numerics.Vector2(620, 600);
        return root;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Any other payload, null included, leaves the ribbon's built-in title key and the picture
        // unfilled.
        if (userData is not ActivityAlbumDisplayParam p) return;
        m_ActivityImage.RefreshUI(p.activityId, p.imageId, true, false);
        m_TitleText.Key = ActivityManager.Instance.GetFestivalTitle(p.activityId);
    }
}
