using Zavir.Engine.Scenes;

namespace Zavir.Engine.Content;

/// <summary>
/// The content folders: the built-in one first, then extra folders whose scenes and prefabs are added to
/// it (a scene of the same name replaces the built-in one). Scenes live in <c>scenes/NAME.yaml</c>,
/// prefabs in <c>prefabs/NAME.yaml</c>, the build order in <c>build-order.txt</c> (one scene name a line).
/// </summary>
public sealed class ContentLibrary
{
    public const string BuildOrderFile = "build-order.txt";

    readonly List<string> _folders = new();
    readonly Dictionary<string, string> _scenes = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _prefabs = new(StringComparer.Ordinal);
    readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);
    readonly Dictionary<string, SoundClip> _sounds = new(StringComparer.Ordinal);
    readonly List<string> _buildOrder = new();
    Dictionary<string, YamlFile>? _parsed;

    public ContentLibrary(IEnumerable<string> folders)
    {
        foreach (var folder in folders) AddFolder(folder);
    }

    public IReadOnlyList<string> BuildOrder => _buildOrder;
    public IReadOnlyDictionary<string, string> SceneFiles => _scenes;
    public IReadOnlyDictionary<string, string> PrefabFiles => _prefabs;

    /// <summary>The game's own content folder: next to the program, or in the source tree when run from it.</summary>
    public static string FindBuiltInFolder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (File.Exists(Path.Combine(beside, BuildOrderFile))) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(dir.FullName, "Zavir.slnx")) && Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"The game's content folder was not found beside {AppContext.BaseDirectory} or above it.");
    }

    public void AddFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (!Directory.Exists(full)) throw new DirectoryNotFoundException($"The content folder {folder} does not exist.");
        _folders.Add(full);
        IndexYaml(Path.Combine(full, "scenes"), _scenes);
        IndexYaml(Path.Combine(full, "prefabs"), _prefabs);
        var order = Path.Combine(full, BuildOrderFile);
        if (_buildOrder.Count == 0 && File.Exists(order))
            foreach (var line in File.ReadAllLines(order))
            {
                var name = line.Trim();
                if (name.Length > 0 && !name.StartsWith('#')) _buildOrder.Add(name);
            }
    }

    static void IndexYaml(string folder, Dictionary<string, string> into)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            into[Path.GetFileNameWithoutExtension(file)] = file;
    }

    public int BuildIndexOf(string sceneName) => _buildOrder.IndexOf(sceneName);

    /// <summary>
    /// From now on each scene and prefab file is parsed once and its tree kept, for a library that builds the same
    /// scenes many times over (the level check's worker threads each have one). A file changed on disk later is
    /// not read again.
    /// </summary>
    public void KeepParsedFiles() => _parsed ??= new Dictionary<string, YamlFile>(StringComparer.Ordinal);

    /// <summary>A scene or prefab file, parsed; throws <see cref="SceneFileException"/> for a broken one (which is never kept).</summary>
    internal YamlFile ReadYaml(string path)
    {
        if (_parsed == null) return YamlFile.Read(path);
        if (!_parsed.TryGetValue(path, out var file)) _parsed[path] = file = YamlFile.Read(path);
        return file;
    }

    public Picture? Picture(string relativePath) => Asset(relativePath, _pictures, (p, f) => new Picture(p, f));

    public SoundClip? Sound(string relativePath) => Asset(relativePath, _sounds, (p, f) => new SoundClip(p, f));

    T? Asset<T>(string relativePath, Dictionary<string, T> cache, Func<string, string, T> make) where T : class
    {
        if (cache.TryGetValue(relativePath, out var known)) return known;
        var full = Locate(relativePath);
        if (full == null) return null;
        var asset = make(relativePath, full);
        cache[relativePath] = asset;
        return asset;
    }

    /// <summary>The file of a content path, looked up from the last folder added to the first; never outside them.</summary>
    public string? Locate(string relativePath)
    {
        if (Path.IsPathRooted(relativePath) || relativePath.Split('/', '\\').Contains("..")) return null;
        for (var i = _folders.Count - 1; i >= 0; i--)
        {
            var full = Path.GetFullPath(Path.Combine(_folders[i], relativePath));
            if (full.StartsWith(_folders[i] + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(full)) return full;
        }
        return null;
    }
}
