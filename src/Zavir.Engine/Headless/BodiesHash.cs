using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Zavir.Engine.Core;
using Zavir.Engine.Physics;

namespace Zavir.Engine.Headless;

/// <summary>
/// A fingerprint of every physics body's state (name, position, angle, linear and angular velocity, to the
/// last bit), so that two runs can be compared without comparing reports field by field.
/// </summary>
public static class BodiesHash
{
    public static string Of(Runtime runtime)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> number = stackalloc byte[4];
        foreach (var target in runtime.Objects.All)
        {
            if (target.IsDestroyed || target.TryGet<PhysicsBody>() is not { Body: { } body }) continue;
            hash.AppendData(Encoding.UTF8.GetBytes(target.Name));
            foreach (var value in (ReadOnlySpan<float>)[body.Position.X, body.Position.Y, body.Rotation, body.LinearVelocity.X, body.LinearVelocity.Y, body.AngularVelocity])
            {
                BinaryPrimitives.WriteSingleLittleEndian(number, value);
                hash.AppendData(number);
            }
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 8);
    }
}
