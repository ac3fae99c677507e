using Zavir.Engine.Core;

namespace Zavir.Engine.Animation;

/// <summary>Bool parameters set by name; states whose transitions test them (states are filled in the scene).</summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;
}
