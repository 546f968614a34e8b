namespace Jibworks.Engine.Composition;

/// <summary>Makes a new unit and returns its root view.</summary>
public interface IFactory<out TView>
{
    TView Create();
}
