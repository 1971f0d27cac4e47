using Pipwhistle.Engine;

namespace Pipwhistle.Framework.UI;

/// <summary>The manager's record on a form instance's root: who it is, where it sits, whether it is covered or paused.</summary>
public sealed class UIForm : Component
{
    public int SerialId { get; internal set; }
    public string UIFormAssetName { get; internal set; } = "";
    public UIGroup UIGroup { get; internal set; } = null!;
    public int DepthInUIGroup { get; internal set; }
    public bool PauseCoveredUIForm { get; internal set; }
    public UIFormLogic Logic { get; internal set; } = null!;

    internal bool Covered { get; set; }
    internal bool Paused { get; set; }
    internal bool Initialised { get; set; }

    /// <summary>Whether the manager holds this instance as an open form right now.</summary>
    public bool IsOpen { get; internal set; }

    internal void SetDepth(int depthInGroup)
    {
        DepthInUIGroup = depthInGroup;
        World.SafeCall(() => Logic.OnDepthChanged(UIGroup.Depth, depthInGroup), Logic);
    }
}
