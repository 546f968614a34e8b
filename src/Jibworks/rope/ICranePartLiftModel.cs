namespace Jibworks.Rope;

/// <summary>
/// What a rope and its hook need of the lifting engine they hang from. The level's winch model implements it;
/// in the garage there is none.
/// </summary>
public interface ICranePartLiftModel
{
    /// <summary>Let go of whatever the hook holds.</summary>
    void DropCargo();
}
