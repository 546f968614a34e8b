namespace Jibworks.Engine.Ui;

/// <summary>How a grid decides its column count: as many as fit the width, or fixed columns, or fixed rows.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
