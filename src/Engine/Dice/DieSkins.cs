/*
 * Turns a compact table of colours and styles into ready DieSkin objects, once, when the class is
 * first used. Build walks Rows in order and gives each skin its row index as Id; the result is
 * kept in All, and Count, List, Classic and Get only read that array. An Id is therefore also the
 * position of its skin in All, which is what lets Get find a skin by plain indexing. Adding a skin
 * takes just a new row, placed at the end so that the earlier ids stay put.
 */
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

/// <summary>
/// The family of die skins, one row each: body tones, pips, pattern, finish and pip shape.
/// Ids are row numbers and never change once shipped; 0 is the classic ivory die.
/// </summary>
public static class DieSkins
{
    /// <summary>
    /// Short aliases so that a row can name its pattern without the enum prefix; the two lines
    /// below do the same for finishes and pip shapes. As constants they add no initialisation step
    /// that Rows would depend on.
    /// </summary>
    private const DiePattern None = DiePattern.None, Speckle = DiePattern.Speckle, Marble = DiePattern.Marble,
        Stripes = DiePattern.Stripes, Stars = DiePattern.Stars, Dots = DiePattern.Dots, Gradient = DiePattern.Gradient;

    private const DieFinish Matte = DieFinish.Matte, Glossy = DieFinish.Glossy, Pearl = DieFinish.Pearl, Metal = DieFinish.Metallic;

    private const PipStyle Round = PipStyle.Round, Star = PipStyle.Star, Heart = PipStyle.Heart, Gem = PipStyle.Gem;

