using Zavir.Engine.Core;
using Zavir.Engine.Sound;

namespace Zavir.Game.Menus;

/// <summary>The options screen's volume control and quality list.</summary>
public sealed class OptionsMenu : Component
{
    public AudioMixer? audioMixer;

    /// <summary>A mixer without the parameter "volume" changes nothing; that answer is of no use here.</summary>
    public void SetVolume(float volume) => audioMixer!.SetFloat(AudioMixer.VolumeParameter, volume);

    public void SetQuality(int qualityIndex) => Runtime.Quality.SetLevel(qualityIndex, true);
}
