namespace Zavir.Engine.Content;

/// <summary>A picture file of the content (SVG or PNG), named by its path relative to a content folder.</summary>
public sealed class Picture
{
    public Picture(string path, string fullPath)
    {
        Path = path;
        FullPath = fullPath;
    }

    public string Path { get; }
    public string FullPath { get; }

    public override string ToString() => Path;
}
