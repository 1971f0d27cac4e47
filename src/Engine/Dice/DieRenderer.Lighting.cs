using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

public sealed partial class DieRenderer
{
    /// <summary>Light from the top left, a little in front of the die.</summary>
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.42f, 0.58f, 0.7f));

    // Shade is warm, never grey: the body darkens toward a brown, as ivory does under a lamp.
    private static readonly Vector3 ShadeColor = new(0.50f, 0.38f, 0.30f);
    private static readonly Vector3 LitColor = new(1.0f, 0.99f, 0.97f);

    /// <summary>
    /// Lights every vertex: diffuse shade times the picture, then the shine screened over it. Both go
    /// into one overlay colour, so the mesh is drawn once: below half an overlay colour multiplies the
    /// picture, above half it screens it. The colour is solved for the body tone and, more lightly,
    /// for the pips, so that shine still lifts the pips of a pale die whose body cannot get brighter.
    /// </summary>
    private void Light()
    {
        var skin = Skin;
        var look = skin.Look;
        var occlusion = mesh.Occlusion;
        var half = Vector3.Normalize(LightDirection + Vector3.UnitZ);
        var specTint = new Vector3(look.SpecTint.Red, look.SpecTint.Green, look.SpecTint.Blue) / 255;
        var sheenTint = new Vector3(look.SheenTint.Red, look.SheenTint.Green, look.SheenTint.Blue) / 255;
        var body = new Vector3(skin.BodyLight.Red, skin.BodyLight.Green, skin.BodyLight.Blue) / 255;
        var pip = new Vector3(skin.Pip.Red, skin.Pip.Green, skin.Pip.Blue) / 255;
        for (var i = 0; i < viewNormals.Length; i++)
        {
            var n = viewNormals[i];
            var ndl = Vector3.Dot(n, LightDirection);
            var diff = Math.Clamp((ndl + look.Wrap) / (1 + look.Wrap), 0, 1);
            var light = (look.Ambient + (1 - look.Ambient) * diff * 1.12f) * occlusion[i];
            var shade = Vector3.Lerp(ShadeColor, LitColor, Math.Clamp(light, 0, 1));

            var ndh = MathF.Max(0, Vector3.Dot(n, half));
            var spec = look.SpecStrength * MathF.Pow(ndh, look.Shininess) * occlusion[i];
            var rim = 1 - Math.Clamp(facing[i], 0, 1);
            var sheen = look.Sheen * rim * rim * MathF.Max(0, 0.35f + ndl);
            var total = spec + sheen;
            var shine = total <= 0.004f ? Vector3.Zero : (specTint * spec + sheenTint * sheen) / total * Math.Clamp(total, 0, 1);

            lit[i] = new SKColor(OverlayFor(body.X, pip.X, shade.X, shine.X), OverlayFor(body.Y, pip.Y, shade.Y, shine.Y), OverlayFor(body.Z, pip.Z, shade.Z, shine.Z));
        }
    }

    private const float PipWeight = 0.3f;

    private static byte OverlayFor(float body, float pip, float shade, float shine) =>
        (byte)(Math.Clamp(Solve(body, shade, shine) * (1 - PipWeight) + Solve(pip, shade, shine) * PipWeight, 0, 1) * 255 + 0.5f);

    /// <summary>The overlay value that turns the picture tone <paramref name="body"/> into body × shade screened with shine.</summary>
    private static float Solve(float body, float shade, float shine)
    {
        float d;
        if (shine <= 0) d = shade / 2;
        else
        {
            var target = 1 - (1 - body * shade) * (1 - shine);
            if (target <= body) d = body > 0.004f ? target / (2 * body) : shade / 2;
            else d = 1 - Math.Clamp((1 - target) / MathF.Max(1 - body, 1e-3f), 0, 1) / 2;
        }
        return d;
    }

    /// <summary>What the overlay blend makes of a picture channel <paramref name="s"/> under a vertex channel <paramref name="d"/>.</summary>
    private static byte Overlay(byte s, byte d) => d <= 127
        ? (byte)(2 * s * d / 255)
        : (byte)(255 - 2 * (255 - s) * (255 - d) / 255);
}
