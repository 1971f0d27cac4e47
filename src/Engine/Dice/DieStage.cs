namespace Pipwhistle.Engine.Dice;

/// <summary>
/// Where a die sits in its rectangle and where its shadow falls. The tray looks down on the table,
/// so the shadow is right under the die; the hero die hovers, so its shadow lies well below.
/// </summary>
/// <param name="Size">Half-size of the cube as a share of the rectangle's shorter side.</param>
/// <param name="CenterY">Height of the die's centre as a share of the rectangle (0 top, 1 bottom).</param>
/// <param name="ShadowY">Height of the shadow's centre as a share of the rectangle.</param>
/// <param name="ShadowWidth">Shadow half-width in cube half-sizes.</param>
/// <param name="ShadowOffsetX">Sideways shift of the shadow in cube half-sizes (light from the top left).</param>
public readonly record struct DieStage(float Size, float CenterY, float ShadowY, float ShadowWidth, float ShadowOffsetX)
{
    public static readonly DieStage Tray = new(0.30f, 0.47f, 0.56f, 1.22f, 0.10f);
    public static readonly DieStage Hero = new(0.285f, 0.45f, 0.88f, 1.3f, 0.05f);
}
