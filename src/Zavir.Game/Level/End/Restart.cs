using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>Plays the level again from its start.</summary>
public sealed class Restart : Component
{
    public void RestartGame() => SceneSequence.Reload(Runtime.Scenes);
}
