/*
 * Checks colliders and mass read from the Ramp scene file, and how GravityScale changes a fall.
 * The scene tests load through LoadRamp, while the gravity test builds its circle in code with
 * PhysicsScene. Each case creates and disposes its own game, so no state passes between them.
 */
using System.Numerics;
using Zavir.Engine.Headless;
using Zavir.Engine.Physics;

namespace Zavir.Engine.Tests.Physics;

public class SceneColliderTests
{
    static HeadlessGame LoadRamp()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Physics", "content");
        var game = HeadlessGame.Create([typeof(SceneColliderTests).Assembly], [folder], includeBuiltInContent: false);
        game.LoadScene("Ramp");
        return game;
    }

    [Fact]
    public void BallFromTheSceneFileRestsOnTheEdgeChain()
    {
        using var game = LoadRamp();
        game.RunSeconds(3);
        var ball = game.Runtime.Objects.Find("Ball");
        Assert.InRange(ball.Position.Y, 0.23f, 0.27f);
        Assert.Equal(2f, ball.Get<PhysicsBody>().Body!.Mass, 3);
        Assert.DoesNotContain(game.Runtime.Log.Entries(), entry => !entry.Text.StartsWith("Scene ", StringComparison.Ordinal));
    }

    /// <summary>The wedge's corners (0,0), (1,0), (0,1) at scale 2 reach 2 m from its corner at x 10.</summary>
    [Theory]
    [InlineData(10.5f, 0.5f, true)]
    [InlineData(11.5f, 0.3f, true)]   // outside the unscaled outline
    [InlineData(11.5f, 0.8f, false)]  // beyond the slope
    [InlineData(12.5f, 0.1f, false)]
    [InlineData(0f, 0f, false)]       // on the edge chain, which has no area
    public void ScaledPolygonIsHitWhereItsOutlineIs(float x, float y, bool hit)
    {
        using var game = LoadRamp();
        game.Frame();
        var hits = new List<ColliderShape>();
        game.Runtime.Physics.CollidersAt(new Vector2(x, y), hits);
        // A hit needs exactly one collider, on the Wedge. With offsets from its corner, (1.5, 0.3)
        // sums to 1.8, inside the slope at 2, and (1.5, 0.8) sums to 2.3, outside.
        Assert.Equal(hit, hits.Count == 1 && hits[0].Owner.Name == "Wedge");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void GravityScaleScalesTheFall(float scale)
    {
        using var game = PhysicsScene.Create();
        var circle = game.Circle("Meteor", new Vector2(0f, 100f));
        circle.Get<PhysicsBody>().GravityScale = scale;
        game.Frame();
        var start = circle.Y();
        game.RunSeconds(1);

        // A fall from rest covers half g t²: 4.905 m at scale 1, accepted from about 4.40 to 5.41.
        // The fixed 0.01 leaves some room at scale 0, where the percentages give none.
        var expected = 0.5f * 9.81f * scale * 1f;
        Assert.InRange(start - circle.Y(), expected * 0.9f - 0.01f, expected * 1.1f + 0.01f);
    }
}
