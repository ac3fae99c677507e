using Zavir.Engine.Core;

namespace Zavir.Game.Menus;

/// <summary>Sets the highest quality level whenever a scene that carries it starts, over any choice made in the options.</summary>
public sealed class SetQuality : Component, IOnCreate
{
    public const int HighestLevel = 5;

    public void OnCreate() => Runtime.Quality.SetLevel(HighestLevel, true);
}
