namespace Jibworks.Dad;

/// <summary>Marks the scale model of a part that may be stretched, whichever its axis.</summary>
public interface IDadItemScaleModel
{
    int WorkSize { get; }
    bool Plus();
    bool Minus();

    /// <summary>Whether a step up would be taken now: below the largest size and allowed by the placement rules.</summary>
    bool CanPlus { get; }

    /// <summary>Whether a step down would be taken now: above the smallest size (and allowed by the rules).</summary>
    bool CanMinus { get; }
    void SetScale(int workSize);
}
