namespace Jibworks.Spring;

/// <summary>The spring subsystem's player texts, word for word.</summary>
public static class SpringMessages
{
    public const string NotEnoughMoney = "Not enought money";
}
