/*
 * Builds the headless game and the bodies that physics tests drop, drive and collide. A test calls
 * Create first, then adds circles and planks, whose ContactLog lets it read contacts back by tag.
 */
using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Headless;
using Zavir.Engine.Physics;

namespace Zavir.Engine.Tests.Physics;

/// <summary>A headless game with a few bodies made in code: circles ("meteors") and planks ("planks").</summary>
internal static class PhysicsScene
{
    public static HeadlessGame Create() =>
        HeadlessGame.Create([typeof(PhysicsScene).Assembly], includeBuiltInContent: false);

    public static SceneObject Circle(this HeadlessGame game, string name, Vector2 at, float radius = 0.3f)
    {
        var circle = game.Runtime.Objects.Create(name);
        circle.Tag = "meteors";
        circle.Position = new Vector3(at, 0f);
        circle.Add<PhysicsBody>();
        circle.Add<CircleShape>().Radius = radius;
        circle.Add<ContactLog>();
        return circle;
    }

    public static SceneObject Plank(this HeadlessGame game, string name, Vector2 at, float thickness = 0.2f)
    {
        // No PhysicsBody is added, so a plank hangs still unless a test adds one. At the default
        // sizes a circle rests 0.1 + 0.3 = 0.4 above the plank's centre.
        var plank = game.Runtime.Objects.Create(name);
        plank.Tag = "planks";
        plank.Position = new Vector3(at, 0f);
        plank.Add<BoxShape>().Size = new Vector2(4f, thickness);
        plank.Add<ContactLog>();
        return plank;
    }

    public static float Y(this SceneObject target) => target.Position.Y;
}
