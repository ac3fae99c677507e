using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Zavir.Engine.Scenes;

/// <summary>A parsed YAML file that remembers its name, so every problem can say file, line and column.</summary>
internal sealed class YamlFile
{
    YamlFile(string path, YamlNode root)
    {
        Path = path;
        Root = root;
    }

    public string Path { get; }
    public YamlNode Root { get; }

    /// <summary>Hundreds of times the largest scene: a larger file is a mistake, and reading it could take all memory.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    public static YamlFile Read(string path)
    {
        string text;
        try
        {
            var bytes = new FileInfo(path).Length;
            if (bytes > MaxBytes)
                throw new SceneFileException(path, 0, 0, $"the file is larger than {MaxBytes / (1024 * 1024)} MB ({bytes} bytes); no scene or input file comes near that");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SceneFileException(path, 0, 0, $"the file cannot be read ({e.Message})");
        }
        var stream = new YamlStream();
        var parser = new GuardedYamlParser(new Parser(new StringReader(text)), path);
        try
        {
            stream.Load(parser);
        }
        catch (YamlException e)
        {
            throw new SceneFileException(path, (int)e.Start.Line, (int)e.Start.Column, $"not valid YAML: {e.InnerException?.Message ?? e.Message}");
        }
        catch (Exception e) when (e is not SceneFileException)
        {
            // The parser fails some broken files (an unclosed "[" followed by more lines) without a YAML error of its own.
            throw new SceneFileException(path, (int)parser.LastMark.Line, (int)parser.LastMark.Column,
                "not valid YAML: the parser stops after this point; is a bracket or quote left open?");
        }
        if (stream.Documents.Count != 1)
            throw new SceneFileException(path, 1, 1, "the file must hold exactly one YAML document");
        return new YamlFile(path, stream.Documents[0].RootNode);
    }

    public SceneFileException Error(YamlNode node, string problem) =>
        new(Path, (int)node.Start.Line, (int)node.Start.Column, problem);

    public YamlMappingNode Mapping(YamlNode node, string what) =>
        node as YamlMappingNode ?? throw Error(node, $"{what} must be a mapping");

    public YamlSequenceNode Sequence(YamlNode node, string what) =>
        node as YamlSequenceNode ?? throw Error(node, $"{what} must be a list");

    public string Scalar(YamlNode node, string what) =>
        node is YamlScalarNode { Value: { } value } ? value : throw Error(node, $"{what} must be a single value");
}
