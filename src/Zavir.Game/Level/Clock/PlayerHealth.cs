using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>The hero's fate, on "zavir_basic": set by whatever kills him on contact.</summary>
public sealed class PlayerHealth : Component
{
    public bool PlayerDead;
}
