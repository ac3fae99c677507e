using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>The build-phase texts, arrows, highlights and buttons the camera components clear off the screen.</summary>
internal static class LevelPrompts
{
    public const string PlayText = "Play_text";

    static readonly string[] Instructions = ["Instructions_text", "Instructions_text_2", "Sageata_pointer", "Sageata_pointer2"];
    static readonly string[] Highlights = ["Highlight1", "Highlight2", "Highlight3", "Highlight4", "Highlight5"];

    public static void RemoveInstructions(Runtime runtime) => RemoveAll(runtime, Instructions);

    public static void RemoveHighlights(Runtime runtime) => RemoveAll(runtime, Highlights);

    /// <summary>Removes the named object; a name that is gone already removes nothing.</summary>
    public static void Remove(Runtime runtime, string name)
    {
        var target = runtime.Objects.TryFind(name);
        if (target != null) runtime.Objects.Destroy(target);
    }

    static void RemoveAll(Runtime runtime, string[] names)
    {
        foreach (var name in names) Remove(runtime, name);
    }
}
