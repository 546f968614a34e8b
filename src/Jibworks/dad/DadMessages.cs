namespace Jibworks.Dad;

/// <summary>The garage's own words to the player, exactly as the game shows them.</summary>
public static class DadMessages
{
    public const string PlaceTaken = "This place is already taken";
    public const string NotEnoughMoney = "Not enought money";
    public const string NoFactory = "There are no Factory for {0}";
}
