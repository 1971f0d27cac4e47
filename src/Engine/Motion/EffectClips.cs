namespace Pipwhistle.Engine.Motion;

/// <summary>Ready-made animations for effects: the moves that chests, badges and rewards share.</summary>
public static class EffectClips
{
    /// <summary>A wobble around the object's own rotation, dying away.</summary>
    public static Clip Shake(string name, float duration = 0.5f, float degrees = 9, int swings = 6, string path = "")
    {
        var keys = new Key<float>[swings + 2];
        keys[0] = new(0, 0);
        for (var i = 1; i <= swings; i++)
        {
            var fade = 1 - (i - 1) / (float)swings;
            keys[i] = new(duration * i / (swings + 1), (i % 2 == 1 ? degrees : -degrees) * fade, Ease.InOutSine);
        }
        keys[^1] = new(duration, 0, Ease.InOutSine);
        return new Clip(name, duration).Turn(path, keys);
    }

    /// <summary>Grows from nothing past full size and settles.</summary>
    public static Clip Pop(string name, float duration = 0.35f, string path = "") =>
        new Clip(name, duration).ScaleBy(path, (0, 0), (duration * 0.65f, 1.12f, Ease.OutQuad), (duration, 1, Ease.InOutSine));

    /// <summary>A looping breath of light: the glow's alpha and size rise and fall.</summary>
    public static Clip GlowPulse(string name, float period = 1.2f, string path = "Glow") =>
        new Clip(name, period, loop: true)
            .Alpha(path, (0, 0.45f), (period / 2, 1, Ease.InOutSine), (period, 0.45f, Ease.InOutSine))
            .ScaleBy(path, (0, 0.94f), (period / 2, 1.06f, Ease.InOutSine), (period, 0.94f, Ease.InOutSine));

    /// <summary>
    /// A chest opening: the body squashes and rattles, the lid flies up and tips back, the glow blooms.
    /// Raises "open" when the lid is off, for the reward to appear.
    /// </summary>
    public static Clip OpenLid(string name, float duration = 0.9f, string lidPath = "Lid", string glowPath = "Glow")
    {
        var d = duration;
        return new Clip(name, d)
            .ScaleBy("", (0, 1), (d * 0.2f, 1.06f, Ease.OutQuad), (d * 0.32f, 0.94f, Ease.InOutSine), (d * 0.5f, 1.04f, Ease.OutQuad), (d, 1, Ease.InOutSine))
            .Turn("", (0, 0), (d * 0.08f, -4, Ease.InOutSine), (d * 0.16f, 4, Ease.InOutSine), (d * 0.24f, -3, Ease.InOutSine), (d * 0.32f, 0, Ease.InOutSine))
            .Offset(lidPath, (0, default), (d * 0.32f, default), (d * 0.55f, new(0, 70), Ease.OutCubic), (d, new(0, 52), Ease.InOutSine))
            .Turn(lidPath, (0, 0), (d * 0.32f, 0), (d * 0.55f, 18, Ease.OutCubic), (d, 12, Ease.InOutSine))
            .Alpha(glowPath, (0, 0), (d * 0.32f, 0), (d * 0.6f, 1, Ease.OutQuad), (d, 0.85f))
            .ScaleBy(glowPath, (0, 0.3f), (d * 0.32f, 0.3f), (d * 0.7f, 1.15f, Ease.OutBack), (d, 1, Ease.InOutSine))
            .Event(d * 0.55f, "open");
    }
}
