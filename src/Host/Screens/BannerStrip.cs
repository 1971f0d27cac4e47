using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using SkiaSharp;

namespace Pipwhistle.Host.Screens;

/// <summary>
/// The stand-in banner: a strip along the bottom of the table, under the host's screens and over every form. The
/// game has moved its layout up by the strip's height; a tap on the strip is the strip's, never the game's beneath.
/// </summary>
public sealed class BannerStrip(HostTexts texts)
{
    private const float ChipWidth = 132;

    private GameObject? root;

    public bool Visible => root is { IsDestroyed: false };

    /// <summary>Shows the strip at a share of the canvas height; showing it again changes nothing.</summary>
    public void Show(float heightShare)
    {
        if (Visible) return;
        var height = heightShare * Engine.Screen.DesignHeight;
        root = new GameObject("HostBanner");
        root.Transform.Pivot = Vector2.Zero;
        root.Transform.SizeDelta = new Vector2(Engine.Screen.DesignWidth, Engine.Screen.DesignHeight);
        World.Current?.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = HostScreenView.SortOrder - 1;

        var band = new GameObject("Band", root);
        var t = band.Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = new Vector2(1, 0);
        t.Pivot = new Vector2(0.5f, 0);
        t.SizeDelta = new Vector2(0, height);
        t.AnchoredPosition = Vector2.Zero;
        var box = band.AddComponent<RoundedBox>();
        box.SetGradient(HostTone.Plum.Top, HostTone.Plum.Bottom);
        box.Radii = 0;
        box.Highlight = 0.35f;
        // The strip takes the taps that land on it, as a phone's banner does.
        box.RaycastTarget = true;

        var chip = HostLook.Well(box, "Chip", new Vector2(-Engine.Screen.DesignWidth / 2 + 24 + ChipWidth / 2, 0), new Vector2(ChipWidth, height - 44),
            HostTone.Gold.Top, HostTone.Gold.Bottom, (height - 44) / 2);
        chip.StrokeColor = HostTone.Gold.Lip;
        HostLook.Label(chip, texts["host_ad_chip"], 24, FontWeight.Black, SKColors.White, Vector2.Zero, ChipWidth - 14, height - 48, HostTone.Gold.Outline);
        HostLook.Label(box, texts["host_banner"], 28, FontWeight.Bold, SKColors.White,
            new Vector2(ChipWidth / 2 + 12, 0), Engine.Screen.DesignWidth - ChipWidth - 72, height - 16, HostTone.Plum.Outline);
    }

    public void Hide()
    {
        if (root is { IsDestroyed: false }) GameObject.Destroy(root);
        root = null;
    }
}
