/*
 * Rewrites a scene file between two loads through the same ContentLibrary and compares the object
 * names that come out. WriteScene replaces the file on disk, and Load builds the scene and returns
 * its names. The library is the only engine object that outlives a load, so a stale or fresh
 * result is down to what it kept.
 */
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Scenes;

namespace Zavir.Engine.Tests.Content;

/// <summary>A library that keeps parsed files builds a scene from its first reading, however often it is loaded; a broken file is never kept.</summary>
public sealed class ParsedFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case writes to a folder of its own,
    /// which Dispose removes.
    /// </summary>
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zavir-parsed-");

    string ScenePath => Path.Combine(_folder.FullName, "scenes", "Kept.yaml");

    void WriteScene(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ScenePath)!);
        File.WriteAllText(ScenePath, text);
    }

    static string[] Load(ContentLibrary content)
    {
        // A new runtime for each load keeps objects of the earlier scene out of the result.
        var runtime = new Runtime(new RuntimeOptions { Content = content, Registry = new ComponentRegistry() });
        runtime.Scenes.LoadFirst("Kept");
        return runtime.Objects.All.Select(o => o.Name).ToArray();
    }

    [Theory]
    [InlineData(true, "First")]
    [InlineData(false, "Second")]
    public void TheSceneIsBuiltFromItsFirstReadingOnlyWhenTheLibraryKeepsParsedFiles(bool keep, string second)
    {
        WriteScene("objects:\n  - name: First\n");
        var content = new ContentLibrary([_folder.FullName]);
        // Must come before the first load, as that is the reading to be kept.
        if (keep) content.KeepParsedFiles();
        Assert.Equal(["First"], Load(content));

        WriteScene("objects:\n  - name: Second\n");
        Assert.Equal([second], Load(content));
    }

    [Fact]
    public void ABrokenFileIsReadAgainOnceMended()
    {
        WriteScene("objects: [\n");
        var content = new ContentLibrary([_folder.FullName]);
        content.KeepParsedFiles();
        // This failed load happens with keeping switched on; had its outcome been stored, the
        // mended text below would go unseen.
        Assert.Throws<SceneFileException>(() => Load(content));

        WriteScene("objects:\n  - name: Mended\n");
        Assert.Equal(["Mended"], Load(content));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
