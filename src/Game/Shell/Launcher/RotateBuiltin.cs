namespace Pipwhistle.Game.Shell;

/// <summary>The loading screen's spinner: the common <see cref="Rotate"/> under the name the launcher places.</summary>
public sealed class RotateBuiltin : Rotate;
