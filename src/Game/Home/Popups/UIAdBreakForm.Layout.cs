using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Popups;

public sealed partial class UIAdBreakForm
{
    // A dialog like the others, ribbon and all, but with nothing to press: the ad follows by itself.
    private void BuildLayout()
    {
        m_hourglass = Picture("offers/adbreak", 170);
        var dialog = Dialog("adbreak_title", null, Tone.Sky,
            Row(0, Spacer(), m_hourglass, Spacer()).Height(190),
            Label("adbreak_text", TypeSize.Body).Height(44),
            Row(0, Spacer(), BusyDots(Tone.Sky, 26), Spacer()).Height(52)).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        m_dialog = dialog.GetComponent<DialogView>()!;
    }
}
