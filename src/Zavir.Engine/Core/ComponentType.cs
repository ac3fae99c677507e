using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zavir.Engine.Core;

/// <summary>
/// What the engine knows about one component class, worked out once per class: which callbacks it has,
/// how to make one, its public fields, and its methods that can be called by name.
/// </summary>
public sealed class ComponentType
{
    static readonly ConcurrentDictionary<Type, ComponentType> Cache = new();

    readonly ConcurrentDictionary<string, Action<Component>?> _actions = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Func<Component, IEnumerator>?> _routines = new(StringComparer.Ordinal);
    readonly Func<Component> _factory;

    public Type ClrType { get; }
    public string Name => ClrType.Name;
    public bool HasCreate { get; }
    public bool HasStart { get; }
    public bool HasFrame { get; }
    public bool HasUiPass { get; }
    public bool HasContact { get; }
    public bool HasPointer { get; }

    /// <summary>Public instance fields, in declaration order: what scene files set and clones copy.</summary>
    public IReadOnlyList<FieldInfo> Fields { get; }

    ComponentType(Type type)
    {
        ClrType = type;
        HasCreate = typeof(IOnCreate).IsAssignableFrom(type);
        HasStart = typeof(IOnStart).IsAssignableFrom(type);
        HasFrame = typeof(IOnFrame).IsAssignableFrom(type);
        HasUiPass = typeof(IOnUiPass).IsAssignableFrom(type);
        HasContact = typeof(IOnContactBegin).IsAssignableFrom(type);
        HasPointer = typeof(IOnPointer).IsAssignableFrom(type);
        Fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly)
            .OrderBy(f => f.MetadataToken)
            .ToArray();
        if (type.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"The component class {type.Name} needs a public constructor without arguments.");
        // The runtime's own cached constructor call: as quick as a compiled one, without compiling one per class
        // at every start (that cost a start tens of milliseconds for the game's hundred classes).
        _factory = () => (Component)Activator.CreateInstance(type)!;
    }

    public static ComponentType Of(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component class.");
        return Cache.GetOrAdd(type, t => new ComponentType(t));
    }

    public Component Create() => _factory();

    public FieldInfo? Field(string name) => Fields.FirstOrDefault(f => f.Name == name);

    /// <summary>A method of the class without arguments, found by name, for timed calls; null when there is none.</summary>
    public Action<Component>? Action(string methodName) => _actions.GetOrAdd(methodName, BuildAction);

    /// <summary>A method of the class without arguments that returns a routine; null when there is none.</summary>
    public Func<Component, IEnumerator>? Routine(string methodName) => _routines.GetOrAdd(methodName, BuildRoutine);

    /// <summary>The public methods a control may call: no argument, or one int, float, bool or text argument.</summary>
    public MethodInfo? BindableMethod(string methodName, Type? argumentType) =>
        ClrType.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m => m.Name == methodName && Accepts(m, argumentType) && m.DeclaringType != typeof(object) && m.DeclaringType != typeof(Component));

    public IEnumerable<MethodInfo> BindableMethods(string methodName) =>
        ClrType.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name == methodName && m.DeclaringType != typeof(object) && m.DeclaringType != typeof(Component));

    static bool Accepts(MethodInfo method, Type? argumentType)
    {
        var parameters = method.GetParameters();
        return argumentType == null ? parameters.Length == 0 : parameters.Length == 1 && parameters[0].ParameterType == argumentType;
    }

    MethodInfo? FindNoArgumentMethod(string name) =>
        ClrType.GetMethod(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes);

    // Delegates bound to the method itself, through generic helpers over the class: no code is generated
    // and compiled at run time, which cost the first frames of a start a compilation per method.
    Action<Component>? BuildAction(string name)
    {
        var method = FindNoArgumentMethod(name);
        if (method == null) return null;
        if (method.ReturnType != typeof(void)) return component => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);
        return (Action<Component>)Bind(nameof(ActionOf), method);
    }

    Func<Component, IEnumerator>? BuildRoutine(string name)
    {
        var method = FindNoArgumentMethod(name);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType) || method.ReturnType.IsValueType) return null;
        return (Func<Component, IEnumerator>)Bind(nameof(RoutineOf), method);
    }

    object Bind(string helper, MethodInfo method) =>
        typeof(ComponentType).GetMethod(helper, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(ClrType).Invoke(null, [method])!;

    static Action<Component> ActionOf<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return component => call((T)component);
    }

    static Func<Component, IEnumerator> RoutineOf<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Func<T, IEnumerator>>();
        return component => call((T)component);
    }
}
