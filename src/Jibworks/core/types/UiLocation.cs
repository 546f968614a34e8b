// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Where an interface panel lives.</summary>
public enum UiLocation
{
    MainCanvas = 0,
    World = 1,
}
