/*
 * Names a control's interaction states; Normal is first, hence the default value.
 */
namespace Jibworks.Engine.Ui;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
