using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Jibworks.Engine.Composition;

/// <summary>
/// What it takes to build and inject one type: the chosen constructor and the injection methods, base class
/// first. Found by reflection once per type and compiled to delegates, so building a unit later is only
/// delegate calls and look-ups.
/// </summary>
internal sealed class InjectionPlan
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Cache = new();
    private static readonly MethodInfo CollectAllMethod =
        typeof(DiContainer).GetMethod(nameof(DiContainer.CollectAllBoxed), BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly Func<object?[], object>? _construct;

    private InjectionPlan(Type type)
    {
        Type = type;
        var ctor = ChooseConstructor(type);
        if (ctor != null)
        {
            ConstructorSlots = Slots(ctor.GetParameters());
            _construct = CompileConstructor(ctor);
        }
        Methods = FindMethods(type);
    }

    public Type Type { get; }

    /// <summary>Null when the type cannot be constructed (abstract, interface, no public constructor).</summary>
    public InjectionSlot[]? ConstructorSlots { get; }

    public InjectionMethod[] Methods { get; }

    public bool CanConstruct => _construct != null;

    public static InjectionPlan For(Type type) => Cache.GetOrAdd(type, static t => new InjectionPlan(t));

    public object Construct(object?[] args) => _construct!(args);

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
                found.Add(new InjectionMethod(m.Name, level, Slots(m.GetParameters()), CompileMethod(level, m)));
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
            var element = ElementTypeOf(parameters[i].ParameterType);
            Func<DiContainer, object>? collect = null;
            if (element != null)
            {
                var c = Expression.Parameter(typeof(DiContainer), "c");
                var call = Expression.Call(c, CollectAllMethod.MakeGenericMethod(element));
                collect = Expression.Lambda<Func<DiContainer, object>>(call, c).Compile();
            }
            slots[i] = new InjectionSlot(parameters[i], collect, element);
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

    private static Func<object?[], object> CompileConstructor(ConstructorInfo ctor)
    {
        var args = Expression.Parameter(typeof(object?[]), "args");
        var body = Expression.New(ctor, Arguments(ctor.GetParameters(), args));
        return Expression.Lambda<Func<object?[], object>>(Expression.Convert(body, typeof(object)), args).Compile();
    }

    private static Action<object, object?[]> CompileMethod(Type level, MethodInfo method)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var args = Expression.Parameter(typeof(object?[]), "args");
        var call = Expression.Call(Expression.Convert(target, level), method, Arguments(method.GetParameters(), args));
        return Expression.Lambda<Action<object, object?[]>>(call, target, args).Compile();
    }

    private static IEnumerable<Expression> Arguments(ParameterInfo[] parameters, ParameterExpression args) =>
        parameters.Select((p, i) =>
            (Expression)Expression.Convert(Expression.ArrayIndex(args, Expression.Constant(i)), p.ParameterType));

    public override string ToString() => Type.Name;
}
