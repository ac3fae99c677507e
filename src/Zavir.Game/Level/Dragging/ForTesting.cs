using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>On the hero: which camera <see cref="Drag"/> turns the pointer into a world position with.</summary>
public sealed class ForTesting : Component
{
    /// <summary>True: the main camera; false: the camera currently rendering.</summary>
    public bool isTest = true;
}
