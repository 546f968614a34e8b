namespace Jibworks.Art.Catalog;

/// <summary>
/// How many atlas pixels one sprite unit becomes. A cell drawn at up to ~110 screen pixels stays crisp at 128;
/// interface art is drawn at twice its reference size so it survives scaling up on large windows.
/// </summary>
public readonly record struct AtlasDensity(float WorldPixelsPerUnit, float UiPixelsPerUnit)
{
    public static readonly AtlasDensity Default = new(128f, 2f);

    public float PixelsPerUnit(SpriteSpace space) => space == SpriteSpace.Ui ? UiPixelsPerUnit : WorldPixelsPerUnit;
}
