using Pipwhistle.Framework;

namespace Pipwhistle.Game.Home.Popups;

public enum UpdateOpenType
{
    NeedUpdate = 0,
    UpdateSuccess = 1,
}

/// <summary>How the update form opens: asking for an update, or thanking for one.</summary>
public sealed class UpdateFormOpenParam : IReference
{
    public Action? closeCallback;
    public UpdateOpenType openType;

    public static UpdateFormOpenParam Create(UpdateOpenType openType)
    {
        var p = ReferencePool.Acquire<UpdateFormOpenParam>();
        p.openType = openType;
        return p;
    }

    // The opening type outlives the pool's clearing on purpose: the form reads it after the queue has let go.
    public void Clear() { }
}
