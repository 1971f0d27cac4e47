using Pipwhistle.Framework;

namespace Pipwhistle.Game.Shell;

/// <summary>The launcher's own screens: loading bar, tips dialog, A/B picker and exit panel.</summary>
public sealed partial class BuiltinUIComponent : FrameworkComponent
{
}