    /// <summary>
    /// Colours are written as 0xRRGGBB without alpha, which Build adds. A 0 in Accent means no
    /// accent, so the lone pip keeps the ordinary pip colour, while a 0 in Ink is no such marker
    /// and simply becomes opaque black; the rows that have it use None or Gradient. Inserting,
    /// removing or reordering rows shifts the ids after that point: a row put before "Snowdrop"
    /// would move it from 1 to 2.
    /// </summary>
    private static readonly (string Name, uint Light, uint Dark, uint Pip, DiePattern Pattern, uint Ink, DieFinish Finish, PipStyle Style, uint Accent)[] Rows =
    [
        ("Ivory Classic", 0xFFF7E6, 0xEAD6B0, 0x3A2A22, None, 0, Matte, Round, 0xE5483B),
        ("Snowdrop", 0xFFFFFF, 0xDCE3EA, 0x22303C, None, 0, Glossy, Round, 0),
        ("Coral Reef", 0xFF8E7A, 0xE5483B, 0xFFF7E6, None, 0, Glossy, Round, 0),
        ("Clear Sky", 0x7CCBFF, 0x2680E0, 0xFFFFFF, None, 0, Glossy, Round, 0),
        ("Mint Drop", 0xB8F0D0, 0x5CC39A, 0x1E5A45, None, 0, Matte, Round, 0),
        ("Royal Plum", 0xB38CFF, 0x6A3FD6, 0xFFE27A, None, 0, Glossy, Round, 0),
        ("Gold Bar", 0xFFE27A, 0xD8930F, 0x6B3D05, None, 0, Metal, Round, 0),
        ("Night Ink", 0x4A4F5C, 0x1E2129, 0xFFFFFF, None, 0, Glossy, Round, 0xFF5A4A),
        ("Bone Speckle", 0xF6EEDC, 0xDCCBA6, 0x4B3626, Speckle, 0x8A6C4E, Matte, Round, 0),
        ("Granite", 0xBFC4C8, 0x868D94, 0x1F2429, Speckle, 0x3A3F44, Matte, Round, 0),
        ("Duck Egg", 0xA8DDF0, 0x5FA9CC, 0x173F57, Speckle, 0x1F5A78, Matte, Star, 0),
        ("Cinnamon", 0xE9B48A, 0xB8753F, 0x3B1E0C, Speckle, 0x6B3A17, Matte, Round, 0),
        ("Lava Fleck", 0x3A2A2A, 0x1A1010, 0xFFB347, Speckle, 0xFF6A2A, Glossy, Gem, 0),
        ("Blue Marble", 0xE8F2FF, 0x9CC2EE, 0x17407A, Marble, 0x3D7BD1, Glossy, Round, 0),
        ("Rose Quartz", 0xFFE3EA, 0xF2A7BA, 0x7A2440, Marble, 0xE0708F, Pearl, Heart, 0),
        ("Jade Temple", 0x9EE0B6, 0x2E9A64, 0xFFF7E6, Marble, 0x1D6E45, Glossy, Round, 0),
        ("Obsidian Vein", 0x2E2B35, 0x121016, 0xE9D08A, Marble, 0x8E86A8, Glossy, Gem, 0),
        ("Malachite", 0x3FBF8A, 0x0F6B4A, 0xFFFFFF, Marble, 0x0B4A33, Glossy, Round, 0),
        ("Amber Swirl", 0xFFC46B, 0xD0781D, 0x4A2306, Marble, 0xA34E0C, Pearl, Round, 0),
        ("Candy Stripe", 0xFFFFFF, 0xF4E6E6, 0xC9283E, Stripes, 0xF0566B, Glossy, Round, 0),
        ("Lifebuoy", 0xFFFFFF, 0xE6EEF5, 0x1F3C7A, Stripes, 0x3D8BEA, Matte, Round, 0xE5483B),
        ("Bumblebee", 0xFFD84D, 0xF5A623, 0x2A2118, Stripes, 0x3A2A22, Matte, Round, 0),
        ("Mint Humbug", 0xE9FFF4, 0xC3EFD9, 0x1C6B4A, Stripes, 0x52C497, Glossy, Round, 0),
        ("Tiger Lily", 0xFF9A3C, 0xE0611A, 0x221510, Stripes, 0x2E1A10, Glossy, Round, 0),
        ("Starry Night", 0x3350A8, 0x182A66, 0xFFE27A, Stars, 0xFFE9A8, Glossy, Star, 0),
        ("Wish Maker", 0xC9A8FF, 0x7D52E0, 0xFFFFFF, Stars, 0xFFF1B0, Pearl, Star, 0),
        ("Sheriff", 0xF3E0B5, 0xD3B47A, 0x6B4210, Stars, 0xC28B2C, Matte, Star, 0),
        ("Party Pop", 0xFF7AB6, 0xE0407F, 0xFFFFFF, Stars, 0xFFE27A, Glossy, Star, 0),
        ("Polar Star", 0xEAF6FF, 0xB9DDF5, 0x2680E0, Stars, 0x7FC2F2, Pearl, Star, 0),
        ("Polka Cherry", 0xE5483B, 0xA62C24, 0xFFFFFF, Dots, 0xFF8E7A, Glossy, Round, 0),
        ("Lemon Drop", 0xFFF38A, 0xF0D23A, 0x5A4A06, Dots, 0xFFFFFF, Matte, Round, 0),
        ("Bubble Gum", 0xFF8FC4, 0xE0508F, 0xFFFFFF, Dots, 0xFFD6EA, Glossy, Round, 0),
        ("Domino", 0x2B2B30, 0x141417, 0xFFFFFF, Dots, 0x45454D, Matte, Round, 0),
        ("Frog Pond", 0x8ED65A, 0x4E9E2A, 0xFFFFFF, Dots, 0x6DBE3E, Glossy, Round, 0),
        ("Sunset", 0xFFD06B, 0xE5483B, 0xFFFFFF, Gradient, 0, Glossy, Round, 0),
        ("Lagoon", 0x7EF0D8, 0x2680E0, 0xFFFFFF, Gradient, 0, Glossy, Round, 0),
        ("Twilight", 0xFF8ED0, 0x5A3FD6, 0xFFFFFF, Gradient, 0, Pearl, Star, 0),
        ("Peach Fizz", 0xFFE3C2, 0xFF9A7A, 0x7A2E1E, Gradient, 0, Matte, Heart, 0),
        ("Aurora", 0xA8FFB0, 0x3A8CFF, 0x14305A, Gradient, 0, Pearl, Gem, 0),
        ("Silver Coin", 0xF2F4F7, 0x9AA3AD, 0x2A3138, None, 0, Metal, Round, 0),
        ("Rose Gold", 0xFFD3C2, 0xD08A72, 0x5A2418, None, 0, Metal, Heart, 0),
        ("Bronze Age", 0xE3A76A, 0x9A5A22, 0x3A1E08, None, 0, Metal, Round, 0),
        ("Emerald", 0x6FE3A0, 0x138A55, 0xEFFFF6, None, 0, Metal, Gem, 0),
        ("Ruby", 0xFF6A7A, 0xB0162E, 0xFFE6EA, None, 0, Metal, Gem, 0),
        ("Sapphire", 0x6FA8FF, 0x1A3FB0, 0xE6F0FF, None, 0, Metal, Gem, 0),
        ("Moonstone", 0xDCD3FF, 0xA996EE, 0x3E2F7A, None, 0, Pearl, Gem, 0),
        ("Sweetheart", 0xFFF0F3, 0xFFC7D3, 0xE5483B, None, 0, Pearl, Heart, 0),
        ("Lucky Clover", 0xD9F7C9, 0x8FD670, 0x2F7A1E, Speckle, 0x4FA33A, Matte, Heart, 0),
        ("Blueberry", 0x5B6BFF, 0x2F37B8, 0xFFFFFF, Speckle, 0x9AA6FF, Glossy, Round, 0),
        ("Pumpkin", 0xFFA64D, 0xE0701A, 0x3A1E08, Stripes, 0xD8620F, Matte, Star, 0),
        ("Galaxy", 0x4A2A7A, 0x120A2E, 0xFFFFFF, Marble, 0xC27AFF, Glossy, Star, 0xFFD84D),
    ];

