/*
 * Holds the rows from which AvatarFamily.Create makes the portraits, one animal each. Build draws
 * the shared head and eyes and drops a row's own SVG fragments in at three depths: Behind goes
 * under ears and head, Markings over the fur but under muzzle, eyes and nose, and Front over the
 * head's outline. Fragments use the coordinates of the 128 by 128 portrait and are inserted as
 * they stand, so a malformed one spoils that animal's whole picture. The panda and the frog pass
 * Ears.None and draw their round shapes in Behind, while the dog's ears are in Front.
 */
namespace Pipwhistle.Engine.Art.Families;

internal static partial class AvatarFamily
{
    /// <summary>
    /// Light colour shared by many rows as Muzzle and by the tiger as InnerEar. The raw strings are
    /// not interpolated, so Cheeks and the deer's spots write the same value out; changing this
    /// constant alone would make the fox's cheeks differ from its muzzle. MuzzleShape returns
    /// nothing for Beak, Bill and Smile, so the value that owl, frog, duck and chick pass here is
    /// not painted, and recolouring their Muzzle has no effect on the picture. A pale face patch
    /// for such a nose comes from Markings instead, as on the penguin and the sloth.
    /// </summary>
    private const string Cream = "#FFF7E6";

    // Cheeks that sweep up from the chin, as on a fox, a tiger or a wolf.
    private const string Cheeks = """<path d="M26 82 Q42 74 64 96 Q86 74 102 82 Q96 110 64 110 Q32 110 26 82 Z" fill="#FFF7E6"/>""";

