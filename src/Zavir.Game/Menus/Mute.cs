using Zavir.Engine.Core;
using Zavir.Engine.Sound;

namespace Zavir.Game.Menus;

/// <summary>Silences the menu music in its scene; the music plays on unheard.</summary>
public sealed class Mute : Component, IOnStart
{
    public void OnStart() => Find(MenuMusic.ObjectName).Get<SoundSource>().Mute = true;
}
