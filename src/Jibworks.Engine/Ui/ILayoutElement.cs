namespace Jibworks.Engine.Ui;

/// <summary>
/// A component that tells layouts how big its element would like to be along an axis (0 = width, 1 = height).
/// Negative values mean "no opinion". A <see cref="LayoutElement"/> on the same object overrides the others.
/// </summary>
public interface ILayoutElement
{
    float GetMinSize(int axis);

    float GetPreferredSize(int axis);

    float GetFlexibleSize(int axis);
}
