using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Zavir.Engine.Physics;
using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;

namespace Zavir.Engine.Tests.Physics;

/// <summary>
/// The crowd broad phase against the library's own, world beside world: the same heap of meteors that ignore
/// each other, embers that ignore each other but hit meteors, planks and loose boxes, taken through removals, teleports, filter changes, switching bodies
/// off and on, and new bodies. Every pair the library reports must come out of ours in the same order,
/// except those between two meteors, and the bodies must end exactly where the library's do.
/// </summary>
public class CrowdBroadPhaseTests
{
    const Category Meteors = Category.Cat2;
    const Category Solids = Category.Cat1;
    /// <summary>A second category that ignores itself but hits meteors: it must stay outside the crowd.</summary>
    const Category Embers = Category.Cat3;

    /// <summary>One world and the pairs its broad phase reported: proxy ids, and whether both fixtures were meteors then.</summary>
    sealed class Run
    {
        public readonly World World;
        public readonly List<Body> Bodies = new();
        public readonly List<(int A, int B, bool BothMeteors)> Pairs = new();

        public Run(IBroadPhase broadPhase)
        {
            World = new World(broadPhase) { Gravity = new Vector2(0f, -9.81f) };
            var manager = World.ContactManager;
            var makeContact = manager.OnBroadphaseCollision;
            manager.OnBroadphaseCollision = Record;
            manager.OnBroadphaseCollision += makeContact;
        }

        void Record(int a, int b)
        {
            var broadPhase = World.ContactManager.BroadPhase;
            Pairs.Add((a, b, IsMeteor(broadPhase.GetProxy(a).Fixture) && IsMeteor(broadPhase.GetProxy(b).Fixture)));
        }

        static bool IsMeteor(Fixture fixture) =>
            fixture.CollisionCategories == Meteors && (fixture.CollidesWith & Meteors) == 0;
    }

    static Body Meteor(World world, Random random)
    {
        // Heaped over a few metres, so that each falling meteor's box overlaps dozens of others.
        var body = world.CreateBody(new Vector2(random.NextSingle() * 4f - 2f, 1f + random.NextSingle() * 6f), 0f, BodyType.Dynamic);
        var fixture = body.CreateFixture(new CircleShape(0.35f, 2f));
        fixture.CollisionCategories = Meteors;
        fixture.CollidesWith = Solids | Embers;
        body.IsBullet = random.Next(3) == 0;
        return body;
    }

    static Body Ember(World world, Random random)
    {
        var body = world.CreateBody(new Vector2(random.NextSingle() * 4f - 2f, 1f + random.NextSingle() * 6f), 0f, BodyType.Dynamic);
        var fixture = body.CreateFixture(new CircleShape(0.2f, 1f));
        fixture.CollisionCategories = Embers;
        fixture.CollidesWith = Solids | Meteors;
        return body;
    }

    static Body Solid(World world, Random random, BodyType type, float halfWidth)
    {
        var body = world.CreateBody(new Vector2(random.NextSingle() * 8f - 4f, random.NextSingle() * 4f), random.NextSingle(), type);
        body.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(halfWidth, 0.1f), 1f));
        return body;
    }

    static void Build(Run run, int meteors, int looseBoxes)
    {
        var random = new Random(7);
        var world = run.World;
        var ground = world.CreateBody(new Vector2(0f, -1f), 0f, BodyType.Static);
        ground.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(10f, 0.5f), 1f));
        run.Bodies.Add(ground);
        for (var i = 0; i < 6; i++) run.Bodies.Add(Solid(world, random, BodyType.Dynamic, 1.5f));
        for (var i = 0; i < looseBoxes; i++) run.Bodies.Add(Solid(world, random, BodyType.Static, 0.2f));
        for (var i = 0; i < meteors; i++)
        {
            run.Bodies.Add(Meteor(world, random));
            if (i % 15 == 0) run.Bodies.Add(Ember(world, random));
        }
    }

    static void Play(Run run, int meteors, int looseBoxes)
    {
        Build(run, meteors, looseBoxes);
        var world = run.World;
        var bodies = run.Bodies;
        var random = new Random(11);
        for (var step = 0; step < 150; step++)
        {
            switch (step)
            {
                case 20:
                    for (var i = bodies.Count - 1; i > 0; i -= 7)
                    {
                        world.Remove(bodies[i]);
                        bodies.RemoveAt(i);
                    }
                    break;
                case 40:
                    for (var i = bodies.Count - 1; i > 0; i -= 5) bodies[i].SetTransform(new Vector2(0f, 3f), 0f);
                    break;
                case 60:
                    // A meteor that starts hitting meteors leaves the crowd; a plank that starts ignoring them joins it.
                    bodies[^1].FixtureList[0].CollidesWith = Category.All;
                    bodies[^2].FixtureList[0].CollisionCategories = Solids;
                    bodies[1].FixtureList[0].CollisionCategories = Meteors;
                    bodies[1].FixtureList[0].CollidesWith = Solids;
                    break;
                case 80:
                    for (var i = 3; i < bodies.Count; i += 4) bodies[i].Enabled = false;
                    break;
                case 90:
                    for (var i = 0; i < 30; i++) bodies.Add(Meteor(world, random));
                    break;
                case 100:
                    for (var i = 3; i < bodies.Count; i += 4) bodies[i].Enabled = true;
                    break;
            }
            world.Step(1f / 50f);
        }
    }

    [Theory]
    [InlineData(300, 10)]
    [InlineData(300, CrowdBroadPhase.MostOutsidersScanned + 20)]
    public void PairsAreTheLibrarysLessThoseBetweenMeteorsAndTheBodiesEndTheSame(int meteors, int looseBoxes)
    {
        var library = new Run(new DynamicTreeBroadPhase());
        var crowd = new Run(new CrowdBroadPhase());
        Play(library, meteors, looseBoxes);
        Play(crowd, meteors, looseBoxes);

        Assert.Contains(library.Pairs, pair => pair.BothMeteors);
        Assert.DoesNotContain(crowd.Pairs, pair => pair.BothMeteors);
        Assert.Equal(library.Pairs.Where(pair => !pair.BothMeteors), crowd.Pairs);
        Assert.Equal(library.Bodies.Count, crowd.Bodies.Count);
        for (var i = 0; i < library.Bodies.Count; i++)
        {
            Assert.Equal(library.Bodies[i].Position, crowd.Bodies[i].Position);
            Assert.Equal(library.Bodies[i].Rotation, crowd.Bodies[i].Rotation);
        }
    }
}
