using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Zavir.Engine.Headless;
using Zavir.Engine.Physics;
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Zavir.Bench;

/// <summary>
/// 500 falling circles (meteors, which ignore each other) over 20 static planks, built twice alike: as
/// scene objects through the engine layer (objects, write-back, contact delivery), and as bodies in a
/// world of the library alone.
/// </summary>
internal static class PhysicsStepScene
{
    const int Columns = 25;
    const int Rows = 20;
    const int Planks = 20;
    const float Radius = 0.3f;
    const short MeteorCategory = 2;
    const short PlankCategory = 1;

    static Vector2 CirclePlace(int i) => new(-20f + i % Columns * 1.6f, 2f + i / Columns * 0.8f);
    static Vector2 PlankPlace(int i) => new(-30f + i * 3.2f, 0f);

    /// <summary>A game holding the scene, its objects made and its bodies in place, before its first step.</summary>
    public static HeadlessGame BuildLayer()
    {
        var game = HeadlessGame.Create([typeof(PhysicsStepScene).Assembly], includeBuiltInContent: false);
        var objects = game.Runtime.Objects;
        for (var i = 0; i < Planks; i++)
        {
            var plank = objects.Create("Plank");
            plank.Tag = "planks";
            plank.Position = new Vector3(PlankPlace(i), 0f);
            var box = plank.Add<BoxShape>();
            box.Size = new Vector2(3f, 0.25f);
            box.Category = PlankCategory;
        }
        for (var i = 0; i < Columns * Rows; i++)
        {
            var meteor = objects.Create("Meteor");
            meteor.Tag = "meteors";
            meteor.Position = new Vector3(CirclePlace(i), 0f);
            meteor.Add<PhysicsBody>();
            var circle = meteor.Add<Zavir.Engine.Physics.CircleShape>();
            circle.Radius = Radius;
            circle.Category = MeteorCategory;
            circle.CollidesWith = PlankCategory;
            meteor.Add<PhysicsContactCounter>();
        }
        game.Runtime.Physics.AutoStepping = false;
        game.Frame();
        game.Runtime.Physics.AutoStepping = true;
        return game;
    }

    /// <summary>The same bodies in a world of the library alone, with the given broad phase or the library's own.</summary>
    public static World BuildAether(IBroadPhase? broadPhase = null)
    {
        var world = broadPhase == null ? new World() : new World(broadPhase);
        world.Gravity = new nkast.Aether.Physics2D.Common.Vector2(0f, -9.81f);
        for (var i = 0; i < Planks; i++)
        {
            var place = PlankPlace(i);
            var body = world.CreateBody(new nkast.Aether.Physics2D.Common.Vector2(place.X, place.Y), 0f, BodyType.Static);
            var fixture = body.CreateFixture(new AetherPolygon(PolygonTools.CreateRectangle(1.5f, 0.125f), 1f));
            fixture.Friction = 0.4f;
            fixture.CollisionCategories = (Category)PlankCategory;
        }
        for (var i = 0; i < Columns * Rows; i++)
        {
            var place = CirclePlace(i);
            var body = world.CreateBody(new nkast.Aether.Physics2D.Common.Vector2(place.X, place.Y), 0f, BodyType.Dynamic);
            var fixture = body.CreateFixture(new AetherCircle(Radius, 1f));
            fixture.Friction = 0.4f;
            fixture.CollisionCategories = (Category)MeteorCategory;
            fixture.CollidesWith = (Category)PlankCategory;
        }
        return world;
    }

    /// <summary>What the layer knows of each body of a library world to choose which to sweep (<see cref="ChooseSweeps"/>).</summary>
    public static SweptSafety[] SweepsOf(World world)
    {
        var sweeps = new SweptSafety[world.BodyList.Count];
        for (var i = 0; i < sweeps.Length; i++)
        {
            foreach (var fixture in world.BodyList[i].FixtureList) sweeps[i].Include(fixture.Shape);
        }
        return sweeps;
    }

    /// <summary>Before a step, the layer's choice of which bodies need the time-of-impact sweep, made for a library world.</summary>
    public static void ChooseSweeps(World world, SweptSafety[] sweeps)
    {
        for (var i = 0; i < sweeps.Length; i++) sweeps[i].Choose(world.BodyList[i], continuous: false, PhysicsWorld.StepSeconds);
    }
}
