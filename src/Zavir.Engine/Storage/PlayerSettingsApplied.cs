using Zavir.Engine.Core;
using Zavir.Engine.Sound;

namespace Zavir.Engine.Storage;

/// <summary>The settings that live in the runtime (volume and quality), put in at start and read back at the end.</summary>
public static class PlayerSettingsApplied
{
    public static void ToRuntime(PlayerSettings settings, Runtime runtime)
    {
        runtime.Audio.Mixer(AudioSystem.MainMixer).SetFloat(AudioMixer.VolumeParameter, settings.Volume);
        if (settings.Quality is not { } quality) return;
        runtime.Quality.SetLevel(quality, true);
        runtime.Quality.ChosenByPlayer = true;
    }

    public static void FromRuntime(PlayerSettings settings, Runtime runtime)
    {
        if (runtime.Audio.Mixer(AudioSystem.MainMixer).TryGetFloat(AudioMixer.VolumeParameter, out var volume))
            settings.Volume = Math.Clamp(volume, AudioMixer.SilentDecibels, 0f);
        if (runtime.Quality.ChosenByPlayer) settings.Quality = runtime.Quality.Level;
    }
}
