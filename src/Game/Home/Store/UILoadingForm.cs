namespace Pipwhistle.Game.Home.Store;

/// <summary>The overlay shown while a purchase starts: a dimmed screen with a turning die; it has no behaviour of its own.</summary>
public sealed partial class UILoadingForm : UGuiFormEx
{
    protected override void OnInit(object? userData)
    {
        BuildLayout();
        base.OnInit(userData);
    }
}
