using System.Collections;
using System.Reflection;

namespace Zavir.Engine.Core;

/// <summary>
/// Deep copies of object trees for cloning templates: every object and component anew, public field values
/// copied, and references that point inside the copied tree pointed at the matching part of the copy.
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject Clone(SceneObject template, Runtime runtime)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var copy = CopyTree(template, null, runtime, objects);
        foreach (var (original, clone) in objects)
            for (var i = 0; i < original.Components.Count; i++)
                CopyFields(original.Components[i], clone.Components[i], objects);
        return copy;
    }

    static SceneObject CopyTree(SceneObject original, SceneObject? parent, Runtime runtime, Dictionary<SceneObject, SceneObject> objects)
    {
        var copy = new SceneObject(original.Name, runtime) { Tag = original.Tag };
        copy.SetActive(original.ActiveSelf);
        copy.LocalPosition = original.LocalPosition;
        copy.LocalRotation = original.LocalRotation;
        copy.LocalScale = original.LocalScale;
        copy.SetParent(parent);
        objects[original] = copy;
        foreach (var component in original.Components)
        {
            var fresh = component.Type.Create();
            fresh.Enabled = component.Enabled;
            copy.AddComponent(fresh);
        }
        foreach (var child in original.Children) CopyTree(child, copy, runtime, objects);
        return copy;
    }

    static void CopyFields(Component from, Component to, Dictionary<SceneObject, SceneObject> objects)
    {
        foreach (var field in from.Type.Fields)
            field.SetValue(to, CopyValue(field.GetValue(from), objects));
    }

    internal static object? CopyValue(object? value, Dictionary<SceneObject, SceneObject> objects)
    {
        switch (value)
        {
            case null: return null;
            case string or ValueType: return value;
            case SceneObject target: return objects.GetValueOrDefault(target, target);
            case Component component:
                if (!objects.TryGetValue(component.Owner, out var owner)) return component;
                var index = IndexOf(component.Owner.Components, component);
                return owner.Components[index];
            case MethodBinding binding:
                return new MethodBinding
                {
                    Target = (Component?)CopyValue(binding.Target, objects),
                    Method = binding.Method,
                    Argument = binding.Argument,
                };
            case Array array:
                var arrayCopy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) arrayCopy.SetValue(CopyValue(array.GetValue(i), objects), i);
                return arrayCopy;
            case IList list when value.GetType().IsGenericType:
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) listCopy.Add(CopyValue(item, objects));
                return listCopy;
        }
        if (!IsPlainData(value.GetType())) return value;
        var copy = Activator.CreateInstance(value.GetType())!;
        // Read-only fields are not scene values (a scene file cannot set them): the copy keeps its own, as
        // the code listeners of a trigger entry, which call the original's components and not the clone's.
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly) field.SetValue(copy, CopyValue(field.GetValue(value), objects));
        return copy;
    }

    /// <summary>Data classes of the engine and the game that scene files fill field by field.</summary>
    internal static bool IsPlainData(Type type) =>
        type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null
        && type.Namespace != null && type.Namespace.StartsWith("Zavir.", StringComparison.Ordinal)
        && !typeof(Component).IsAssignableFrom(type);

    static int IndexOf(IReadOnlyList<Component> components, Component wanted)
    {
        for (var i = 0; i < components.Count; i++) if (components[i] == wanted) return i;
        return -1;
    }
}
