using Zavir.Engine.Diagnostics;

namespace Zavir.Engine.Sound;

/// <summary>The sound device (or its absence), the mixers, and the sources that play.</summary>
public sealed class AudioSystem : IDisposable
{
    readonly DebugLog _log;
    readonly Dictionary<string, AudioMixer> _mixers = new(StringComparer.Ordinal);
    readonly List<SoundSource> _playing = new();

    public AudioSystem(DebugLog log, bool soundDevice)
    {
        _log = log;
        HasDevice = soundDevice;
    }

    public bool HasDevice { get; }

    /// <summary>The mixer of that name, made on first use; scenes name it "main".</summary>
    public AudioMixer Mixer(string name)
    {
        if (!_mixers.TryGetValue(name, out var mixer)) _mixers[name] = mixer = new AudioMixer(name);
        return mixer;
    }

    internal void NoticePlay(SoundSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    internal void NoticeStop(SoundSource source) => _playing.Remove(source);

    internal void Update()
    {
    }

    public void Dispose() => _playing.Clear();
}
