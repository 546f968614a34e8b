namespace Jibworks.Core.Values;

internal static class Approx
{
    /// <summary>Squared distance under which two vectors or colours count as equal.</summary>
    public const float Epsilon = 9.9999994e-11f;
}
