using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Look;

/// <summary>
/// A chest that shakes, opens and glows. Opening swaps to the open picture at the moment the lid comes off and
/// raises <see cref="Opened"/>, for the reward to appear.
/// </summary>
public sealed class ChestView : Component
{
    public const string ShakeAnimation = "shake";
    public const string OpenAnimation = "open";
    public const string GlowAnimation = "glow";

    private Effect? effect;
    private Image? body;
    private Sprite? closed, open;

    public bool IsOpen { get; private set; }

    public event Action? Opened;

    public Effect Effect => effect!;

    internal void Bind(Effect chestEffect, Image chestBody, Sprite closedArt, Sprite openArt)
    {
        effect = chestEffect;
        body = chestBody;
        closed = closedArt;
        open = openArt;
        effect.AddAnimation(EffectClips.Shake(ShakeAnimation, 0.6f, 8, 6, "Body"));
        effect.AddAnimation(new Clip(OpenAnimation, 0.7f)
            .ScaleBy("Body", (0, 1), (0.15f, 0.9f, Ease.OutQuad), (0.3f, 1.12f, Ease.OutBack), (0.7f, 1, Ease.InOutSine))
            .Alpha("Glow", (0, 0), (0.25f, 0), (0.5f, 1, Ease.OutQuad))
            .ScaleBy("Glow", (0, 0.3f), (0.25f, 0.3f), (0.6f, 1.1f, Ease.OutBack), (0.7f, 1))
            .Event(0.25f, "lid"));
        effect.AddAnimation(EffectClips.GlowPulse(GlowAnimation, 1.4f, "Glow"));
        effect.EventFired += OnEvent;
        effect.Completed += OnCompleted;
    }

    public void Shake() => effect?.Play(ShakeAnimation);

    /// <summary>Opens the chest, then keeps it glowing.</summary>
    public void Open()
    {
        if (effect is null) return;
        effect.Play(OpenAnimation);
    }

    /// <summary>Shows the chest closed and still again.</summary>
    public void ResetClosed()
    {
        IsOpen = false;
        effect?.Stop();
        if (body is not null) body.Sprite = closed;
        if (GameObject.Find("Glow")?.GetComponent<CanvasGroup>() is { } g) g.Alpha = 0;
    }

    private void OnEvent(string animation, string name)
    {
        if (name != "lid" || body is null) return;
        body.Sprite = open;
        IsOpen = true;
        Opened?.Invoke();
    }

    private void OnCompleted(string animation)
    {
        if (animation == OpenAnimation) effect?.Play(GlowAnimation, loop: true);
    }
}
