using Jibworks.Engine.Input;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>Gamepad button names as scripts write them: the names of <see cref="PadButton"/>, in any case.</summary>
internal static class PadButtonNames
{
    public static string Known => string.Join(", ", Enum.GetNames<PadButton>().Where(n => n != nameof(PadButton.None)));

    public static bool TryParse(string name, out PadButton button)
    {
        button = PadButton.None;
        if (name.Length == 0 || !name.All(char.IsLetter)) return false;
        return Enum.TryParse(name, ignoreCase: true, out button) && button != PadButton.None && Enum.IsDefined(button);
    }
}
