namespace Zavir.Engine.Sound;

/// <summary>
/// A mixer with exposed float parameters. "volume" is in decibels, −80 (silent) to 0 (full), and scales
/// every sound source.
/// </summary>
public sealed class AudioMixer
{
    public const string VolumeParameter = "volume";
    public const float SilentDecibels = -80f;

    readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal) { [VolumeParameter] = 0f };

    public AudioMixer(string name) => Name = name;

    public string Name { get; }

    /// <summary>Sets an exposed parameter; false (and no change) when the mixer has no such parameter.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!_parameters.ContainsKey(parameter)) return false;
        _parameters[parameter] = value;
        return true;
    }

    public bool TryGetFloat(string parameter, out float value) => _parameters.TryGetValue(parameter, out value);

    /// <summary>The linear gain of the volume parameter: 0 at −80 dB or below, 1 at 0 dB.</summary>
    public float Gain
    {
        get
        {
            var decibels = _parameters[VolumeParameter];
            return decibels <= SilentDecibels ? 0f : MathF.Min(1f, MathF.Pow(10f, decibels / 20f));
        }
    }

    public override string ToString() => Name;
}
