using System.Numerics;
using Zavir.Engine.Physics;

namespace Zavir.Engine.Tests.Physics;

public class PhysicsWorldTests
{
    [Fact]
    public void FallingCircleMeetsPlankOnceOnBothSides()
    {
        using var game = PhysicsScene.Create();
        var circle = game.Circle("Meteor", new Vector2(0f, 2f));
        var plank = game.Plank("Plank", Vector2.Zero);
        game.RunSeconds(3);

        Assert.Equal(["planks"], circle.Get<ContactLog>().Tags);
        Assert.Equal(["meteors"], plank.Get<ContactLog>().Tags);
        Assert.InRange(circle.Y(), 0.38f, 0.42f);
        Assert.Empty(game.Runtime.Log.Entries());
    }

    [Fact]
    public void ABodyWhoseStateIsNoLongerFiniteIsLoggedOnceAndLeavesItsObjectWhereItWas()
    {
        using var game = PhysicsScene.Create();
        var dust = game.Runtime.Objects.Create("Dust");
        dust.Position = new Vector3(1f, 2f, 0f);
        dust.Add<PhysicsBody>();
        dust.Add<BoxShape>().Size = Vector2.Zero;
        game.Plank("Floor", new Vector2(1f, 1.5f));

        game.RunSeconds(3);

        Assert.True(float.IsFinite(dust.Position.X) && float.IsFinite(dust.Position.Y), $"{dust.Position}");
        var line = Assert.Single(game.Runtime.Log.Entries(), entry => entry.Text.Contains("\"Dust\""));
        Assert.Equal(1, line.Count);
        Assert.Contains("not finite", line.Text);
    }

    [Fact]
    public void SteppingSwitchFreezesTheWorldAndResumesIt()
    {
        using var game = PhysicsScene.Create();
        var circle = game.Circle("Meteor", new Vector2(0f, 1f));
        var plank = game.Plank("Plank", Vector2.Zero);
        game.RunFrames(5);
        game.Runtime.Physics.AutoStepping = false;
        var frozenAt = circle.Position;
        var steps = game.Runtime.Physics.StepCount;

        game.RunSeconds(2);
        Assert.Equal(frozenAt, circle.Position);
        Assert.Equal(steps, game.Runtime.Physics.StepCount);
        Assert.Empty(plank.Get<ContactLog>().Tags);

        game.Runtime.Physics.AutoStepping = true;
        game.RunSeconds(1);
        Assert.True(circle.Y() < frozenAt.Y);
        Assert.Equal(["meteors"], plank.Get<ContactLog>().Tags);
    }

