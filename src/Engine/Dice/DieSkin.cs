using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

public enum DiePattern { None, Speckle, Marble, Stripes, Stars, Dots, Gradient }

public enum DieFinish { Matte, Glossy, Pearl, Metallic }

public enum PipStyle { Round, Star, Heart, Gem }

/// <summary>
/// How one die looks: a body in two tones, pips, a pattern over the body and a finish that sets its shine.
/// <paramref name="AccentPip"/>, when not transparent, colours the lone pip of the one.
/// </summary>
public sealed record DieSkin(
    int Id,
    string Name,
    SKColor BodyLight,
    SKColor BodyDark,
    SKColor Pip,
    DiePattern Pattern,
    SKColor PatternColor,
    DieFinish Finish,
    PipStyle PipStyle,
    SKColor AccentPip)
{
    /// <summary>How the finish reflects light; read by the renderer for every vertex.</summary>
    internal FinishLook Look { get; } = FinishLook.For(Finish, BodyLight);
}

/// <summary>Lighting constants of a finish.</summary>
internal readonly record struct FinishLook(
    float Ambient, float Wrap, float SpecStrength, float Shininess, SKColor SpecTint, float Sheen, SKColor SheenTint)
{
    public static FinishLook For(DieFinish finish, SKColor body) => finish switch
    {
        DieFinish.Glossy => new(0.34f, 0.45f, 0.75f, 42, SKColors.White, 0.10f, SKColors.White),
        DieFinish.Pearl => new(0.38f, 0.5f, 0.45f, 18, SKColors.White, 0.42f, new SKColor(0xFF, 0xC8, 0xF0)),
        DieFinish.Metallic => new(0.22f, 0.25f, 0.95f, 12, Brighten(body), 0.18f, SKColors.White),
        _ => new(0.36f, 0.5f, 0.30f, 10, SKColors.White, 0.04f, SKColors.White),
    };

    private static SKColor Brighten(SKColor c) =>
        new((byte)(c.Red + (255 - c.Red) / 2), (byte)(c.Green + (255 - c.Green) / 2), (byte)(c.Blue + (255 - c.Blue) / 2));
}
