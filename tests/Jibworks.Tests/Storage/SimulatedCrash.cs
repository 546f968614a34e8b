namespace Jibworks.Tests.Storage;

/// <summary>Thrown from the store's rename seam to stand in for the process dying at that point.</summary>
public sealed class SimulatedCrash : Exception
{
    public SimulatedCrash() : base("simulated crash between the temporary write and the rename") { }
}
