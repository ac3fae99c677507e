using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zavir.Engine.Physics;

/// <summary>
/// How far a body can move in one step without passing through anything, and whether this step's motion
/// needs the library's time-of-impact pass. A body that moves less than the half-thickness of its thinnest
/// collider still overlaps whatever it meets at the end of the step, so the ordinary contact sees it; only
/// faster bodies pay for the sweep, which is most of a wave's physics time when every meteor is swept
/// against every plank and the ground in every step.
/// </summary>
internal struct SweptSafety
{
    /// <summary>The smallest distance from the body's origin side to side of any of its colliders.</summary>
    float _thinnestHalf;
    /// <summary>The farthest any collider point lies from the body's origin (how far a turn carries it).</summary>
    float _reach;
    bool _hasShape;

    public void Include(AetherShape shape)
    {
        var (thinnest, reach) = Measure(shape);
        _thinnestHalf = _hasShape ? MathF.Min(_thinnestHalf, thinnest) : thinnest;
        _reach = MathF.Max(_reach, reach);
        _hasShape = true;
    }

    /// <summary>
    /// Before a step: sweeps a body fast enough to pass through something, or one that always asks for it
    /// (<paramref name="continuous"/>), against moving bodies too. Static bodies never ask for the sweep
    /// themselves; the moving body decides.
    /// </summary>
    public readonly void Choose(Body body, bool continuous, float stepSeconds)
    {
        if (body.BodyType == BodyType.Static)
        {
            if (!body.IgnoreCCD) body.IgnoreCCD = true;
            return;
        }
        var travel = body.LinearVelocity.Length() * stepSeconds + MathF.Abs(body.AngularVelocity) * stepSeconds * _reach;
        var swept = continuous || !_hasShape || travel >= _thinnestHalf;
        if (body.IgnoreCCD == swept) body.IgnoreCCD = !swept;
        if (body.IsBullet != swept) body.IsBullet = swept;
    }

    static (float Thinnest, float Reach) Measure(AetherShape shape)
    {
        switch (shape)
        {
            case AetherCircle circle:
                return (circle.Radius, circle.Position.Length() + circle.Radius);
            case AetherPolygon polygon:
            {
                var vertices = polygon.Vertices;
                // Any inside point gives a lower bound of the half-thickness; the corners' mean is one for a convex outline.
                var centroid = AetherVector2.Zero;
                for (var i = 0; i < vertices.Count; i++) centroid += vertices[i];
                centroid /= vertices.Count;
                var thinnest = float.MaxValue;
                var reach = 0f;
                for (var i = 0; i < vertices.Count; i++)
                {
                    var edge = vertices[(i + 1) % vertices.Count] - vertices[i];
                    var toCentre = centroid - vertices[i];
                    thinnest = MathF.Min(thinnest, MathF.Abs(edge.X * toCentre.Y - edge.Y * toCentre.X) / edge.Length());
                    reach = MathF.Max(reach, vertices[i].Length());
                }
                return (MathF.Max(0f, thinnest), reach);
            }
            default:
                // An edge has no thickness: any motion can carry it through something.
                return (0f, 0f);
        }
    }
}
