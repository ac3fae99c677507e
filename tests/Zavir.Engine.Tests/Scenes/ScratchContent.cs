using Zavir.Engine.Headless;
using Zavir.Engine.Tests.Core;

namespace Zavir.Engine.Tests.Scenes;

/// <summary>A content folder of its own in the temp folder, deleted when disposed.</summary>
internal sealed class ScratchContent : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zavir-scenes-");

    public string Root => _folder.FullName;

    /// <summary>Writes a file at a path relative to the folder and returns its full path.</summary>
    public string Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public HeadlessGame Game() => HeadlessGame.Create([typeof(Probe).Assembly], [Root], includeBuiltInContent: false);

    public void Dispose() => _folder.Delete(recursive: true);
}
