namespace Jibworks.Core.Mvc;

/// <summary>Marker of a unit's scene-side objects.</summary>
public interface IView { }