    [Fact]
    public void ObjectMovedByCodeTakesItsBodyAlong()
    {
        using var game = PhysicsScene.Create();
        var plank = game.Plank("Plank", Vector2.Zero);
        var circle = game.Circle("Meteor", new Vector2(10f, 5f));
        game.RunFrames(2);
        var physics = game.Runtime.Physics;
        physics.AutoStepping = false;

        plank.Position = new Vector3(0f, -3f, 0f);
        game.Frame();
        var hits = new List<ColliderShape>();
        physics.CollidersAt(Vector2.Zero, hits);
        Assert.Empty(hits);
        physics.CollidersAt(new Vector2(1.5f, -3f), hits);
        Assert.Equal([plank.Get<BoxShape>()], hits);

        // The moved circle falls from where it was put, onto the moved plank.
        circle.Position = new Vector3(0f, -2f, 0f);
        physics.AutoStepping = true;
        game.RunSeconds(2);
        Assert.InRange(circle.Y(), -2.62f, -2.58f);
        Assert.InRange(circle.Position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void ContactHandlerMayDestroyItsObjectDuringTheStep()
    {
        using var game = PhysicsScene.Create();
        var circle = game.Circle("Meteor", new Vector2(0f, 1f));
        circle.Get<ContactLog>().DestroySelf = true;
        var plank = game.Plank("Plank", Vector2.Zero);
        game.RunSeconds(1);

        Assert.True(circle.IsDestroyed);
        Assert.Null(game.Runtime.Objects.TryFind("Meteor"));
        Assert.Equal(1, game.Runtime.Physics.BodyCount);
        Assert.Equal(["meteors"], plank.Get<ContactLog>().Tags);
        Assert.Empty(game.Runtime.Log.Entries());
    }

    [Fact]
    public void APositionWrittenDuringTheStepMovesTheBodyAndIsNotOverwritten()
    {
        using var game = PhysicsScene.Create();
        var circle = game.Circle("Meteor", new Vector2(0f, 1f));
        circle.Get<ContactLog>().MoveTo = new Vector3(5f, 10f, 0f);
        game.Plank("Plank", Vector2.Zero);
        Assert.True(game.RunUntil(() => circle.Get<ContactLog>().Tags.Count > 0, maxSeconds: 2));

        Assert.Equal(5f, circle.Position.X);
        Assert.InRange(circle.Y(), 9.9f, 10f);
        game.RunSeconds(0.5);
        Assert.Equal(5f, circle.Position.X, 3);
        Assert.InRange(circle.Y(), 8f, 9.5f);
    }

    /// <summary>
    /// Two meteors touch the plank in the same step and each destroys the other on contact: whichever is
    /// heard first, the other one's contact is not delivered. A meteor destroyed before the frame's step
    /// (while the world stood still) touches nothing.
    /// </summary>
    [Fact]
    public void ContactsOfObjectsDestroyedEarlierInTheFrameAreNotDelivered()
    {
        using var game = PhysicsScene.Create();
        var left = game.Circle("Left", new Vector2(-1f, 1f));
        var right = game.Circle("Right", new Vector2(1f, 1f));
        left.Get<ContactLog>().DestroyOther = right;
        right.Get<ContactLog>().DestroyOther = left;
        var plank = game.Plank("Plank", Vector2.Zero);
        game.RunSeconds(1);

        Assert.Equal(["meteors"], plank.Get<ContactLog>().Tags);
        Assert.Equal(1, left.Get<ContactLog>().Tags.Count + right.Get<ContactLog>().Tags.Count);

        var resting = game.Circle("Resting", new Vector2(-1.5f, 0.35f));
        game.Runtime.Physics.AutoStepping = false;
        game.Frame();
        game.Runtime.Objects.Destroy(resting);
        game.Runtime.Physics.AutoStepping = true;
        game.Frame();
        Assert.Empty(resting.Get<ContactLog>().Tags);
        Assert.Equal(["meteors"], plank.Get<ContactLog>().Tags);
    }

    public static TheoryData<float, BodyKind, bool> StartPhases()
    {
        var data = new TheoryData<float, BodyKind, bool>();
        foreach (var phase in new[] { 0f, 0.13f, 0.25f, 0.5f, 0.71f, 0.9f })
        foreach (var kind in new[] { BodyKind.Static, BodyKind.Dynamic })
        foreach (var continuous in new[] { true, false })
            data.Add(phase, kind, continuous);
        return data;
    }

    /// <summary>
    /// At 40 m/s a circle moves 0.8 m a step, far more than the plank is thick; a body that fast is swept
    /// whether or not it asked for continuous collision.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartPhases))]
    public void FastCircleNeverPassesThroughAThinPlank(float phase, BodyKind plankKind, bool continuous)
    {
        using var game = PhysicsScene.Create();
        var plank = game.Plank("Plank", Vector2.Zero);
        var plankBody = plank.Add<PhysicsBody>();
        plankBody.Kind = plankKind;
        plankBody.GravityScale = 0f;
        plankBody.Mass = 50f;
        var circle = game.Circle("Meteor", new Vector2(0f, 4f + phase * 0.8f));
        var meteor = circle.Get<PhysicsBody>();
        meteor.Continuous = continuous;
        meteor.GravityScale = 0f;
        meteor.Velocity = new Vector2(0f, -40f);
        game.RunSeconds(0.5);

        Assert.True(circle.Y() > plank.Y(), $"the circle at {circle.Y()} passed the plank at {plank.Y()}");
        Assert.Equal(["planks"], circle.Get<ContactLog>().Tags);
    }

    /// <summary>A circle dropped on a slope that bends into a flat run, over the joint and on along the flat; where it is after three seconds.</summary>
    static Vector2 RollAlongAnEdgeChain()
    {
        using var game = PhysicsScene.Create();
        var ground = game.Runtime.Objects.Create("Ground");
        ground.Add<EdgeShape>().Points = [new(-4f, 2f), new(0f, 0f), new(3f, 0f), new(8f, 0f)];
        var circle = game.Circle("Meteor", new Vector2(-3.5f, 2.6f));
        game.RunSeconds(3);
        return new Vector2(circle.Position.X, circle.Position.Y);
    }

    [Fact]
    public void ACircleRollsOverTheJointsOfAnEdgeChainTheSameWayInEveryWorldAtOnce()
    {
        var alone = RollAlongAnEdgeChain();
        Assert.True(alone.X > 3.5f, $"the circle stopped at {alone}, before the second joint");
        Assert.InRange(alone.Y, 0.25f, 0.35f);

        // Worlds on several threads at once share nothing, so each ends where the one alone did.
        var together = new Vector2[8];
        Parallel.For(0, together.Length, i => together[i] = RollAlongAnEdgeChain());
        Assert.All(together, end => Assert.Equal(alone, end));
    }

    public static TheoryData<int> HoldFrames => new() { 30, 37, 44, 51, 58, 65, 72, 79, 86, 93 };

    /// <summary>
    /// Code drives a circle into the corner of a slope and a wall, where the contacts keep it still, for a
    /// while; once the code lets go, gravity must roll it down the slope, however long it was held.
    /// </summary>
    [Theory]
    [MemberData(nameof(HoldFrames))]
    public void ABodyHeldStillByCodeMovesAgainOnceLetGo(int heldFrames)
    {
        using var game = PhysicsScene.Create();
        var slope = game.Plank("Slope", Vector2.Zero);
        slope.RotationZ = -30f;
        var wall = game.Plank("Wall", new Vector2(-1.9f, 1.5f));
        wall.RotationZ = 90f;
        var circle = game.Circle("Meteor", new Vector2(-1.4f, 1.3f));
        var body = circle.Get<PhysicsBody>();
        for (var i = 0; i < heldFrames; i++)
        {
            body.Velocity = new Vector2(-6.4f, -2.8f);
            game.Frame();
        }
        var heldAt = circle.Position;

        game.RunSeconds(1);
        Assert.True(circle.Y() < heldAt.Y - 0.5f, $"held for {heldFrames} frames at {heldAt}, then stayed at {circle.Position}");
    }

    /// <summary>A body left resting long enough to fall asleep must not hang in the air when code moves its support away.</summary>
    [Fact]
    public void ABodyRestingOnAnObjectMovedAwayByCodeFalls()
    {
        using var game = PhysicsScene.Create();
        var shelf = game.Plank("Shelf", Vector2.Zero);
        var circle = game.Circle("Meteor", new Vector2(0f, 0.5f));
        game.RunSeconds(3);
        var restingAt = circle.Position;

        shelf.Position = new Vector3(6f, 0f, 0f);
        game.RunSeconds(1);
        Assert.True(circle.Y() < restingAt.Y - 1f, $"resting at {restingAt}, still at {circle.Position} after its shelf moved away");
    }

    /// <summary>
    /// Once a body sleeps, its object stands exactly where the body is, turned exactly as the body: the last
    /// move of the step in which it fell asleep is written back, and a turn that code gave the object, which
    /// the body cannot hold (a tilt out of the plane), gives way to the body's own once it moves, even when the
    /// body never turns.
    /// </summary>
    [Theory]
    [InlineData("dropped flat")]
    [InlineData("tipping off an edge")]
    [InlineData("tilted by code")]
    public void AnObjectEndsExactlyWhereItsBodyCameToRest(string fall)
    {
        using var game = PhysicsScene.Create();
        game.Plank("Shelf", Vector2.Zero);
        game.Plank("Floor", new Vector2(2f, -2f));
        var box = game.Runtime.Objects.Create("Box");
        box.Position = new Vector3(fall == "tipping off an edge" ? 1.85f : 0f, 0.8f, 0f);
        box.Add<PhysicsBody>().FixedRotation = fall == "tilted by code";
        box.Add<BoxShape>().Size = new Vector2(0.6f, 0.6f);
        game.RunFrames(3);
        if (fall == "tilted by code") box.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0f, 0.5f);

        game.RunSeconds(6);

        var body = box.Get<PhysicsBody>().Body!;
        Assert.False(body.Awake);
        Assert.Equal(new Vector2(body.Position.X, body.Position.Y), new Vector2(box.Position.X, box.Position.Y));
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, body.Rotation), box.Rotation);
    }
}
