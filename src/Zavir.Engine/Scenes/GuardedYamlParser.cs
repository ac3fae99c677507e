using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Zavir.Engine.Scenes;

/// <summary>
/// The YAML parser as scene and input files are read with it: anchors and aliases are refused (a file of
/// nested aliases can grow without bound, one that names its own ancestor never ends) and so is nesting
/// deeper than <see cref="MaxDepth"/>, each before the tree is built. It remembers the last event read, so
/// a failure of the parser without a position of its own can still point at the place it reached.
/// </summary>
internal sealed class GuardedYamlParser : IParser
{
    /// <summary>Far deeper than any scene (the deepest prefab nests 14 levels) and shallow enough for the tree builder's recursion.</summary>
    public const int MaxDepth = 64;

    readonly IParser _inner;
    readonly string _path;
    int _depth;

    public GuardedYamlParser(IParser inner, string path)
    {
        _inner = inner;
        _path = path;
    }

    public ParsingEvent? Current => _inner.Current;

    /// <summary>Where the last event read starts (line 1, column 1 before the first).</summary>
    public Mark LastMark { get; private set; } = new(0, 1, 1);

    public bool MoveNext()
    {
        if (!_inner.MoveNext()) return false;
        var current = _inner.Current!;
        LastMark = current.Start;
        switch (current)
        {
            case AnchorAlias alias:
                throw Refuse(current, $"scene and input files take no anchors or aliases, but this is the alias *{alias.Value}");
            case NodeEvent { Anchor.IsEmpty: false } node:
                throw Refuse(current, $"scene and input files take no anchors or aliases, but this is the anchor &{node.Anchor}");
            case MappingStart or SequenceStart when ++_depth > MaxDepth:
                throw Refuse(current, $"lists and mappings are nested deeper than {MaxDepth} levels");
            case MappingEnd or SequenceEnd:
                _depth--;
                break;
        }
        return true;
    }

    SceneFileException Refuse(ParsingEvent at, string problem) =>
        new(_path, (int)at.Start.Line, (int)at.Start.Column, problem);
}
