using System.Numerics;

namespace Zavir.Engine.Core;

/// <summary>Conversions between rotations and the z angle that 2D objects use.</summary>
public static class Angles
{
    public static float ToRadians(float degrees) => degrees * MathF.PI / 180f;

    public static float ToDegrees(float radians) => radians * 180f / MathF.PI;

    public static float ZDegrees(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        return ToDegrees(MathF.Atan2(x.Y, x.X));
    }

    public static Quaternion FromZDegrees(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ToRadians(degrees));

    /// <summary>A rotation from angles about x, y and z in degrees, applied z, then x, then y.</summary>
    public static Quaternion FromEulerDegrees(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }
}
