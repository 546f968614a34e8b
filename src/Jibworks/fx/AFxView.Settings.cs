namespace Jibworks.Fx;

public abstract partial class AFxView
{
    /// <summary>What an effect is told when it is made or taken from its pool; each effect adds its own fields.</summary>
    public record Settings;
}
