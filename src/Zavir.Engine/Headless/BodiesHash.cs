using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Zavir.Engine.Core;
using Zavir.Engine.Physics;

namespace Zavir.Engine.Headless;

/// <summary>
/// A fingerprint of every physics body's state (name, position, angle, linear and angular velocity, to the
/// last bit), so that two runs can be compared without comparing reports field by field. A 64-bit xxHash:
/// every run ends with it, and a cryptographic hash would load its library (9 ms) for a comparison that
/// guards against chance, not against anyone.
/// </summary>
public static class BodiesHash
{
    public static string Of(Runtime runtime)
    {
        var hash = new XxHash64();
        Span<byte> number = stackalloc byte[4];
        foreach (var target in runtime.Objects.All)
        {
            if (target.IsDestroyed || target.TryGet<PhysicsBody>() is not { Body: { } body }) continue;
            hash.Append(Encoding.UTF8.GetBytes(target.Name));
            foreach (var value in (ReadOnlySpan<float>)[body.Position.X, body.Position.Y, body.Rotation, body.LinearVelocity.X, body.LinearVelocity.Y, body.AngularVelocity])
            {
                BinaryPrimitives.WriteSingleLittleEndian(number, value);
                hash.Append(number);
            }
        }
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }
}
