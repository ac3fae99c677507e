using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>The chapter-2 villain's fate, on "Golem": he must be dead by the deadline for the level to be won.</summary>
public sealed class EvilHealth : Component
{
    public const string VillainName = "Golem";

    public bool EvilDead;
}
