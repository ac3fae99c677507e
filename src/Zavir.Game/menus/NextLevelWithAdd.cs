using Zavir.Engine.Core;

namespace Zavir.Game.Menus;

/// <summary>The next-level button with an ad first: the next level loads underneath the ad.</summary>
public sealed class NextLevelWithAdd : Component
{
    public void NextLevelGame()
    {
        if (Runtime.Ads.IsReady()) Runtime.Ads.Show();
        Runtime.Scenes.Load(Runtime.Scenes.ActiveBuildIndex + 1);
    }
}
