using Zavir.Engine.Core;
using Zavir.Engine.Sound;
using Zavir.Engine.Ui;

namespace Zavir.Game.Menus;

/// <summary>
/// The options screen's volume control and quality list. When the screen opens, the slider
/// "Volume_Slider" and the list "Quality_Dropdown" show the volume and quality in force, not the
/// scene's defaults.
/// </summary>
public sealed class OptionsMenu : Component, IOnStart
{
    public AudioMixer? audioMixer;

    public void OnStart()
    {
        if (Runtime.Objects.TryFind("Volume_Slider")?.TryGet<Slider>() is { } slider
            && audioMixer != null && audioMixer.TryGetFloat(AudioMixer.VolumeParameter, out var volume))
            slider.Value = Math.Clamp(volume, slider.Min, slider.Max);
        if (Runtime.Objects.TryFind("Quality_Dropdown")?.TryGet<Dropdown>() is { } list && Runtime.Quality.Level < list.Options.Count)
            list.Value = Runtime.Quality.Level;
    }

    /// <summary>A mixer without the parameter "volume" changes nothing; that answer is of no use here.</summary>
    public void SetVolume(float volume) => audioMixer!.SetFloat(AudioMixer.VolumeParameter, volume);

    public void SetQuality(int qualityIndex)
    {
        Runtime.Quality.SetLevel(qualityIndex, true);
        Runtime.Quality.ChosenByPlayer = true;
    }
}
