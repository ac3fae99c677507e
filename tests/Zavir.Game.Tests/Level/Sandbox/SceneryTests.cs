/*
 * Tests moving scenery: FloatingScript and PlanetMovement, which drift a target object, and
 * Earthquake, which shakes one. The drift tests share AddMover, which places the mover on its own
 * object and points it at the target, then run frames and compare positions. Drift follows scaled
 * game time and needs a PhysicsBody on the target, while the quake acts once per frame even when
 * time stands still.
 */
using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Physics;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Sandbox;

public class SceneryTests
{
    /// <summary>
    /// At speed 2, one second covers 2 units at 20 or 240 frames per second alike. Both flags
    /// together cancel to 0, and a half turn reverses the object's own x axis, so right ends at -2.
    /// </summary>
    [Theory]
    // mover, frames per second, MoveRight, MoveLeft, turned 180° about the vertical axis, world x after one second
    [InlineData(nameof(FloatingScript), 20, true, false, false, 2f)]
    [InlineData(nameof(FloatingScript), 240, true, false, false, 2f)]
    [InlineData(nameof(FloatingScript), 60, false, true, false, -2f)]
    [InlineData(nameof(FloatingScript), 60, true, true, false, 0f)]
    [InlineData(nameof(FloatingScript), 60, false, false, false, 0f)]
    [InlineData(nameof(FloatingScript), 60, true, false, true, -2f)]
    [InlineData(nameof(PlanetMovement), 30, true, false, false, 2f)]
    [InlineData(nameof(PlanetMovement), 60, false, true, true, 2f)]
    public void DriftsAlongItsOwnXAxisPerSecond(string mover, int framesPerSecond, bool right, bool left, bool turned, float expectedX)
    {
        using var level = LevelFixture.Chapter1();
        level.Game.FrameSeconds = 1.0 / framesPerSecond;
        var platform = level.Object("Platform", new Vector3(0f, 1f, 0f));
        // A kinematic body does not fall, so y can be expected to stay at 1.
        platform.Add<PhysicsBody>().Kind = BodyKind.Kinematic;
        if (turned) platform.LocalRotation = Quaternion.CreateFromAxisAngle(new Vector3(0f, 1f, 0f), MathF.PI);
        AddMover(level, mover, platform, right, left);

        level.Game.RunSeconds(1.0);

        Assert.Equal(expectedX, platform.Position.X, 3);
        Assert.Equal(1f, platform.Position.Y, 5);
    }

    [Fact]
    public void AFloaterWithoutABodyFailsOnlyWhenItShouldMove()
    {
        using var level = LevelFixture.Chapter1();
        var still = level.Object("Still");
        var moving = level.Object("Moving");
        AddMover(level, nameof(FloatingScript), still, right: false, left: false);
        AddMover(level, nameof(PlanetMovement), moving, right: true, left: false);

        level.Game.RunFrames(3);

        Assert.Equal(Vector3.Zero, moving.Position);
        // Neither target has a body, but the still one is never asked to move and logs nothing.
        // ErrorLinesFrom counts entries and not their repeats, so several failing frames can still
        // give one.
        Assert.Equal(0, level.ErrorLinesFrom(nameof(FloatingScript)));
        Assert.Equal(1, level.ErrorLinesFrom(nameof(PlanetMovement)));
    }

    [Fact]
    public void DriftStopsWhileTimeStandsStill()
    {
        using var level = LevelFixture.Chapter1();
        var platform = level.Object("Platform");
        platform.Add<PhysicsBody>().Kind = BodyKind.Kinematic;
        AddMover(level, nameof(FloatingScript), platform, right: true, left: false);
        level.Runtime.Time.Scale = 0f;

        level.Game.RunFrames(30);

        // Compared without a tolerance: at time scale 0 not even a tiny step is allowed.
        Assert.Equal(0f, platform.Position.X);
    }

    /// <summary>
    /// Intensity 0 must leave x exactly in place, and the row with time scale 0 expects the same
    /// shaking as at normal speed.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 1f)]
    [InlineData(1f, 0f)]
    public void EarthquakeShakesSidewaysWithinItsIntensityEveryFrame(float intensity, float timeScale)
    {
        using var level = LevelFixture.Chapter1();
        var start = new Vector3(3f, 2f, 1f);
        var shaken = level.Object("Rock", start);
        var quake = level.Object("Quake").Add<Earthquake>();
        quake.Shaker = shaken;
        quake.Intensity = intensity;
        level.Runtime.Time.Scale = timeScale;
        // Starts the quake before measuring, so that the loop compares only frames in which it
        // already runs.
        level.Settle();

        var largest = 0f;
        var moves = 0;
        for (var i = 0; i < 400; i++)
        {
            var before = shaken.Position.X;
            level.Settle();
            // Measures the move from one frame to the next, so the intensity limits each step and
            // not the total distance from the start.
            var step = MathF.Abs(shaken.Position.X - before);
            largest = MathF.Max(largest, step);
            if (step > 0f) moves++;
        }

        Assert.InRange(largest, 0f, intensity + 1e-5f);
        // The lower bounds catch a quake that is too weak or skips frames: at intensity 0.25 some
        // step must exceed 0.125, and more than 390 of 400 frames must move. The few spare frames
        // allow for random steps that come out as zero.
        if (intensity > 0f) Assert.True(largest > intensity / 2f && moves > 390, $"largest step {largest}, {moves} moves");
        else Assert.Equal(start.X, shaken.Position.X);
        Assert.Equal((start.Y, start.Z), (shaken.Position.Y, shaken.Position.Z));
    }

    /// <summary>
    /// Both movers get the same speed of 2, on which the expected distances depend.
    /// </summary>
    static void AddMover(LevelFixture level, string mover, SceneObject target, bool right, bool left)
    {
        var owner = level.Object(mover);
        if (mover == nameof(FloatingScript))
        {
            var floating = owner.Add<FloatingScript>();
            (floating.Floater, floating.FloaterSpeed, floating.MoveRight, floating.MoveLeft) = (target, 2f, right, left);
        }
        else
        {
            var planet = owner.Add<PlanetMovement>();
            (planet.Planet, planet.PlanetSpeed, planet.MoveRight, planet.MoveLeft) = (target, 2f, right, left);
        }
    }
}
