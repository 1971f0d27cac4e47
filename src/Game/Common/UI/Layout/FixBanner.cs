using System.Numerics;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Run after a layout fixer has moved its element.</summary>
public delegate void FixScreenHandle();

/// <summary>
/// Moves or shrinks an element so that the banner ad does not cover it while a banner shows. Each fix first puts
/// back what the last one changed, so a second fix never moves the element twice.
/// </summary>
public sealed class FixBanner : Component
{
    public enum BannerPosition { Top = 0, Bottom = 1 }
    private enum FixedType { None = 0, OffsetMin = 1, OffsetMax = 2, AnchoredPosition = 3 }

    public BannerPosition bannerPosition = BannerPosition.Bottom;

    /// <summary>A banner is showing; the ad system keeps it.</summary>
    public static bool BannerShown { get => ADMgr.BannerShown; set => ADMgr.BannerShown = value; }

    public FixScreenHandle? onFixScreenHandle;

    /// <summary>
    /// A screen laid out from its top over the whole canvas (a table) has no foot to give up: it is scaled about its
    /// top centre instead, so that all of it ends above the banner.
    /// </summary>
    public bool fitByScale;

    private FixedType m_fixedType;
    private float m_fixedYValue;
    private Vector2? m_fixedScale;
    private EventHandler<GameEventArgs>? onFixBannerEvent, onIapPurchaseSucceed;

    public void OnFixBannerEvent(object? sender, GameEventArgs e) => Fix();

    protected override void Start()
    {
        onFixBannerEvent = OnFixBannerEvent;
        onIapPurchaseSucceed = OnIapPurchaseSucceed;
        GFBuiltin.Event?.Subscribe(FixBannerEvent.EventId, onFixBannerEvent);
        Fix();
    }

    protected override void OnDestroy()
    {
        Unsubscribe(FixBannerEvent.EventId, onFixBannerEvent);
        Unsubscribe(IAPPurchasedEventArgs.EventId, onIapPurchaseSucceed);
    }

    /// <summary>No gap for the banner before the first level, with the no-ads product owned, or on a low-end device.</summary>
    public static bool CanShowBanner() =>
        GameEntry.DataManager?.CurLevel.Value > 0
        && !(RBJni.IsIAPSupported() && RBJni.IsIAPNoAD())
        && !RBJni.IsLowEndDevice();

    /// <summary>Fits the element to the banner as it is now, then tells the handler, whether or not anything moved.</summary>
    public void Fix()
    {
        Apply();
        onFixScreenHandle?.Invoke();
    }

    private void Apply()
    {
        if (!CanShowBanner()) { Reset(); return; }
        Reset();
        if (!BannerShown) return;
        var t = Transform;
        var height = GameUtils.GetAdHeight();
        if (fitByScale)
        {
            var full = t.Rect.Height;
            if (height <= 0 || full <= height) return;
            var scale = (full - height) / full;
            m_fixedType = FixedType.AnchoredPosition;
            m_fixedYValue = t.AnchoredPosition.Y;
            m_fixedScale = t.LocalScale;
            t.LocalScale = t.LocalScale * scale;
            // Scaling happens about the pivot; moving the pivot up by what the top would lose keeps the top in place.
            t.AnchoredPosition += new Vector2(0, (1 - t.Pivot.Y) * full * (1 - scale));
        }
        else if (t.AnchorMin.Y == 0 && t.AnchorMax.Y == 1)
        {
            if (bannerPosition == BannerPosition.Top)
            {
                m_fixedType = FixedType.OffsetMax;
                m_fixedYValue = OffsetMaxY(t);
                SetOffsetMaxY(t, m_fixedYValue - height);
            }
            else
            {
                m_fixedType = FixedType.OffsetMin;
                m_fixedYValue = OffsetMinY(t);
                SetOffsetMinY(t, m_fixedYValue + height);
            }
        }
        else if (bannerPosition == BannerPosition.Bottom)
        {
            m_fixedType = FixedType.AnchoredPosition;
            m_fixedYValue = t.AnchoredPosition.Y;
            t.AnchoredPosition += new Vector2(0, height);
        }
        // Buying the no-ads product takes the gap away again.
        onIapPurchaseSucceed ??= OnIapPurchaseSucceed;
        Unsubscribe(IAPPurchasedEventArgs.EventId, onIapPurchaseSucceed);
        GFBuiltin.Event?.Subscribe(IAPPurchasedEventArgs.EventId, onIapPurchaseSucceed);
    }

