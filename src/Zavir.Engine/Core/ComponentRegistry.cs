using System.Reflection;

namespace Zavir.Engine.Core;

/// <summary>
/// The component classes that scene files may name: every concrete component class of the assemblies
/// registered here (the engine's and the game's). A scene file can never name another .NET type. A class is
/// looked into (its callbacks, fields and constructor) when a scene first names it, not at start.
/// </summary>
public sealed class ComponentRegistry
{
    readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);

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
            if (_byName.TryGetValue(type.Name, out var existing) && existing != type)
                throw new InvalidOperationException($"Two component classes are named {type.Name}: {existing.FullName} and {type.FullName}.");
            _byName[type.Name] = type;
        }
    }

    public ComponentType? Find(string name) => _byName.TryGetValue(name, out var type) ? ComponentType.Of(type) : null;

    public IEnumerable<string> Names => _byName.Keys;
}
