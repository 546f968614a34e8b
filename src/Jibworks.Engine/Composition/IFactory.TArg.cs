namespace Jibworks.Engine.Composition;

/// <summary>Makes a new unit from one creation argument (usually its settings record).</summary>
public interface IFactory<in TArg, out TView>
{
    TView Create(TArg arg);
}
