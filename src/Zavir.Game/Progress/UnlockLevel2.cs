using Zavir.Engine.Core;

namespace Zavir.Game.Progress;

/// <summary>Carries a level requirement for the scene; it has no behaviour.</summary>
public sealed class UnlockLevel2 : Component
{
    // Public only because scene files can set public fields alone; no code reads it.
    public int levelRequirement;
}
