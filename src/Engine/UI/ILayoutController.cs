namespace Pipwhistle.Engine.UI;

/// <summary>A component that places or sizes rectangles when the layout is rebuilt: widths first, then heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller that places its object's children; a rebuild that reaches it goes on into them.</summary>
public interface ILayoutGroup : ILayoutController;

/// <summary>A controller that sizes its own object; it runs before the object's group.</summary>
public interface ILayoutSelfController : ILayoutController;

/// <summary>A layout element whose sizes depend on its children; it is asked to compute them, children first.</summary>
public interface ILayoutCalculator : ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
}
