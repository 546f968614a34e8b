using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Jibworks.Engine.Composition;

/// <summary>
/// What it takes to build and inject one type: the chosen constructor and the injection methods, base class
/// first. Found by reflection once per type, at its first use, and called through the runtime's reflection invokers:
/// a plan costs a few microseconds to make where compiling expression trees cost about a millisecond (a scene with a
/// hundred types paid a tenth of a second for it on its first opening), and the invokers turn into emitted calls by
/// themselves for the types built often.
/// </summary>
internal sealed class InjectionPlan
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Cache = new();

    private readonly ConstructorInvoker? _construct;

    private InjectionPlan(Type type)
    {
        Type = type;
        var ctor = ChooseConstructor(type);
        if (ctor != null)
        {
            ConstructorSlots = Slots(ctor.GetParameters());
            _construct = ConstructorInvoker.Create(ctor);
        }
        Methods = FindMethods(type);
    }

    public Type Type { get; }

    /// <summary>Null when the type cannot be constructed (abstract, interface, no public constructor).</summary>
    public InjectionSlot[]? ConstructorSlots { get; }

    public InjectionMethod[] Methods { get; }

    public bool CanConstruct => _construct != null;

    public static InjectionPlan For(Type type) => Cache.GetOrAdd(type, static t => new InjectionPlan(t));

    /// <summary>Builds the type from the first <see cref="ConstructorSlots"/>.Length entries of <paramref name="args"/>.</summary>
    public object Construct(object?[] args)
    {
        try
        {
            return _construct!.Invoke(args.AsSpan(0, ConstructorSlots!.Length));
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    private static ConstructorInfo? ChooseConstructor(Type type)
    {
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters) return null;
        var ctors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public);
        ConstructorInfo? best = null;
        foreach (var c in ctors)
        {
            if (c.IsDefined(typeof(InjectAttribute), false)) return c;
            if (best == null || c.GetParameters().Length > best.GetParameters().Length) best = c;
        }
        return best;
    }

    // Walk from the root class down so a base's injection runs before its derived class's. An override of a
    // virtual method is skipped at its own level: the base level already calls it virtually, which lands
    // on the override, so it runs once, as the override.
    private static InjectionMethod[] FindMethods(Type type)
    {
        var levels = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) levels.Add(t);
        levels.Reverse();

        var found = new List<InjectionMethod>();
        foreach (var level in levels)
        {
            var methods = level.GetMethods(Declared)
                .Where(IsInjectionMethod)
                .OrderBy(m => m.MetadataToken);
            foreach (var m in methods)
            {
                if (m.GetBaseDefinition() != m) continue;
                found.Add(new InjectionMethod(m.Name, level, Slots(m.GetParameters()), MethodInvoker.Create(m)));
            }
        }
        return found.ToArray();
    }

    private static bool IsInjectionMethod(MethodInfo m) =>
        !m.IsGenericMethodDefinition && m.ReturnType == typeof(void) &&
        (m.Name is "Construct" or "InheritConstruct" || m.IsDefined(typeof(InjectAttribute), false));

    private static InjectionSlot[] Slots(ParameterInfo[] parameters)
    {
        var slots = new InjectionSlot[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].ParameterType.IsByRef)
                throw new CompositionException(
                    $"{TypeNames.Of(parameters[i].Member.DeclaringType!)}.{parameters[i].Member.Name} has a ref or out parameter '{parameters[i].Name}'; injection takes plain parameters");
            slots[i] = new InjectionSlot(parameters[i], ElementTypeOf(parameters[i].ParameterType));
        }
        return slots;
    }

    /// <summary>Arrays and the read-only sequence interfaces an array satisfies receive the unit's members.</summary>
    private static Type? ElementTypeOf(Type t)
    {
        if (t.IsArray && t.GetArrayRank() == 1) return t.GetElementType();
        if (!t.IsGenericType) return null;
        var def = t.GetGenericTypeDefinition();
        if (def == typeof(IEnumerable<>) || def == typeof(IReadOnlyList<>) || def == typeof(IReadOnlyCollection<>))
            return t.GetGenericArguments()[0];
        return null;
    }

    public override string ToString() => Type.Name;
}
