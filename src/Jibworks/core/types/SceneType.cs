// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>The game's scenes; a scene's name is the name of its value.</summary>
public enum SceneType
{
    Undefined = 0,
    Manufacture = 10,
    Construction = 11,
    MainMenu = 99,
    Bootstrap = 100,
}
