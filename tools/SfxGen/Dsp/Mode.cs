namespace Jibworks.Tools.SfxGen.Dsp;

/// <summary>One ringing mode of a struck body: frequency, starting amplitude and decay time constant (seconds).</summary>
public readonly record struct Mode(double Hz, double Amp, double Tau);
