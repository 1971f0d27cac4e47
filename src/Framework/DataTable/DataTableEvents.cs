using Pipwhistle.Framework.Event;

namespace Pipwhistle.Framework.DataTable;

public sealed class LoadDataTableSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();

    public override int Id => EventId;
    public string DataTableAssetName { get; private set; } = "";
    public float Duration { get; private set; }
    public object? UserData { get; private set; }

    public static LoadDataTableSuccessEventArgs Create(string assetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<LoadDataTableSuccessEventArgs>();
        e.DataTableAssetName = assetName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DataTableAssetName = "";
        Duration = 0;
        UserData = null;
    }
}

public sealed class LoadDataTableFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();

    public override int Id => EventId;
    public string DataTableAssetName { get; private set; } = "";
    public string ErrorMessage { get; private set; } = "";
    public object? UserData { get; private set; }

    public static LoadDataTableFailureEventArgs Create(string assetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<LoadDataTableFailureEventArgs>();
        e.DataTableAssetName = assetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DataTableAssetName = "";
        ErrorMessage = "";
        UserData = null;
    }
}
