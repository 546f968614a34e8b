namespace Jibworks.Engine.Ui;

/// <summary>Screen canvases cover the window; world canvases sit at a place in the world and follow the camera.</summary>
public enum CanvasRenderMode { ScreenSpace, World }
