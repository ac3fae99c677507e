namespace Zavir.Engine.Scenes;

/// <summary>
/// Marks a control's list of bindings whose calls pass the control's own value (a slider's number, a
/// drop-down's index): a binding there may leave out its argument when the method takes that value.
/// Everywhere else a binding without an argument needs a method without parameters.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PassesControlValueAttribute : Attribute
{
    public PassesControlValueAttribute(Type valueType) => ValueType = valueType;

    public Type ValueType { get; }
}
