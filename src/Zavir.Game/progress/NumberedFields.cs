using System.Reflection;

namespace Zavir.Game.Progress;

/// <summary>
/// The public fields of a component that the scene fills as a numbered series (star1, star2, ...), so
/// that one loop serves them all instead of one line per field.
/// </summary>
internal static class NumberedFields
{
    public static FieldInfo[] Of(Type type, int count, Func<int, string> nameOf)
    {
        var fields = new FieldInfo[count];
        for (var i = 0; i < count; i++)
        {
            var name = nameOf(i);
            fields[i] = type.GetField(name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"{type.Name} has no public field {name}.");
        }
        return fields;
    }
}
