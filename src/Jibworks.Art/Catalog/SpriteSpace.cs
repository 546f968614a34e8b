namespace Jibworks.Art.Catalog;

/// <summary>
/// What a sprite's units mean. World sprites are measured in grid cells (one cell is one world unit);
/// interface sprites are measured in reference interface pixels, so a button's size reads like a layout size.
/// </summary>
public enum SpriteSpace
{
    World = 0,
    Ui = 1,
}
