using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Engine.Headless;
using Zavir.Engine.Input;
using Zavir.Engine.Physics;
using Zavir.Engine.Ui;

namespace Zavir.Engine.Tests.Input;

/// <summary>
/// A main camera of size 5 at the origin (72 view pixels a metre, the world origin at view point 640, 360)
/// and 2 x 2 boxes with a <see cref="PointerLog"/>.
/// </summary>
internal static class PointerScene
{
    public static readonly Vector2 Centre = new(640f, 360f);
    public const float PixelsPerMetre = 72f;

    public static HeadlessGame Create(IInputSource? input = null)
    {
        var game = HeadlessGame.Create([typeof(PointerScene).Assembly], input: input, includeBuiltInContent: false);
        game.Camera("Main Camera", Vector2.Zero, order: 0).IsMain = true;
        return game;
    }

    public static Camera Camera(this HeadlessGame game, string name, Vector2 at, int order)
    {
        var holder = game.Runtime.Objects.Create(name);
        holder.Position = new Vector3(at, -10f);
        var camera = holder.Add<Camera>();
        camera.Order = order;
        return camera;
    }

    public static SceneObject Box(this HeadlessGame game, string name, Vector2 at)
    {
        var box = game.Runtime.Objects.Create(name);
        box.Position = new Vector3(at, 0f);
        box.Add<BoxShape>().Size = new Vector2(2f, 2f);
        box.Add<PointerLog>();
        return box;
    }

    /// <summary>
    /// A button of a canvas with a <see cref="PointerLog"/>, its rectangle placed from the view's centre (or,
    /// with <paramref name="stretch"/>, over the whole view, hanging from its top, grown by the size).
    /// </summary>
    public static SceneObject UiButton(HeadlessGame game, string name, Vector2 offset, Vector2 size, bool stretch = false)
    {
        var objects = game.Runtime.Objects;
        var canvas = objects.Create("Canvas");
        canvas.Add<Canvas>();
        var button = objects.Create(name);
        button.SetParent(canvas);
        var rect = button.Add<UiRect>();
        (rect.Offset, rect.Size) = (offset, size);
        if (stretch) (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f, 1f));
        button.Add<Button>();
        button.Add<PointerLog>();
        return button;
    }

    public static List<string> Calls(this SceneObject target) => target.Get<PointerLog>().Calls;
}
