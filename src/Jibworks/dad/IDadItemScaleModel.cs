namespace Jibworks.Dad;

/// <summary>Marks the scale model of a part that may be stretched, whichever its axis.</summary>
public interface IDadItemScaleModel
{
    int WorkSize { get; }
    bool Plus();
    bool Minus();
    void SetScale(int workSize);
}
