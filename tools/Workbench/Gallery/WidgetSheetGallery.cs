using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>Every shared widget, a dialog and five tumbling dice, laid over the running game.</summary>
public static class WidgetSheetGallery
{
    public static void Open(GameDriver d)
    {
        d.WaitUntil(() => GFBuiltin.UI?.HasUIForm(EnumUIForm.UIMainForm) == true, "the home screen", 30);
        // The sheet's own captions are not the game's words, so they are lent to the term table for the picture.
        foreach (var (key, text) in WidgetSheet.EnglishTerms) GFBuiltin.Localization.AddRawString(key, text);
        // A felt of its own under the sheet hides the game beneath.
        var felt = new Engine.GameObject("SheetFelt");
        felt.AddComponent<Canvas>().SortingOrder = 30999;
        var cloth = new Engine.GameObject("Cloth", felt);
        cloth.Transform.Stretch();
        cloth.AddComponent<RoundedBox>().SetGradient(Palette.FeltTop, Palette.FeltBottom);
        var sheet = WidgetSheet.Build();
        sheet.Root.GetComponent<Canvas>()!.SortingOrder = 31000;
        foreach (var die in sheet.Dice) die.Tumble(die.Face % 6 + 1, 1.2f, new Random(die.Face));
        d.Wait(0.35);
    }
}
