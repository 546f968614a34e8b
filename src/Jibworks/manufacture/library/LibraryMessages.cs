/*
 * Supplies the wording that BuildLibraryModel hands to GlobalErrorsModel.Set, for successes as
 * well as refusals.
 */
namespace Jibworks.Manufacture.Library;

/// <summary>What the Builds panel says to the player.</summary>
public static class LibraryMessages
{
    public const string NothingToKeep = "There is no crane on the grid to keep.";
    public const string NothingToShare = "There is no crane on the grid to share.";
    /// <summary>
    /// SaveAs sets this only for a new name once MaxSlots is reached; saving over an existing name
    /// still works then.
    /// </summary>
    public const string Full = "The library is full. Delete a build to make room.";
    /// <summary>
    /// Names compare without regard to case, so "crane 1" clashes with another slot's "Crane 1".
    /// </summary>
    public const string NameTaken = "A build of that name is already in the library.";
    public const string CodeCopied = "Share code copied. Paste it in the Builds panel of any garage.";
    public const string CopyRefused = "The share code could not be put on the clipboard.";

    public static string Kept(string name) => $"Kept as \u201c{name}\u201d.";

    /// <summary>
    /// SaveAs passes the slot's existing spelling, so typing "crane 1" over "Crane 1" reports
    /// "Crane 1".
    /// </summary>
    public static string Replaced(string name) => $"\u201c{name}\u201d now holds this crane.";

    public static string Loaded(string name) => $"\u201c{name}\u201d is on the grid.";

    public const string Pasted = "The pasted crane is on the grid.";

    /// <summary>
    /// The name has to be read before the slot is removed, as later slots then move down.
    /// </summary>
    public static string Deleted(string name) => $"\u201c{name}\u201d was deleted from the library.";
}
