namespace Jibworks.Engine.Ui;

/// <summary>What happens at the ends of a scroll view: nothing, a rubber-band stretch that springs back, or a hard stop.</summary>
public enum ScrollMovement { Unrestricted, Elastic, Clamped }
