namespace Jibworks.Engine.Ui;

/// <summary>
/// Layout groups and fitters. A layout pass runs per axis: every controller first measures (children before
/// parents), then places (parents before children), width before height because wrapped text needs its width.
/// </summary>
public interface ILayoutController
{
    /// <summary>Work out this element's own min / preferred / flexible size along <paramref name="axis"/> from its children.</summary>
    void CalculateLayout(int axis);

    /// <summary>Place and size the children (groups) or this element (fitters) along <paramref name="axis"/>.</summary>
    void SetLayout(int axis);
}
