namespace Jibworks.Engine.Composition;

/// <summary>Where the object of a binding comes from.</summary>
internal enum BindingSource
{
    /// <summary>Constructed by the container, then injected.</summary>
    New,

    /// <summary>Handed over ready-made; not injected, not owned.</summary>
    Instance,

    /// <summary>Made by a callback; whatever it returns is used as is.</summary>
    Method,

    /// <summary>A component already on a given object, found by type and injected.</summary>
    ComponentOn,

    /// <summary>A component somewhere in a given object tree, found by type and injected.</summary>
    ComponentInChildren,

    /// <summary>A new component added asleep to a given object, injected, then woken.</summary>
    NewComponentOn,

    /// <summary>The same on a new object made for it.</summary>
    NewComponentOnNewObject,
}
