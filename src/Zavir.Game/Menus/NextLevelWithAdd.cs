using Zavir.Engine.Core;
using Zavir.Game.Level;

namespace Zavir.Game.Menus;

/// <summary>The next-level button with an ad first: the next level loads underneath the ad, exactly as without one.</summary>
public sealed class NextLevelWithAdd : Component
{
    public void NextLevelGame()
    {
        if (Runtime.Ads.IsReady()) Runtime.Ads.Show();
        SceneSequence.LoadNext(Runtime.Scenes);
    }
}
