/*
 * Checks when the wave's spawners make their meteors, how an early start changes that, how a side
 * push drives a meteor and when a meteor disappears. Spawner and pusher settings are written after
 * loading but before the first frame, so the components start with them. Time then runs in fixed
 * frames, and the tests compare the moment of an event with the schedule or probe the state just
 * before and after it. Clones are recognised by the suffix of their names.
 */
using System.Numerics;
using Zavir.Engine.Physics;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Play;

public class WaveTests
{
    /// <summary>
    /// The clone comes at spawnTime or at the press plus the delay, whichever is earlier. Pressing
    /// at 2 with a delay of 3 gives 5, well before 10; pressing at 8 would give 11, so the
    /// scheduled 9 stands.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 3, 4)]
    [InlineData(2, 10, 3, 5)]
    [InlineData(8, 9, 3, 9)]
    public void ASpawnerMakesOneCloneAtItsEarliestMoment(double pressAt, float spawnTime, int delaySinceClick, double expectedAt)
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var spawner = level.Get<Spawn>("Spawner");
        (spawner.spawnTime, spawner.spawnDelay, spawner.delay_since_click) = (spawnTime, 1f, delaySinceClick);
        int Clones() => level.Runtime.Objects.All.Count(o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal) && !o.IsDestroyed);

        if (pressAt >= 0)
        {
            level.Game.RunSeconds(pressAt);
            level.Get<Start_incoming>("Start_Incoming").Start_incoming_button();
            // The second press must not schedule another clone.
            level.Get<Start_incoming>("Start_Incoming").Start_incoming_button();
        }
        level.RunUntil(() => Clones() > 0);

        Assert.Equal(expectedAt, level.Runtime.Time.Now, 1 / 30.0);
        var clone = level.Runtime.Objects.All.Single(o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal));
        Assert.Equal(new Vector3(2, 6, 0), clone.Position);
        Assert.True(spawner.already_spawned);
        // Running to second 12 passes the later of the two moments in each row (10 or 11 where the
        // button is pressed), so a second clone would be seen.
        level.Game.RunSeconds(12 - level.Runtime.Time.Now);
        Assert.Equal(1, Clones());
        Assert.InRange(level.Runtime.TimedCalls.PendingCount, 0, 11);
    }

    /// <summary>
    /// With a first spawn at 1 and repeats every 0.5 seconds, three seconds leave room for several
    /// more clones. The count includes destroyed clones, so one that was made and removed would
    /// also be noticed.
    /// </summary>
    [Fact]
    public void AStoppingSpawnerCancelsItsRepeatsAfterItsClone()
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var spawner = level.Get<Spawn>("Spawner");
        (spawner.spawnTime, spawner.spawnDelay, spawner.stopSpawning) = (1f, 0.5f, true);
        level.Game.RunSeconds(3);
        Assert.True(spawner.already_spawned);
        Assert.Equal(1, level.Runtime.Objects.All.Count(o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal)));
        Assert.InRange(level.Runtime.TimedCalls.PendingCount, 0, 10);
    }

    static int Clones(TestLevel level) =>
        level.Runtime.Objects.All.Count(o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal) && !o.IsDestroyed);

    /// <summary>
    /// A spawner marked as spent ignores both ways to spawn, its own time of 1 second and the
    /// button's delay of 1 second, and five seconds cover both.
    /// </summary>
    [Fact]
    public void ASpawnerAlreadySpentInTheSceneNeverSpawns()
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var spawner = level.Get<Spawn>("Spawner");
        (spawner.spawnTime, spawner.delay_since_click, spawner.already_spawned) = (1f, 1, true);
        level.Game.Frame();
        level.Get<Start_incoming>("Start_Incoming").Start_incoming_button();
        level.Game.RunSeconds(5);
        Assert.Equal(0, Clones(level));
    }

    /// <summary>
    /// The choice is made at the start: armed, it uses delay_since_click and spawns at 1; unarmed,
    /// it uses spawnTime and spawns at 4. Had the press at 0.5 counted, the clone would have come
    /// at 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 1)]
    public void ADiagonalSpawnerKeepsTheScheduleItStartedWithWhateverTheButton(bool armedInScene, double expectedAt)
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var armedSpawner = level.Get<Spawn>("Spawner");
        // The ordinary spawner is armed by the same button, so its delay is pushed far out to keep
        // its press-made clone from being mistaken for the diagonal one.
        armedSpawner.delay_since_click = 1000;
        var spawner = level.Runtime.Objects.Create("Diagonal").Add<Spawn_Diag>();
        (spawner.spawnee, spawner.spawnTime, spawner.spawnDelay) = (armedSpawner.spawnee, 4f, 1f);
        (spawner.delay_since_click, spawner.test_spawn) = (1, armedInScene);
        level.Game.RunSeconds(0.5);
        level.Get<Start_incoming>("Start_Incoming").Start_incoming_button();

        level.RunUntil(() => Clones(level) > 0);
        Assert.Equal(expectedAt, level.Runtime.Time.Now, 1 / 30.0);
        level.Game.RunSeconds(5);
        Assert.Equal(1, Clones(level));
    }

    /// <summary>
    /// The button arms the spawners one after another and the lookup of Spawner5 throws, so those
    /// before it are armed and the later ones checked here are not. Both start flags hold despite
    /// the failure.
    /// </summary>
    [Fact]
    public void AMissingSpawnerStopsTheArmingThereButTheEarlyStartStands()
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        level.Runtime.Objects.Destroy(level.Runtime.Objects.Find("Spawner5"));
        level.Game.Frame();
        var button = level.Get<Start_incoming>("Start_Incoming");
        level.Runtime.Guard.Run(button, component => ((Start_incoming)component).Start_incoming_button(), "Start_incoming_button");

        Assert.True(button.start_pressed);
        Assert.True(level.Clock.start_pressed2);
        Assert.All(new[] { "Spawner", "Spawner2", "Spawner3", "Spawner4" }, name => Assert.True(level.Get<Spawn>(name).test_spawn));
        Assert.All(new[] { "Spawner6", "Spawner10", "Spawner11" }, name => Assert.False(level.Get<Spawn>(name).test_spawn));
        Assert.Equal(1, level.ErrorLines("no active object named \"Spawner5\""));
    }

    /// <summary>
    /// Builds a pusher aimed at a rock without gravity, so that gravity cannot blur the velocities.
    /// No frame has run yet, which lets the caller still set the pusher's fields; the caller must
    /// also dispose the level.
    /// </summary>
    static (TestLevel Level, SpawnSide Pusher, PhysicsBody Rock) PushScene()
    {
        var level = TestLevel.Load(TestLevel.Chapter1);
        var rock = level.Runtime.Objects.Create("Rock").Add<PhysicsBody>();
        rock.GravityScale = 0f;
        var pusher = level.Runtime.Objects.Create("Pusher").Add<SpawnSide>();
        pusher.Meteor = rock.Owner;
        return (level, pusher, rock);
    }

    /// <summary>
    /// The push keeps the speed and changes only the direction: 4.9497 on both axes has length 7,
    /// and so has (-6.4340, -2.7574).
    /// </summary>
    [Theory]
    [InlineData(7f, false, 4.9497f, -4.9497f)]
    [InlineData(7f, true, -6.4340f, -2.7574f)]
    [InlineData(0f, true, 0f, 0f)]
    public void ASidePushDrivesTheMeteorAtItsSpeedForFourSeconds(float speed, bool changeLeft, float x, float y)
    {
        var (level, pusher, rock) = PushScene();
        using var _ = level;
        (pusher.MeteorSpeed, pusher.ChangeLeft) = (speed, changeLeft);
        level.Game.Frame();
        // This velocity must vanish in the next frame, which shows that the push replaces the
        // velocity instead of adding to it.
        rock.Velocity = new Vector2(5, 5);
        level.Game.Frame();
        Assert.Equal(x, rock.Velocity.X, 0.0001f);
        Assert.Equal(y, rock.Velocity.Y, 0.0001f);

        level.Game.RunSeconds(4);
        // With the push over after four seconds, a velocity set by hand is left alone.
        rock.Velocity = new Vector2(1, 1);
        level.Game.Frame();
        Assert.Equal(new Vector2(1, 1), rock.Velocity);
    }

    /// <summary>
    /// The press sets movingTime to 6 and the stop time to 9, which leaves 3 seconds: the delay of
    /// 2 plus one. Setting the rock to zero before a frame shows whether the push is still active.
    /// It is at about 8.93, and no longer at about 9.15.
    /// </summary>
    [Fact]
    public void AnEarlyStartRestartsAnEndedPushForDelaySiAiciPlusOneSeconds()
    {
        var (level, pusher, rock) = PushScene();
        using var _ = level;
        (pusher.stopForceTime, pusher.DelaySiAici) = (1f, 2);
        level.RunUntil(() => level.Clock.seconds == 3);
        rock.Velocity = Vector2.Zero;
        level.Clock.start_pressed2 = true;
        level.Game.Frame();

        Assert.Equal(9f, pusher.stopForceTime);
        Assert.Equal(6f + (float)level.Game.FrameSeconds, pusher.movingTime, 0.0001f);
        Assert.NotEqual(Vector2.Zero, rock.Velocity);
        level.Game.RunSeconds(2.9);
        rock.Velocity = Vector2.Zero;
        level.Game.Frame();
        Assert.NotEqual(Vector2.Zero, rock.Velocity);
        level.Game.RunSeconds(0.2);
        rock.Velocity = Vector2.Zero;
        level.Game.Frame();
        Assert.Equal(Vector2.Zero, rock.Velocity);
    }

    /// <summary>
    /// One frame starts the component and the lifetime follows: 0.5 seconds are 30 frames, so the
    /// meteor goes in frame 31, and with a lifetime of 0 in the first.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 31)]
    public void AMeteorLeavesAfterItsLifetime(float lifetime, int framesUntilGone)
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var meteor = level.Runtime.Objects.Create("Short-lived");
        meteor.Add<DestroyMeteor>().lifetime = lifetime;
        level.Game.RunFrames(framesUntilGone - 1);
        Assert.False(meteor.IsDestroyed);
        level.Game.Frame();
        Assert.Null(level.Runtime.Objects.TryFind("Short-lived"));
    }
}
