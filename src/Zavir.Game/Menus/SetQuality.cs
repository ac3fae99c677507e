using Zavir.Engine.Core;

namespace Zavir.Game.Menus;

/// <summary>
/// Sets the highest quality level whenever a scene that carries it starts, unless the player has chosen a
/// level: a remembered choice must not be undone by opening a screen.
/// </summary>
public sealed class SetQuality : Component, IOnCreate
{
    public const int HighestLevel = 5;

    public void OnCreate()
    {
        if (!Runtime.Quality.ChosenByPlayer) Runtime.Quality.SetLevel(HighestLevel, true);
    }
}
