/*
 * Checks the camera's conversions between view pixels, viewport shares, world points and rays, and
 * how a 16:9 view is fitted into a window. The camera tests get a game from CameraAt, which has
 * already run one frame, and read the main camera from its runtime; the letterbox test needs a
 * bare ScreenView and no game. View pixels count upwards from the bottom left, while window pixels
 * count downwards from the top left.
 */
using System.Numerics;
using Zavir.Engine.Drawing;
using Zavir.Engine.Headless;

namespace Zavir.Engine.Tests.Drawing;

public class CameraConversionTests
{
    // Camera at (2, 1), size 5: 10 units tall, 17.78 wide, on a 1280x720 view (72 pixels a unit).
    [Theory]
    [InlineData(640f, 360f, 2f, 1f)]
    [InlineData(0f, 0f, 2f - 8.888889f, -4f)]
    [InlineData(1280f, 720f, 2f + 8.888889f, 6f)]
    [InlineData(712f, 432f, 3f, 2f)]
    public void ScreenAndWorldPointsMatchBothWays(float screenX, float screenY, float worldX, float worldY)
    {
        using var game = CameraAt(new Vector3(2, 1, -10), size: 5f);
        var camera = game.Runtime.Cameras.Main!;

        // The z of a screen point is its distance ahead of the camera: from z = -10, a depth of 10
        // lands on the world plane z = 0.
        var world = camera.ScreenToWorld(new Vector3(screenX, screenY, 10f));
        Assert.Equal(worldX, world.X, 3);
        Assert.Equal(worldY, world.Y, 3);
        Assert.Equal(0f, world.Z, 3);

        var back = camera.WorldToScreen(new Vector3(worldX, worldY, 0f));
        Assert.Equal(screenX, back.X, 2);
        Assert.Equal(screenY, back.Y, 2);
        Assert.Equal(10f, back.Z, 3);
    }

    [Theory]
    [InlineData(640f, 360f, 0.5f, 0.5f)]
    [InlineData(0f, 720f, 0f, 1f)]
    [InlineData(320f, 180f, 0.25f, 0.25f)]
    public void ScreenToViewportIsTheShareOfTheView(float screenX, float screenY, float viewportX, float viewportY)
    {
        using var game = CameraAt(Vector3.Zero, size: 5f);
        var viewport = game.Runtime.Cameras.Main!.ScreenToViewport(new Vector3(screenX, screenY, 3f));
        Assert.Equal(new Vector3(viewportX, viewportY, 3f), viewport);
    }

    [Fact]
    public void RayThroughAScreenPointStartsOnTheCameraPlaneAndLooksAhead()
    {
        using var game = CameraAt(new Vector3(0, 0, -10), size: 5f);
        // Pixel 712 is 72 right of the centre, so the ray starts 1 unit to the right.
        var ray = game.Runtime.Cameras.Main!.ScreenPointToRay(new Vector2(712f, 360f));
        Assert.Equal(1f, ray.Origin.X, 3);
        Assert.Equal(-10f, ray.Origin.Z, 3);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.Equal(0f, ray.PointAt(10f).Z, 3);
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720, 0, 0)]
    [InlineData(1920, 720, 1280, 720, 320, 0)]
    [InlineData(1280, 1024, 1280, 720, 0, 152)]
    [InlineData(800, 600, 800, 450, 0, 75)]
    public void TheViewIsLetterboxedInTheWindow(int windowWidth, int windowHeight, int width, int height, int offsetX, int offsetY)
    {
        var view = new ScreenView();
        // The tighter side sets the scale and the bars share the rest: 800x600 gives 800 * 9 / 16
        // = 450 rows and (600 - 450) / 2 = 75 above the view.
        view.FitInto(windowWidth, windowHeight);
        Assert.Equal((width, height, offsetX, offsetY), (view.Width, view.Height, view.WindowOffsetX, view.WindowOffsetY));
        // The window's top-left corner of the view is the view's top-left point.
        Assert.Equal(new Vector2(0, height), view.FromWindow(offsetX, offsetY));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    static HeadlessGame CameraAt(Vector3 position, float size)
    {
        var game = HeadlessGame.Create([typeof(CameraConversionTests).Assembly], includeBuiltInContent: false);
        var holder = game.Runtime.Objects.Create("Main Camera");
        holder.LocalPosition = position;
        var camera = holder.Add<Camera>();
        camera.IsMain = true;
        camera.Size = size;
        game.Frame();
        return game;
    }
}
