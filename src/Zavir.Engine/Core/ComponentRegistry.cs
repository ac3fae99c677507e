using System.Reflection;

namespace Zavir.Engine.Core;

/// <summary>
/// The component classes that scene files may name: every concrete component class of the assemblies
/// registered here (the engine's and the game's). A scene file can never name another .NET type.
/// </summary>
public sealed class ComponentRegistry
{
    readonly Dictionary<string, ComponentType> _byName = new(StringComparer.Ordinal);

    public ComponentRegistry(params Assembly[] assemblies)
    {
        Add(typeof(Component).Assembly);
        foreach (var assembly in assemblies) Add(assembly);
    }

    public void Add(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || !type.IsClass || !type.IsPublic || !typeof(Component).IsAssignableFrom(type)) continue;
            if (_byName.TryGetValue(type.Name, out var existing) && existing.ClrType != type)
                throw new InvalidOperationException($"Two component classes are named {type.Name}: {existing.ClrType.FullName} and {type.FullName}.");
            _byName[type.Name] = ComponentType.Of(type);
        }
    }

    public ComponentType? Find(string name) => _byName.TryGetValue(name, out var type) ? type : null;

    public IEnumerable<string> Names => _byName.Keys;
}
