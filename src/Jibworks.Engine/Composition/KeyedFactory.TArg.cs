using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>A keyed factory whose units take one typed creation argument.</summary>
public sealed class KeyedFactory<TKey, TArg, TView> : KeyedFactory<TKey, TView> where TKey : notnull where TView : Component
{
    internal KeyedFactory(DiContainer owner) : base(owner) { }

    public TView? Create(TKey key, TArg arg) => base.CreateUnder(key, null, arg);

    public TView? CreateUnder(TKey key, Transform? parent, TArg arg) => base.CreateUnder(key, parent, arg);
}
