using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Store;

public sealed partial class UILoadingForm
{
    private void BuildLayout()
    {
        var dim = GameObject.AddComponent<Image>();
        dim.Color = Palette.Dim;
        var die = new GameObject("Die");
        var view = die.AddComponent<DieView>();
        view.Stage = DieStage.Hero;
        view.RaycastTarget = false;
        view.Float();
        var column = Column(Space.M, stretch: false, die.Size(200, 200), FeltValue("…", TypeSize.Title).Height(60));
        Pinned(column, new System.Numerics.Vector2(0.5f, 0.5f)).Transform.SetParent(GameObject.Transform, false);
    }
}
