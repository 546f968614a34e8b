namespace Jibworks.Engine.Ui;

/// <summary>Which directions a <see cref="Joystick"/>'s handle may travel.</summary>
public enum JoystickAxes { Both, Horizontal, Vertical }
