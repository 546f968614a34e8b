using Jibworks.Art.Catalog;

namespace Jibworks.Art.Atlas;

/// <summary>How the atlas is drawn and where a finished one may be kept between runs.</summary>
public sealed record AtlasOptions
{
    public AtlasDensity Density { get; init; } = AtlasDensity.Default;

    public int MaxPageSize { get; init; } = 4096;

    /// <summary>Transparent-free gap around every sprite, filled by repeating its edge pixels.</summary>
    public int Padding { get; init; } = 2;

    /// <summary>Folder for rasterised pages keyed by content hash; null rasterises on every start.</summary>
    public string? CacheFolder { get; init; }
}
