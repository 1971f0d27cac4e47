using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework;
using Pipwhistle.Framework.UI;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Popups;

/// <summary>
/// A short blocking overlay before an ad. Opened with a number of seconds it closes itself after them; opened with
/// 0 it stays until the ad layer closes it.
/// </summary>
public sealed partial class UIAdBreakForm : UGuiFormEx
{
    private Tween? m_selfClose;
    private GameObject m_hourglass = null!;
    private DialogView m_dialog = null!;

    protected override bool UseDefaultClips => false;

    public bool ClosesItself => m_selfClose is not null;

    protected override void OnInit(object? userData)
    {
        BuildLayout();
        base.OnInit(userData);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_dialog.Open();
        m_selfClose?.Kill();
        m_selfClose = null;
        m_hourglass.Transform.Rotation = 0;
        KillTweenOnClose(Tween.Float(0, 180, 0.9f, r => m_hourglass.Transform.Rotation = r).SetUpdate(true).SetLoops(-1));
        var seconds = userData switch { float f => f, double d => (float)d, int i => i, _ => 0f };
        if (seconds <= 0) return;
        // Kept so that a later opening drops this one's close instead of being closed by it.
        var serial = UIForm.SerialId;
        m_selfClose = Tween.DelayedCall(seconds, () =>
        {
            m_selfClose = null;
            if (FrameworkEntry.GetComponent<UIComponent>() is { } ui && ui.HasUIForm(serial)) ui.CloseUIForm(serial);
        }, unscaled: true);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_selfClose?.Kill();
        m_selfClose = null;
        base.OnClose(isShutdown, userData);
    }

    public void CloseAdBreak() => FrameworkEntry.GetComponent<UIComponent>()?.CloseUIForm(EnumUIForm.UIADBreakForm);
}
