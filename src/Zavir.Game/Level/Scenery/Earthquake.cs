using System.Numerics;
using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>
/// Shakes an object sideways by a random amount every frame. The offsets add up into a random walk, and
/// the shaking goes on per frame even while game time stands still.
/// </summary>
public sealed class Earthquake : Component, IOnFrame
{
    public SceneObject? Shaker;
    /// <summary>The largest offset in one frame, in world units.</summary>
    public float Intensity = 1f;
    Vector2 RandPos;

    public void OnFrame()
    {
        RandPos = Runtime.Random.InsideUnitCircle() * Intensity;
        Shaker!.Position += new Vector3(RandPos.X, 0f, 0f);
    }
}
