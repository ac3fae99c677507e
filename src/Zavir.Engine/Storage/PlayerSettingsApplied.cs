using Zavir.Engine.Core;
using Zavir.Engine.Sound;

namespace Zavir.Engine.Storage;

/// <summary>The settings that live in the runtime (volume and quality), put in at start and read back at the end.</summary>
public static class PlayerSettingsApplied
{
    public static void ToRuntime(PlayerSettings settings, Runtime runtime)
    {
        runtime.Audio.Mixer(AudioSystem.MainMixer).SetFloat(AudioMixer.VolumeParameter, settings.Volume);
        runtime.Quality.SetLevel(settings.Quality, true);
    }

    public static void FromRuntime(PlayerSettings settings, Runtime runtime)
    {
        if (runtime.Audio.Mixer(AudioSystem.MainMixer).TryGetFloat(AudioMixer.VolumeParameter, out var volume))
            settings.Volume = Math.Clamp(volume, AudioMixer.SilentDecibels, 0f);
        settings.Quality = runtime.Quality.Level;
    }
}
