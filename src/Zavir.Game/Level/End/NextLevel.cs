using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>The won panel's button that goes on to the next level.</summary>
public sealed class NextLevel : Component
{
    public void NextLevelGame() => SceneSequence.LoadNext(Runtime.Scenes);
}
