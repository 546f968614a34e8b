namespace Jibworks.Engine.Composition;

/// <summary>Makes a new unit from two creation arguments.</summary>
public interface IFactory<in TArg1, in TArg2, out TView>
{
    TView Create(TArg1 arg1, TArg2 arg2);
}
