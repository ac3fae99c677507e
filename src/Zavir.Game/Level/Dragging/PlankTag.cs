using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>The tag every plank carries, compared exactly.</summary>
internal static class PlankTag
{
    public const string Name = "planks";

    public static bool IsPlank(SceneObject other) => string.Equals(other.Tag, Name, StringComparison.Ordinal);
}