    /// <summary>
    /// The row's position becomes its picture name through FromTable: fox is "Avatars/0", cat
    /// "Avatars/1" and chick, the last, "Avatars/22". Inserting, removing or moving a row renames
    /// the pictures after it, so new animals go at the end. HeadWidth is half the width of the
    /// head: the default 38 spans x 26 to 102, where Cheeks begins and ends, the frog's 42 spans 22
    /// to 106 and the mouse's 34 spans 30 to 98. Markings are clipped to the portrait circle but
    /// not to the head, so changing HeadWidth calls for a look at that row's fragments.
    /// </summary>
    internal static readonly IReadOnlyList<Animal> Animals =
    [
        new("fox", "#4DB8FF", "#F28A2E", Cream, Ears.Pointy, Nose.Button, Markings: Cheeks),
        new("cat", "#9B6BFF", "#A9A2B4", Cream, Ears.Pointy, Nose.Button,
            Markings: """<path d="M58 46 L60 56 M64 44 V56 M70 46 L68 56" stroke="#6E6678" stroke-width="4" stroke-linecap="round"/><path d="M30 88 H44 M30 94 L44 92 M98 88 H84 M98 94 L84 92" stroke="#6E6678" stroke-width="2.5" stroke-linecap="round"/>"""),
        new("dog", "#FFD84D", "#E9C38A", Cream, Ears.None, Nose.Button,
            Markings: """<ellipse cx="80" cy="66" rx="11" ry="10" fill="#B9834A"/>""",
            Front: """<ellipse cx="28" cy="68" rx="12" ry="24" transform="rotate(18 28 68)" fill="#9A6232" stroke="#5A3116" stroke-width="5"/><ellipse cx="100" cy="68" rx="12" ry="24" transform="rotate(-18 100 68)" fill="#8A5428" stroke="#5A3116" stroke-width="5"/>"""),
        new("bear", "#5BCB4F", "#A8703E", "#E3BC8A", Ears.Round, Nose.Button, InnerEar: "#E3BC8A"),
        new("panda", "#5BCB4F", "#FBFBF7", "#FFFFFF", Ears.None, Nose.Button,
            Behind: """<circle cx="34" cy="46" r="15" fill="#2F2B33" stroke="#17141A" stroke-width="5"/><circle cx="94" cy="46" r="15" fill="#2F2B33" stroke="#17141A" stroke-width="5"/>""",
            Markings: """<ellipse cx="48" cy="72" rx="11" ry="14" transform="rotate(30 48 72)" fill="#2F2B33"/><ellipse cx="80" cy="72" rx="11" ry="14" transform="rotate(-30 80 72)" fill="#2F2B33"/>"""),
        new("rabbit", "#FF7A66", "#F4EEF2", "#FFFFFF", Ears.Long, Nose.Button, InnerEar: "#FFB3C1"),
        new("owl", "#2680E0", "#9A6A45", Cream, Ears.Tufts, Nose.Beak,
            Markings: """<circle cx="50" cy="72" r="15" fill="#FFF1D6" stroke="#6B4426" stroke-width="3"/><circle cx="78" cy="72" r="15" fill="#FFF1D6" stroke="#6B4426" stroke-width="3"/><path d="M50 100 Q56 96 60 100 M68 100 Q72 96 78 100" stroke="#6B4426" stroke-width="3" fill="none" stroke-linecap="round"/>"""),
        new("frog", "#9B6BFF", "#7FD65A", Cream, Ears.None, Nose.Smile,
            Behind: """<circle cx="44" cy="50" r="16" fill="#7FD65A" stroke="#2F6E22" stroke-width="5"/><circle cx="84" cy="50" r="16" fill="#6CC34A" stroke="#2F6E22" stroke-width="5"/>""",
            Markings: """<ellipse cx="64" cy="100" rx="26" ry="8" fill="#C8F0A8" opacity="0.8"/>""", HeadWidth: 42),
        new("pig", "#4DB8FF", "#FFB3BE", "#FF95A6", Ears.Pointy, Nose.Snout, InnerEar: "#FF8A9C"),
        new("lion", "#FF7A66", "#F6B84A", Cream, Ears.Small, Nose.Button,
            Behind: """<circle cx="64" cy="72" r="52" fill="#C2611F" stroke="#7A3A10" stroke-width="5" stroke-dasharray="14 6" stroke-linecap="round"/><circle cx="64" cy="72" r="46" fill="#D9772A"/>"""),
        new("tiger", "#5BCB4F", "#F59A2E", Cream, Ears.Round, Nose.Button, InnerEar: Cream,
            Markings: Cheeks + """<path d="M58 44 L62 54 M70 44 L66 54 M64 42 V50 M28 70 L40 72 M28 80 L40 78 M100 70 L88 72 M100 80 L88 78" stroke="#3A2418" stroke-width="4.5" stroke-linecap="round"/>"""),
        new("koala", "#FFD84D", "#A7B1BD", "#DDE3EA", Ears.Big, Nose.Big, InnerEar: "#F2F4F7"),
        new("monkey", "#4DB8FF", "#9A5E34", "#F5CFA0", Ears.Round, Nose.Button, InnerEar: "#F5CFA0",
            Markings: """<path d="M64 58 Q72 48 84 54 Q98 62 92 82 Q90 106 64 108 Q38 106 36 82 Q30 62 44 54 Q56 48 64 58 Z" fill="#F5CFA0"/>"""),
        new("penguin", "#4DB8FF", "#3A4660", "#FFFFFF", Ears.None, Nose.Beak,
            Markings: """<path d="M64 62 Q70 50 82 54 Q98 62 94 84 Q90 106 64 108 Q38 106 34 84 Q30 62 46 54 Q58 50 64 62 Z" fill="#FFFFFF"/>"""),
        new("raccoon", "#FFD84D", "#9AA0AA", "#FFFFFF", Ears.Pointy, Nose.Button, InnerEar: "#5C6270",
            Markings: """<path d="M30 70 Q40 58 56 64 Q64 70 72 64 Q88 58 98 70 Q92 84 78 82 Q64 78 50 82 Q36 84 30 70 Z" fill="#3A3D46"/><path d="M40 56 Q48 52 56 56 M72 56 Q80 52 88 56" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round" fill="none"/>"""),
        new("hedgehog", "#5BCB4F", "#EBCB9E", "#FFF1D6", Ears.Small, Nose.Button,
            Behind: """<polygon points="64,18 74,30 88,22 92,38 108,36 104,52 118,58 106,68 116,82 24,82 12,68 24,58 10,52 24,36 36,38 40,22 54,30" fill="#7A5232" stroke="#4A2E18" stroke-width="5" stroke-linejoin="round"/>"""),
        new("mouse", "#FF7A66", "#B8B3BE", "#EDEAF0", Ears.Big, Nose.Button, InnerEar: "#FFB3C1",
            Markings: """<path d="M28 88 H42 M28 94 L42 92 M100 88 H86 M100 94 L86 92" stroke="#6E6678" stroke-width="2.5" stroke-linecap="round"/>""", HeadWidth: 34),
        new("cow", "#5BCB4F", "#FBFBF7", "#FFB3BE", Ears.Small, Nose.Snout, InnerEar: "#FFB3BE",
            Behind: """<path d="M36 50 Q22 40 26 24 Q34 36 46 42 Z M92 50 Q106 40 102 24 Q94 36 82 42 Z" fill="#FFF1C8" stroke="#9A8060" stroke-width="4" stroke-linejoin="round"/>""",
            Markings: """<path d="M70 44 Q86 40 94 54 Q96 66 84 64 Q74 62 70 52 Z" fill="#2F2B33"/><ellipse cx="36" cy="78" rx="8" ry="10" fill="#2F2B33"/>"""),
        new("duck", "#2680E0", "#FFFFFF", Cream, Ears.None, Nose.Bill,
            Behind: """<path d="M60 44 Q56 28 66 26 Q64 36 72 44 Z" fill="#FFFFFF" stroke="#8A8A8A" stroke-width="4" stroke-linejoin="round"/>"""),
        new("deer", "#9B6BFF", "#C98A56", "#F5DDBE", Ears.Pointy, Nose.Button, InnerEar: "#F5DDBE",
            Behind: """<path d="M44 46 Q36 30 40 14 M40 28 Q30 24 26 14 M84 46 Q92 30 88 14 M88 28 Q98 24 102 14" stroke="#6B4426" stroke-width="11" stroke-linecap="round" fill="none"/><path d="M44 46 Q36 30 40 14 M40 28 Q30 24 26 14 M84 46 Q92 30 88 14 M88 28 Q98 24 102 14" stroke="#D9B48A" stroke-width="5" stroke-linecap="round" fill="none"/>""",
            Markings: """<circle cx="56" cy="52" r="2.5" fill="#FFF7E6"/><circle cx="64" cy="48" r="3" fill="#FFF7E6"/><circle cx="72" cy="52" r="2.5" fill="#FFF7E6"/>"""),
        new("sloth", "#FFD84D", "#B39472", "#F1DFC4", Ears.None, Nose.Smile,
            Markings: """<path d="M30 78 Q34 52 64 52 Q94 52 98 78 Q96 104 64 106 Q32 104 30 78 Z" fill="#F1DFC4"/><path d="M38 66 Q48 62 58 74 Q56 82 48 82 Q38 80 38 66 Z M90 66 Q80 62 70 74 Q72 82 80 82 Q90 80 90 66 Z" fill="#5A4030"/>"""),
        new("wolf", "#2680E0", "#8C9AB0", Cream, Ears.Pointy, Nose.Button, InnerEar: "#DCE2EC", Markings: Cheeks),
        new("chick", "#FF7A66", "#FFD84D", Cream, Ears.None, Nose.Beak,
            Behind: """<path d="M60 44 Q54 26 64 22 Q64 32 70 26 Q74 36 68 44 Z" fill="#FFD84D" stroke="#B58A0B" stroke-width="4" stroke-linejoin="round"/>""",
            Markings: """<path d="M28 96 Q22 86 30 80 M100 96 Q106 86 98 80" stroke="#E6B422" stroke-width="5" stroke-linecap="round" fill="none"/>"""),
    ];
}
