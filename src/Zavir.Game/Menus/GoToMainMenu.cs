using Zavir.Engine.Core;
using Zavir.Engine.Sound;

namespace Zavir.Game.Menus;

/// <summary>The level's button back to the main menu, which also makes the menu music audible again.</summary>
public sealed class GoToMainMenu : Component
{
    public void GoToMenu()
    {
        try
        {
            Find("Menu_music").Get<SoundSource>().Mute = false;
        }
        finally
        {
            // A missing music object is still logged as a failure, but the player must never be stuck in the level.
            Runtime.Scenes.Load("Main menu");
        }
    }
}
