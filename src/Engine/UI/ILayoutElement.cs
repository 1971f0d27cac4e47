namespace Pipwhistle.Engine.UI;

/// <summary>What a layout group asks of a child: its preferred size and how much spare room it takes.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float MinHeight { get; }

    /// <summary>Preferred width, or -1 when the element has no opinion.</summary>
    float PreferredWidth { get; }

    /// <summary>Preferred height for the current width, or -1 when the element has no opinion.</summary>
    float PreferredHeight { get; }

    float FlexibleWidth { get; }
    float FlexibleHeight { get; }
}
