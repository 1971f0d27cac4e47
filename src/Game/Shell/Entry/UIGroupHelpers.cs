using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// The game's group helper: besides the framework's sorting by depth it sorts again when it starts and stretches the
/// group over its parent. The two names are the two scenes' choices; the second leaves the group's local position alone.
/// </summary>
public class CustomUIGroupHelper : UIGroupHelper
{
    protected virtual bool ResetsLocalPosition => true;

    protected override void Start()
    {
        ApplySorting();
        var position = Transform.LocalPosition;
        Transform.Stretch();
        if (!ResetsLocalPosition) Transform.LocalPosition = position;
    }
}

public sealed class UGuiGroupHelperBuiltin : CustomUIGroupHelper
{
    protected override bool ResetsLocalPosition => false;
}
