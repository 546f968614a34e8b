namespace Jibworks.Engine.Ui;

/// <summary>
/// Where a <see cref="Joystick"/>'s base sits while it is held: where it was drawn, or centred on the press
/// (anywhere inside the stick's area) and back at rest after the release.
/// </summary>
public enum JoystickMode { Fixed, Floating }