    /// <summary>
    /// Must stay below Rows: static fields are initialised in textual order, and Build would
    /// otherwise meet a null table. Each skin exists once here, so DieView, which compares skins by
    /// reference, sees no change when the same id is looked up and set again.
    /// </summary>
    private static readonly DieSkin[] All = Build();

    public static int Count => All.Length;

    /// <summary>
    /// Hands out the array itself rather than a copy, in id order.
    /// </summary>
    public static IReadOnlyList<DieSkin> List => All;

    /// <summary>
    /// Needs at least one row in the table, as does the fallback in Get.
    /// </summary>
    public static DieSkin Classic => All[0];

    /// <summary>The skin with this id; an unknown id falls back to the classic die.</summary>
    public static DieSkin Get(int id) => id >= 0 && id < All.Length ? All[id] : All[0];

    private static DieSkin[] Build()
    {
        var skins = new DieSkin[Rows.Length];
        for (var i = 0; i < Rows.Length; i++)
        {
            var r = Rows[i];
            // The DieSkin constructor also works out its Look from the finish and light body tone,
            // so that happens once per skin here. Accent is tested before Opaque is applied,
            // because afterwards 0 would be solid black and could not be told from a real colour.
            skins[i] = new DieSkin(i, r.Name, Opaque(r.Light), Opaque(r.Dark), Opaque(r.Pip), r.Pattern,
                Opaque(r.Ink), r.Finish, r.Style, r.Accent == 0 ? SKColors.Transparent : Opaque(r.Accent));
        }
        return skins;
    }

    /// <summary>
    /// SKColor keeps alpha in the top byte, so without this the table's colours would be fully
    /// transparent: 0xFFF7E6 becomes 0xFFFFF7E6.
    /// </summary>
    private static SKColor Opaque(uint rgb) => new(0xFF000000 | rgb);
}
