using Pipwhistle.Engine.Audio;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Look;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// A world that shows only the widget sheet on its felt, for judging the look in a real window: every widget, a
/// dialog and five dice that tumble again every few seconds. No game, no player data.
/// </summary>
public static class WidgetSheetLauncher
{
    public const float RetumbleSeconds = 3;

    public static World Create(LaunchOptions options)
    {
        var world = new World(options.Clock, options.Seed);
        world.Renderer = new SceneRenderer();
        _ = new EventSystem(world, new SceneRaycaster(world));
        LayoutRebuilder.For(world);
        TweenRunner.For(world);
        world.Audio = new Mixer();
        LookHooks.Localize = key => WidgetSheet.EnglishTerms.GetValueOrDefault(key, key);
        LookHooks.HasTerm = WidgetSheet.EnglishTerms.ContainsKey;

        var felt = new GameObject("SheetFelt");
        felt.AddComponent<Canvas>().SortingOrder = -1;
        var cloth = new GameObject("Cloth", felt);
        cloth.Transform.Stretch();
        cloth.AddComponent<RoundedBox>().SetGradient(Palette.FeltTop, Palette.FeltBottom);
        var sheet = WidgetSheet.Build(options.Seed);
        var random = new Random(options.Seed);
        sheet.Root.AddComponent<Retumbler>().Dice = sheet.Dice;
        foreach (var die in sheet.Dice) die.Tumble(random.Next(1, 7), 1.2f, random);
        return world;
    }

    private sealed class Retumbler : Component
    {
        public Engine.Dice.DieView[] Dice = [];
        private float wait = RetumbleSeconds;
        private readonly Random random = new(3);

        protected override void Update()
        {
            wait -= Time.deltaTime;
            if (wait > 0) return;
            wait = RetumbleSeconds;
            foreach (var die in Dice) die.Tumble(random.Next(1, 7), 1.2f, random);
        }
    }
}
