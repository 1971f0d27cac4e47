using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

/// <summary>Small pieces the calendar and the task screens share.</summary>
internal static class TaskWidgets
{
    /// <summary>A bar without its own "3/5": the screen writes its count beside it.</summary>
    public static GameObject QuietBar(GameObject bar)
    {
        foreach (var label in bar.GetComponentsInChildren<TextLabel>(includeInactive: true)) label.GameObject.SetActive(false);
        return bar;
    }
}
