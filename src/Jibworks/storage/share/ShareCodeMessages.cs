/*
 * Supplies the texts that ShareCode.Decode puts into a refused reading; the first check to fail
 * picks the one shown.
 */
namespace Jibworks.Storage.Share;

/// <summary>What the player reads when a pasted share code cannot be used, one line each.</summary>
public static class ShareCodeMessages
{
    public const string Empty = "The clipboard holds no share code. Copy one first.";
    public const string NotACode = "That is not a crane share code.";
    public const string NoCrane = "This share code holds no crane.";
    /// <summary>
    /// Also covers text over the length limit and values out of range behind a matching checksum,
    /// such as an undefined contact side.
    /// </summary>
    public const string Damaged = "This share code is damaged or cut short. Copy it again, whole.";
    public const string UnknownPart = "This share code holds a part the game does not have.";
    public const string UnknownRopeOrSpring = "This share code holds a rope or spring the game does not have.";
    public const string OutsideGrid = "This share code holds a crane that does not fit the garage's grid.";
    /// <summary>
    /// Encode gives a missing part the part count as its number: with three parts (0 to 2), a
    /// spring end of 3 is refused here.
    /// </summary>
    public const string DanglingPart = "This share code ties a rope or spring to a part it does not have.";

    public static string OtherVersion(int version) =>
        $"This share code is from another version of the game (version {version}); this one reads version {ShareCode.Version}.";

    public static string Unbuildable(string reason) => $"This share code holds a crane the garage cannot build ({reason}).";
}
