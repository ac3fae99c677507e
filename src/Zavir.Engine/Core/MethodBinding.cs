using System.Reflection;

namespace Zavir.Engine.Core;

/// <summary>
/// A control's call of a public method of a component, made in a scene file: no argument, a fixed int,
/// float, bool or text argument, or (for sliders and drop-downs) the control's own value.
/// </summary>
public sealed class MethodBinding
{
    public Component? Target;
    public string Method = "";
    public object? Argument;

    MethodInfo? _resolved;
    bool _passesControlValue;
    object?[]? _arguments;

    /// <summary>Checks that the method exists with a matching argument; the error text says what is wrong.</summary>
    public string? Resolve(Type? controlValueType)
    {
        if (Target == null) return "the binding has no target component";
        var type = Target.Type;
        if (Argument != null)
        {
            _resolved = type.BindableMethod(Method, Argument.GetType());
            if (_resolved == null) return $"{type.Name} has no public method {Method}({Argument.GetType().Name})";
            return null;
        }
        _resolved = type.BindableMethod(Method, null);
        if (_resolved != null) return null;
        if (controlValueType != null)
        {
            _resolved = type.BindableMethod(Method, controlValueType);
            _passesControlValue = _resolved != null;
            if (_resolved != null) return null;
        }
        var candidates = type.BindableMethods(Method).ToList();
        return candidates.Count == 0
            ? $"{type.Name} has no public method {Method}"
            : $"{type.Name}.{Method} takes other arguments than the binding gives";
    }

    /// <summary>Calls the method, guarded; <paramref name="controlValue"/> is passed where the method takes it.</summary>
    public void Invoke(object? controlValue = null)
    {
        if (Target == null) return;
        if (_resolved == null && Resolve(controlValue?.GetType()) != null)
        {
            Target.Runtime.Log.Write($"The binding to {Target.GetType().Name}.{Method} cannot be called");
            return;
        }
        // One argument array per binding, so a binding called every frame (a drag) allocates nothing for it.
        _arguments ??= Argument != null ? [Argument] : _passesControlValue ? new object?[1] : [];
        if (_passesControlValue) _arguments[0] = controlValue;
        try
        {
            _resolved!.Invoke(Target, _arguments);
        }
        catch (TargetInvocationException e)
        {
            Target.Runtime.Guard.Report(e.InnerException ?? e, Target, Method);
        }
        catch (Exception e)
        {
            Target.Runtime.Guard.Report(e, Target, Method);
        }
    }

    public override string ToString() => $"{Target?.GetType().Name}.{Method}({Argument})";
}
