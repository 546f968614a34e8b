namespace Jibworks.Engine.Ui;

/// <summary>How a screen canvas turns reference pixels into window pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed factor (<see cref="Canvas.ConstantScaleFactor"/>).</summary>
    ConstantPixelSize,

    /// <summary>Scale with the window against <see cref="Canvas.ReferenceResolution"/>, blending width and height.</summary>
    ScaleWithScreenSize,
}
