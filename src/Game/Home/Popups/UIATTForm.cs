using Pipwhistle.Game.Home.Forms;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Popups;

/// <summary>Asks the player to allow tracking in the system settings; the settings button leaves the form open.</summary>
public sealed class UIATTForm : HallDialogForm
{
    public LookButton m_SetButton = null!, m_NoButton = null!;
    public bool m_Params;

    protected override GameObject BuildLayout()
    {
        var set = PrimaryButton("att_settings", out m_SetButton).Width(280);
        var no = ToneButton(Tone.Sky, "att_no", out m_NoButton).Width(280);
        return Dialog("att_title", null, Tone.Plum,
            Row(0, Spacer(), Picture("offers/privacy", 200), Spacer()).Height(200),
            Wrapped(Label("att_text", TypeSize.Body)).Height(120),
            Row(Space.M, Spacer(), no, set, Spacer()));
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_SetButton.OnClick.AddListener(OnSetClick);
        m_NoButton.OnClick.AddListener(CloseWithAnimation);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is bool flag) m_Params = flag;
    }

    public void OnSetClick()
    {
        KLPermissions.OpenSetting("");
        // The consent layer keeps whether the player was already sent to the settings once.
        if (Monetization.AttMgr.GetGoConsentFlag()) return;
        Monetization.AttMgr.SetGoConsentFlag(true);
        KLAppsFlyer.LogEvent("ATT_check_go_setting", "");
    }

    private static GameObject Wrapped(GameObject label)
    {
        label.GetComponent<Engine.Text.Text>()!.Wrap = true;
        return label;
    }
}