    private void OnIapPurchaseSucceed(object? sender, GameEventArgs e)
    {
        Unsubscribe(IAPPurchasedEventArgs.EventId, onIapPurchaseSucceed);
        Fix();
    }

    private static void Unsubscribe(int id, EventHandler<GameEventArgs>? handler)
    {
        if (handler is not null && GFBuiltin.Event is { } events && events.Check(id, handler)) events.Unsubscribe(id, handler);
    }

    public void Reset()
    {
        var t = Transform;
        switch (m_fixedType)
        {
            case FixedType.OffsetMin: SetOffsetMinY(t, m_fixedYValue); break;
            case FixedType.OffsetMax: SetOffsetMaxY(t, m_fixedYValue); break;
            case FixedType.AnchoredPosition: t.AnchoredPosition = new Vector2(t.AnchoredPosition.X, m_fixedYValue); break;
        }
        if (m_fixedScale is { } scale) t.LocalScale = scale;
        m_fixedScale = null;
    }

    // Offsets of the corners from the anchors, on y.
    public static float OffsetMinY(RectTransform t) => t.AnchoredPosition.Y - t.SizeDelta.Y * t.Pivot.Y;
    public static float OffsetMaxY(RectTransform t) => t.AnchoredPosition.Y + t.SizeDelta.Y * (1 - t.Pivot.Y);

    public static void SetOffsetMinY(RectTransform t, float value)
    {
        var max = OffsetMaxY(t);
        t.SizeDelta = new Vector2(t.SizeDelta.X, max - value);
        t.AnchoredPosition = new Vector2(t.AnchoredPosition.X, value + t.SizeDelta.Y * t.Pivot.Y);
    }

    public static void SetOffsetMaxY(RectTransform t, float value)
    {
        var min = OffsetMinY(t);
        t.SizeDelta = new Vector2(t.SizeDelta.X, value - min);
        t.AnchoredPosition = new Vector2(t.AnchoredPosition.X, min + t.SizeDelta.Y * t.Pivot.Y);
    }
}

/// <summary>
/// Moves or resizes an element by the screen's unsafe insets. The desktop canvas is letterboxed with no insets, so
/// this acts only when a host reports some.
/// </summary>
public class FixIphoneX : Component
{
    public enum FixType { Bottom = 0, Top = 1, Full = 2, TopFill = 3 }

    public FixType m_fixType = FixType.Bottom;
    public FixScreenHandle? onFixScreenHandle;

    static FixIphoneX() => StaticState.Register(() => SafeInsets = HostInsets);

    /// <summary>The top and bottom insets in canvas units, as the host reports them; none on the desktop.</summary>
    public static Func<(float top, float bottom)> SafeInsets { get; set; } = HostInsets;

    // The host's safe area starts at the top inset and ends above the bottom one.
    private static (float top, float bottom) HostInsets()
    {
        if (!RBJni.IsIphoneX()) return (0, 0);
        var area = RBJni.GetSafetyArea(true);
        return (area.Y, Screen.DesignHeight - (area.Height + area.Y));
    }

    protected virtual bool MovesEdges => false;

    protected override void Start()
    {
        Fix();
        onFixScreenHandle?.Invoke();
    }

    public void Fix()
    {
        var (topInset, bottomInset) = SafeInsets();
        int top = (int)topInset, bottom = (int)bottomInset;
        if (top == 0 && bottom == 0) return;
        var t = Transform;
        switch (m_fixType)
        {
            case FixType.Bottom when MovesEdges: FixBanner.SetOffsetMinY(t, FixBanner.OffsetMinY(t) + bottom); break;
            case FixType.Bottom: t.AnchoredPosition += new Vector2(0, bottom); break;
            case FixType.Top when MovesEdges: FixBanner.SetOffsetMaxY(t, FixBanner.OffsetMaxY(t) - top); break;
            case FixType.Top: t.AnchoredPosition -= new Vector2(0, top); break;
            case FixType.Full:
                FixBanner.SetOffsetMaxY(t, FixBanner.OffsetMaxY(t) - top);
                FixBanner.SetOffsetMinY(t, FixBanner.OffsetMinY(t) + bottom);
                break;
            case FixType.TopFill: FixBanner.SetOffsetMaxY(t, FixBanner.OffsetMaxY(t) + top); break;
        }
    }
}

/// <summary>The shop's variant moves edges instead of the whole element.</summary>
public sealed class FixIphoneX_Shop : FixIphoneX
{
    protected override bool MovesEdges => true;
}
