/*
 * Locates the content folder by climbing from the test binaries to the folder that holds
 * Zavir.slnx, and turns its files into theory rows.
 */
namespace Zavir.Engine.Tests.Content;

/// <summary>The game's content folder in the source tree, found from wherever the tests run.</summary>
internal static class ContentFolder
{
    public static string Root { get; } = Path.Combine(FindRepositoryRoot(), "content");

    /// <summary>
    /// Gives bare file names, so callers must join them with Root and the folder again. Ordinal
    /// order keeps the rows the same whatever order the file system lists them in.
    /// </summary>
    public static TheoryData<string> FilesIn(string folder, string pattern)
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(Root, folder), pattern).Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileName(file));
        }
        return data;
    }

    private static string FindRepositoryRoot()
    {
        // The parent of a drive's root is null, which ends the climb and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zavir.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("No folder holding Zavir.slnx above " + AppContext.BaseDirectory);
    }
}
