namespace Jibworks.Core.Mvc;

/// <summary>Marker of the objects that hold a unit's state and raise its events.</summary>
public interface IModel { }
