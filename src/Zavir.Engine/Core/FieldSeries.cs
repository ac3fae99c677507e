using System.Linq.Expressions;
using System.Reflection;

namespace Zavir.Engine.Core;

/// <summary>
/// A series of public fields that a class declares one per numbered thing (item1, item2, ...; star11,
/// star12, ...), read and written by position through accessors compiled once, so that one loop serves
/// them all without reflection or allocation at each use. Scene files keep filling each field by its name.
/// </summary>
public sealed class FieldSeries<TOwner, TValue> where TOwner : class
{
    readonly Func<TOwner, TValue>[] _getters;
    readonly Action<TOwner, TValue>[] _setters;

    /// <summary>The fields of those names, in that order; a missing field or one of another type is a fault of the class.</summary>
    public FieldSeries(IEnumerable<string> names)
    {
        var fields = names.Select(Field).ToArray();
        _getters = fields.Select(Getter).ToArray();
        _setters = fields.Select(Setter).ToArray();
    }

    public int Count => _getters.Length;

    public TValue Get(TOwner owner, int position) => _getters[position](owner);

    public void Set(TOwner owner, int position, TValue value) => _setters[position](owner, value);

    static FieldInfo Field(string name)
    {
        var field = typeof(TOwner).GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{typeof(TOwner).Name} has no public field {name}.");
        if (field.FieldType != typeof(TValue))
            throw new InvalidOperationException($"{typeof(TOwner).Name}.{name} holds {field.FieldType.Name}, not {typeof(TValue).Name}.");
        return field;
    }

    static Func<TOwner, TValue> Getter(FieldInfo field)
    {
        var owner = Expression.Parameter(typeof(TOwner));
        return Expression.Lambda<Func<TOwner, TValue>>(Expression.Field(owner, field), owner).Compile();
    }

    static Action<TOwner, TValue> Setter(FieldInfo field)
    {
        var owner = Expression.Parameter(typeof(TOwner));
        var value = Expression.Parameter(typeof(TValue));
        var assign = Expression.Assign(Expression.Field(owner, field), value);
        return Expression.Lambda<Action<TOwner, TValue>>(assign, owner, value).Compile();
    }
}
