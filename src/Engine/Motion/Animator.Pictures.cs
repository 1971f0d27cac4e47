namespace Pipwhistle.Engine.Motion;

/// <remarks>
/// A clip names the objects that move as one picture (<see cref="Clip.AsPicture"/>). The animator holds them as
/// pictures from the moment a layer enters the clip until the clip reaches its end, the layer leaves it, or the
/// animator stops; at rest they are drawn live again.
/// </remarks>
public sealed partial class Animator
{
    private void HoldPictures(Layer l)
    {
        if (l.HoldsPictures || l.Current is not { } state || !IsActiveAndEnabled || l.Cursor.Finished) return;
        var paths = state.Clip.PicturePaths;
        if (paths.Count == 0) return;
        l.HoldsPictures = true;
        for (var i = 0; i < paths.Count; i++)
        {
            var go = paths[i].Length == 0 ? GameObject : GameObject.Find(paths[i]);
            if (go is null) continue;
            go.HoldAsPicture(true);
            l.Pictures.Add(go);
        }
    }

    private static void ReleasePictures(Layer l)
    {
        if (!l.HoldsPictures) return;
        l.HoldsPictures = false;
        foreach (var go in l.Pictures)
            if (!go.IsDestroyed) go.HoldAsPicture(false);
        l.Pictures.Clear();
    }
}
