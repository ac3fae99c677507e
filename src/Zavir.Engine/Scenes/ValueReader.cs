/*
 * Converts YAML nodes according to the type of the field that will receive them. Read tests the
 * type from top to bottom and calls itself for the items of arrays and lists and, through
 * ReadData, for the fields of nested data objects. References to scene objects, pictures, sounds
 * and mixers go through the SceneBuilder, and the caller's scope is handed on to its object
 * lookup. ReadBinding checks and assembles the parts of a MethodBinding. Mismatches found here are
 * thrown as the exception that YamlFile.Error makes from the node's position, with the "what" text
 * naming the place.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using YamlDotNet.RepresentationModel;
using Zavir.Engine.Content;
using Zavir.Engine.Core;

namespace Zavir.Engine.Scenes;

/// <summary>Turns YAML values into field values of the field's own type, with a clear error for each mismatch.</summary>
internal sealed class ValueReader
{
    readonly SceneBuilder _builder;

    public ValueReader(SceneBuilder builder) => _builder = builder;

    /// <summary>
    /// Keeps parsing independent of the machine's language: under a culture with a decimal comma,
    /// "1.5" would be refused.
    /// </summary>
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <param name="controlValue">The type of value that the control passes to bound methods, for a field marked with <see cref="PassesControlValueAttribute"/>.</param>
    public object? Read(YamlFile file, YamlNode node, Type type, SceneBuilder.Scope scope, string what, Type? controlValue = null)
    {
        // Must come before the type tests, so that an empty or null value clears any reference
        // field, lists and components included. Strings are left out, so "null" stays text for
        // them; value types fall through and fail in their own parser.
        if (node is YamlScalarNode { Value: "null" or "~" or "" } && !type.IsValueType && type != typeof(string)) return null;
        if (type == typeof(string)) return file.Scalar(node, what);
        // The integer style allows a sign and surrounding spaces but no decimal point, so "1.0" is
        // refused, as is a number outside the range of int.
        if (type == typeof(int)) return ParseOrFail(file, node, what, "a whole number", s => int.TryParse(s, NumberStyles.Integer, Invariant, out var v) ? v : null);
        if (type == typeof(long)) return ParseOrFail(file, node, what, "a whole number", s => long.TryParse(s, NumberStyles.Integer, Invariant, out var v) ? v : null);
        // A number beyond the type's range would be read as infinite, and no scene value means that.
        if (type == typeof(float)) return ParseOrFail(file, node, what, "a finite number", s => float.TryParse(s, NumberStyles.Float, Invariant, out var v) && float.IsFinite(v) ? v : null);
        if (type == typeof(double)) return ParseOrFail(file, node, what, "a finite number", s => double.TryParse(s, NumberStyles.Float, Invariant, out var v) && double.IsFinite(v) ? v : null);
        if (type == typeof(bool)) return ParseOrFail(file, node, what, "true or false", s => bool.TryParse(s, out var v) ? v : null);
        // TryParse also accepts numbers in text form, even ones without a member. IsDefined
        // refuses those: with members 0 to 2, "1" passes and "7" fails. Case must match.
        if (type.IsEnum)
            return ParseOrFail(file, node, what, "one of " + string.Join(", ", Enum.GetNames(type)),
                s => Enum.TryParse(type, s, ignoreCase: false, out var v) && Enum.IsDefined(type, v!) ? v : null);
        if (type == typeof(Vector2)) { var v = Numbers(file, node, what, 2, 2); return new Vector2(v[0], v[1]); }
        // The third number is optional: [4, 5] becomes (4, 5, 0).
        if (type == typeof(Vector3)) { var v = Numbers(file, node, what, 2, 3); return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0f); }
        if (type == typeof(Colour))
        {
            var text = file.Scalar(node, what);
            return Colour.TryParse(text, out var colour) ? colour : throw file.Error(node, $"{what} must be a colour \"#rrggbb\" or \"#rrggbbaa\", not \"{text}\"");
        }
        if (type == typeof(Picture))
        {
            var path = file.Scalar(node, what);
            return _builder.Runtime.Content.Picture(path) ?? throw file.Error(node, $"{what}: no picture file \"{path}\" in the content folders");
        }
        if (type == typeof(SoundClip))
        {
            var path = file.Scalar(node, what);
            return _builder.Runtime.Content.Sound(path) ?? throw file.Error(node, $"{what}: no sound file \"{path}\" in the content folders");
        }
        if (type == typeof(Sound.AudioMixer)) return _builder.Runtime.Audio.Mixer(file.Scalar(node, what));
        if (type == typeof(SceneObject)) return _builder.ResolveObject(file, node, scope, what);
        // A component is referred to by its object: the node is resolved to an object first, then
        // the component of the field's type is looked up on it.
        if (typeof(Component).IsAssignableFrom(type))
        {
            var target = _builder.ResolveObject(file, node, scope, what);
            return target.TryGet(type) ?? throw file.Error(node, $"{what}: the object \"{target.Name}\" has no {type.Name}");
        }
        if (type == typeof(MethodBinding)) return ReadBinding(file, node, scope, what, controlValue);
        if (type.IsArray)
        {
            var items = file.Sequence(node, what);
            var element = type.GetElementType()!;
            var array = Array.CreateInstance(element, items.Children.Count);
            // The index goes into the text, so a bad third item is reported as "name[2]".
            // controlValue is passed on so that an array of bindings follows the same argument
            // rule as a single binding.
            for (var i = 0; i < items.Children.Count; i++) array.SetValue(Read(file, items.Children[i], element, scope, $"{what}[{i}]", controlValue), i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var items = file.Sequence(node, what);
            var element = type.GetGenericArguments()[0];
            // The non-generic IList lets items be added without knowing the element type at
            // compile time; Read has already turned each one into that type.
            var list = (IList)Activator.CreateInstance(type)!;
            for (var i = 0; i < items.Children.Count; i++) list.Add(Read(file, items.Children[i], element, scope, $"{what}[{i}]", controlValue));
            return list;
        }
        // Comes last so that the types with their own form above are not read as plain field
        // mappings.
        if (ObjectCloner.IsPlainData(type)) return ReadData(file, node, type, scope, what);
        throw file.Error(node, $"{what}: fields of type {type.Name} cannot be set from a scene file");
    }

    /// <summary>
    /// Creates the object with its parameterless constructor and sets only the fields named in the
    /// mapping; the others keep the values they had after construction.
    /// </summary>
    object ReadData(YamlFile file, YamlNode node, Type type, SceneBuilder.Scope scope, string what)
    {
        var mapping = file.Mapping(node, what);
        // Stays typed as object: for a struct this is one box, which SetValue changes in place.
        // Unboxing it to a local would lose the writes.
        var data = Activator.CreateInstance(type)!;
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            var key = file.Scalar(keyNode, "a field name");
            // Only public instance fields match, by exact case; properties, static and private
            // fields count as unknown.
            var field = type.GetField(key, BindingFlags.Public | BindingFlags.Instance)
                ?? throw file.Error(keyNode, $"{type.Name} has no field \"{key}\"");
            if (field.IsInitOnly) throw file.Error(keyNode, $"{type.Name}.{key} cannot be set from a scene file");
            field.SetValue(data, Read(file, valueNode, field.FieldType, scope, $"{type.Name}.{key}"));
        }
        return data;
    }

    /// <summary>
    /// Collects the four parts first, since the keys may come in any order, then resolves them in
    /// sequence: object, component class, component on that object, method. Each step needs the
    /// result of the one before, and its error points at the node that caused it.
    /// </summary>
    MethodBinding ReadBinding(YamlFile file, YamlNode node, SceneBuilder.Scope scope, string what, Type? controlValue)
    {
        var mapping = file.Mapping(node, what);
        YamlNode? targetNode = null, componentNode = null, methodNode = null, argumentNode = null;
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            switch (file.Scalar(keyNode, "a binding key"))
            {
                case "target": targetNode = valueNode; break;
                case "component": componentNode = valueNode; break;
                case "method": methodNode = valueNode; break;
                case "argument": argumentNode = valueNode; break;
                default: throw file.Error(keyNode, $"{what}: a binding has target, component, method and argument, not \"{file.Scalar(keyNode, "a key")}\"");
            }
        }
        if (targetNode == null || componentNode == null || methodNode == null)
            throw file.Error(node, $"{what}: a binding needs target, component and method");
        var target = _builder.ResolveObject(file, targetNode, scope, what);
        var componentName = file.Scalar(componentNode, "a component class");
        var componentType = _builder.Runtime.Registry.Find(componentName)
            ?? throw file.Error(componentNode, $"{what}: unknown component class \"{componentName}\"");
        var component = target.TryGet(componentType.ClrType)
            ?? throw file.Error(componentNode, $"{what}: the object \"{target.Name}\" has no {componentName}");
        var method = file.Scalar(methodNode, "a method name");
        // One name can stand for several overloads, so the argument is matched against all of
        // them.
        var candidates = componentType.BindableMethods(method).ToList();
        if (candidates.Count == 0) throw file.Error(methodNode, $"{what}: {componentName} has no public method \"{method}\"");
        // Without an argument node, some overload must take no parameters or take exactly one
        // whose type equals controlValue. With controlValue float, a method taking one float
        // passes but one taking an int does not; with a null controlValue only the parameterless
        // form passes.
        object? argument = null;
        if (argumentNode != null)
        {
            var text = file.Scalar(argumentNode, "an argument");
            argument = ConvertArgument(text, candidates)
                ?? throw file.Error(argumentNode, $"{what}: {componentName}.{method} takes no int, float, bool or text argument that \"{text}\" fits");
        }
        else if (!candidates.Any(m => m.GetParameters().Length == 0 || controlValue != null && m.GetParameters() is [{ ParameterType: var p }] && p == controlValue))
        {
            throw file.Error(methodNode, $"{what}: {componentName}.{method} needs an argument");
        }
        // Holds the method's name and the converted argument, not the overload that was matched. A
        // null Argument means the file gave none.
        return new MethodBinding { Target = component, Method = method, Argument = argument };
    }

    /// <summary>
    /// Returns the text converted for the first one-parameter overload that it fits, or null when
    /// none does. The order of candidates decides: "5" becomes the int 5 if the int overload comes
    /// first, but 5f if the float one does.
    /// </summary>
    static object? ConvertArgument(string text, List<MethodInfo> candidates)
    {
        foreach (var method in candidates)
        {
            if (method.GetParameters() is not [var parameter]) continue;
            var type = parameter.ParameterType;
            if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, Invariant, out var i)) return i;
            if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, Invariant, out var f)) return f;
            if (type == typeof(bool) && bool.TryParse(text, out var b)) return b;
            // Text fits a string parameter unconditionally, so overloads after a string one are
            // not tried.
            if (type == typeof(string)) return text;
        }
        return null;
    }

    /// <summary>
    /// The parser signals failure with null. Valid values arrive boxed, so 0 and false are not null
    /// and pass.
    /// </summary>
    static object ParseOrFail(YamlFile file, YamlNode node, string what, string expected, Func<string, object?> parse)
    {
        var text = file.Scalar(node, what);
        return parse(text) ?? throw file.Error(node, $"{what} must be {expected}, not \"{text}\"");
    }

    /// <summary>
    /// Reads a list of min to max finite numbers; the length of the result is the count in the
    /// file, so callers with a range must check it.
    /// </summary>
    public static float[] Numbers(YamlFile file, YamlNode node, string what, int min, int max)
    {
        var items = file.Sequence(node, what);
        if (items.Children.Count < min || items.Children.Count > max)
            throw file.Error(node, $"{what} must be a list of {(min == max ? min.ToString(Invariant) : $"{min} to {max}")} numbers");
        var values = new float[items.Children.Count];
        for (var i = 0; i < values.Length; i++)
        {
            var text = file.Scalar(items.Children[i], what);
            // An overflowing number such as 1e50 parses as infinity, so parsing alone is not
            // enough. The error points at the item, not at the list.
            if (!float.TryParse(text, NumberStyles.Float, Invariant, out values[i]) || !float.IsFinite(values[i]))
                throw file.Error(items.Children[i], $"{what} must hold finite numbers, not \"{text}\"");
        }
        return values;
    }
}
