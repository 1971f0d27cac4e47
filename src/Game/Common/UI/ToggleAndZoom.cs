/*
 * Touch feedback for buttons, driven by pointer events and tweens. MainToggleButton grows a faint
 * mask from the pressed point and clears it on release, exit or pause; a click only raises
 * m_OnClick, and the tab's look changes when Selected is set. ZoomUI scales its own transform in
 * the same press and release pattern. Both kill running tweens before starting new ones, so quick
 * presses do not leave two tweens pulling at one value.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Common.UI;

/// <summary>A tab button: a press sends a ripple out from the finger, and the selected tab pops its icon in.</summary>
public sealed class MainToggleButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public const float RippleSeconds = 0.2f;
    public static readonly SKColor SelectedTextColor = new(223, 83, 152);
    public static readonly SKColor NormalTextColor = new(151, 151, 151);

    private GameObject? imageNormal, imageSelectedBg;
    private Image? imageMask;
    private RectTransform? maskRect, selectedIconRect;
    private Text? textName;
    private bool m_bSelected;

    public UIEvent m_OnClick { get; } = new();

    protected override void Awake()
    {
        // Parts are found by child name and may be missing; the code that uses them then skips
        // that part of the effect.
        imageNormal = GameObject.Find("ImageNormal");
        imageMask = GameObject.Find("ImageMask")?.GetComponent<Image>();
        maskRect = imageMask?.Transform;
        imageSelectedBg = GameObject.Find("ImageSelectedBg");
        selectedIconRect = GameObject.Find("ImageSelectedBg/ImageSelected")?.Transform;
        textName = GameObject.Find("TextName")?.GetComponent<Text>();
    }

    public bool Selected
    {
        get => m_bSelected;
        set
        {
            // Setting the same value again does nothing, so the icon does not replay its pop.
            if (m_bSelected == value) return;
            m_bSelected = value;
            imageNormal?.SetActive(!value);
            textName?.Color = value ? SelectedTextColor : NormalTextColor;
            imageSelectedBg?.SetActive(value);
            if (!value || selectedIconRect is null) return;
            selectedIconRect.KillTweens();
            selectedIconRect.LocalScale = Vector2.Zero;
            selectedIconRect.Scale(1f, RippleSeconds);
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (imageMask is null || maskRect is null) return;
        var rect = Transform.Rect;
        var local = Transform.WorldToLocal(e.Position);
        // The pressed point as a fraction of the button: with rect.X -50, width 100 and local.X
        // 25, the pivot is 0.75.
        var pivot = new Vector2((local.X - rect.X) / rect.Width, (local.Y - rect.Y) / rect.Height);
        maskRect.Pivot = pivot;
        // Makes up for the moved pivot, so the full-size mask covers the same area as when
        // centred: pivot 0.75 on a mask 100 wide shifts it by 25.
        maskRect.LocalPosition = (pivot - new Vector2(0.5f)) * maskRect.Rect.Size;
        maskRect.KillTweens();
        // The scale runs on the transform and the fade on the image, so each has its own tweens to
        // stop.
        imageMask.KillTweens();
        maskRect.LocalScale = Vector2.Zero;
        maskRect.Scale(1f, RippleSeconds).SetEase(Ease.OutExpo);
        imageMask.Color = new SKColor(26, 26, 26, 0);
        imageMask.Fade(0.1f, RippleSeconds).SetEase(Ease.OutExpo);
    }

    public void OnPointerUp(PointerEventData e) => ResetRipple();

    public void OnPointerExit(PointerEventData e) => ResetRipple();

    public void OnPointerClick(PointerEventData e) => m_OnClick.Invoke();

    /// <summary>
    /// Resets on pausing and on resuming alike, so a press cut short by the pause leaves no mask
    /// behind.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => ResetRipple();

    private void ResetRipple()
    {
        if (imageMask is null || maskRect is null) return;
        maskRect.KillTweens();
        imageMask.KillTweens();
        // Changes only the alpha; the tweens must be stopped first, or they would write over the
        // reset values.
        imageMask.Color = imageMask.Color.WithAlpha(0);
        maskRect.Pivot = new Vector2(0.5f);
        maskRect.LocalScale = Vector2.Zero;
        maskRect.LocalPosition = Vector2.Zero;
    }
}

/// <summary>Press feedback by scale: a press shrinks the control a little, the release brings it back.</summary>
public sealed class ZoomUI : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float PressedScale = 0.95f;
    public const float Seconds = 0.1f;

    public void OnPointerDown(PointerEventData e) => ScaleTo(PressedScale);

    public void OnPointerUp(PointerEventData e) => ScaleTo(1f);

    /// <summary>
    /// A pointer that slides off brings the control back too; a release after that just aims at 1
    /// again.
    /// </summary>
    public void OnPointerExit(PointerEventData e) => ScaleTo(1f);

    private void ScaleTo(float scale)
    {
        // Stops other tweens on this transform as well; the new one starts from the current scale,
        // so a short press turns back without a jump.
        Transform.KillTweens();
        Transform.Scale(scale, Seconds);
    }
}
