namespace Zavir.Engine.Content;

/// <summary>A sound file of the content (WAV or OGG), named by its path relative to a content folder.</summary>
public sealed class SoundClip
{
    public SoundClip(string path, string fullPath)
    {
        Path = path;
        FullPath = fullPath;
    }

    public string Path { get; }
    public string FullPath { get; }

    public override string ToString() => Path;
}
