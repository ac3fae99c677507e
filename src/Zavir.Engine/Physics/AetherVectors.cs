using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zavir.Engine.Physics;

/// <summary>The one place where our vectors and the physics library's vectors meet.</summary>
internal static class AetherVectors
{
    public static AetherVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);
}
