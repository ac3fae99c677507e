/*
 * Loads a scene by its name for three of the menu's buttons and quits through the fourth.
 */
using Zavir.Engine.Core;

namespace Zavir.Game.Menus;

/// <summary>The main menu's buttons.</summary>
public sealed class MainMenu : Component
{
    public void Play() => Runtime.Scenes.Load("LevelSelector");

    public void Option() => Runtime.Scenes.Load("OptionsMenu");

    public void Shop() => Runtime.Scenes.Load("Shop");

    public void Quit() => Runtime.Quit();
}
