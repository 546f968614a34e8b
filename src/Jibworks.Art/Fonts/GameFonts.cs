namespace Jibworks.Art.Fonts;

/// <summary>The game's typeface files (Lato, SIL Open Font License; the licence text sits beside them).</summary>
public static class GameFonts
{
    public const string RegularFile = "Lato-Regular.ttf";
    public const string BoldFile = "Lato-Bold.ttf";

    public static string RegularPath(string? assetsFolder = null) => Path.Combine(assetsFolder ?? AssetLocator.AssetsFolder(), "fonts", RegularFile);

    public static string BoldPath(string? assetsFolder = null) => Path.Combine(assetsFolder ?? AssetLocator.AssetsFolder(), "fonts", BoldFile);
}
