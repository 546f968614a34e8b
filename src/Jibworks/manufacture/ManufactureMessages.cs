/*
 * Supplies fixed texts to the save and the check on leaving; ComposeMessage adds the numbers and
 * blank lines, so the strings carry none.
 */
namespace Jibworks.Manufacture;

/// <summary>The garage workflow's words to the player, exactly as the game shows them.</summary>
public static class ManufactureMessages
{
    /// <summary>
    /// Set by SaveFromStage only after the empty build is written, so Clear raises it too.
    /// </summary>
    public const string NoItems =
        "There are no items on stage canvas. Try to add some Crane Parts from right side by drag-and-drop them there.";
    public const string NoBase =
        "No Base found. Crane would not ride without at least one Base element attached to it. Add Base from Crane Parts section.";
    public const string NoLiftingEngine =
        "No Lifting Engine found. Crane would not be able to lift Cargos without Lifting Engine. Add Lifting Engine from Crane Parts section.";
    /// <summary>
    /// Added when StoredSketches.HasRopes is false; springs do not count.
    /// </summary>
    public const string NoRopes =
        "No Ropes found. Crane would not be able to lift Cargos without ropes. Add at least one Rope from Ropes / Springs section.";
    public const string ClearQuestion = "Clear the whole crane? Its parts are refunded.";
    /// <summary>
    /// Ends ComposeMessage's text, unnumbered, after the last error.
    /// </summary>
    public const string ExitQuestion = "Do you still want to exit Garage building mode?";
}
