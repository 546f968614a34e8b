namespace Jibworks.Background;

/// <summary>
/// The background sets, one per stage mood. The main menu always shows <see cref="Industrial"/>; stage maps name
/// theirs by these names.
/// </summary>
public enum BgType
{
    Undefined = 0,
    /// <summary>A crane yard at dusk: gantries, containers and a violet sky (the main menu).</summary>
    Industrial = 10,
    /// <summary>A fresh morning over green rolling hills.</summary>
    Meadow = 11,
    /// <summary>Hot noon over dry farmland and dirt roads.</summary>
    Prairie = 12,
    /// <summary>A city skyline with towers going up.</summary>
    Downtown = 13,
    /// <summary>Late afternoon in the mountains, pine ridges.</summary>
    Highlands = 14,
    /// <summary>Overcast sky over chimneys, tanks and pipe racks.</summary>
    Refinery = 15,
    /// <summary>Sunset over red rock mesas.</summary>
    Canyon = 16,
    /// <summary>Night in a quarry under a full moon.</summary>
    Quarry = 17,
}
