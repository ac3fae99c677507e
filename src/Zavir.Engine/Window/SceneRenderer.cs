using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Engine.Ui;
using Vector3 = System.Numerics.Vector3;

namespace Zavir.Engine.Window;

/// <summary>
/// Draws what the cameras see: each enabled camera in order clears the view to its background and draws
/// every live sprite, sorted by layer and order. Sprites out of the camera's sight are skipped.
/// </summary>
internal sealed class SceneRenderer
{
    readonly Runtime _runtime;
    readonly PictureCache _pictures;
    readonly Texture2D _white;
    readonly SpriteOrder _sprites = new();

    public SceneRenderer(Runtime runtime, PictureCache pictures, Texture2D white)
    {
        _runtime = runtime;
        _pictures = pictures;
        _white = white;
    }

    public void Draw(SpriteBatch batch)
    {
        CollectSprites();
        var view = _runtime.View;
        var cameras = _runtime.Cameras.InDrawOrder();
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (camera.ClearsBackground) batch.Draw(_white, ViewTransform.WindowRect(view), ColourConversion.Premultiplied(camera.Background));
            var pixelsPerUnit = view.Height / Math.Max(1e-4f, camera.VisibleHeight);
            var cameraTurn = camera.Owner.RotationZ;
            for (var i = 0; i < _sprites.Count; i++) DrawSprite(batch, camera, _sprites[i], pixelsPerUnit, cameraTurn);
            _runtime.Cameras.NoteDrawn(camera);
        }
    }

    void CollectSprites()
    {
        _sprites.Clear();
        var live = _runtime.Objects.Live;
        for (var i = 0; i < live.Count; i++)
        {
            if (live[i] is not SpriteRenderer { Picture: not null } sprite || !sprite.IsLive) continue;
            // A sprite on a UI object is drawn in its rectangle by the UI, over the cameras.
            if (sprite.TryGet<UiRect>() != null) continue;
            _sprites.Add(sprite);
        }
        _sprites.Sort();
    }

    void DrawSprite(SpriteBatch batch, Camera camera, SpriteRenderer sprite, float pixelsPerUnit, float cameraTurn)
    {
        var owner = sprite.Owner;
        var motion = sprite.Motion;
        var scale = owner.LossyScale;
        var width = MathF.Abs(sprite.Size.X * scale.X * motion.Scale) * pixelsPerUnit;
        var height = MathF.Abs(sprite.Size.Y * scale.Y * motion.Scale) * pixelsPerUnit;
        var longest = MathF.Max(width, height);
        if (longest < 0.5f) return;
        var centre = camera.WorldToScreen(owner.Position + new Vector3(motion.Offset, 0f));
        var view = _runtime.View;
        var reach = longest * 0.75f;
        if (centre.X < -reach || centre.Y < -reach || centre.X > view.Width + reach || centre.Y > view.Height + reach) return;
        var texture = _pictures.Get(sprite, longest);
        if (texture == null) return;
        var flips = (sprite.FlipX ^ scale.X < 0 ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
                    | (sprite.FlipY ^ scale.Y < 0 ? SpriteEffects.FlipVertically : SpriteEffects.None);
        // Turns are counter-clockwise in the world but the window's y axis points down.
        var turn = -MathHelper.ToRadians(owner.RotationZ - cameraTurn + motion.TurnDegrees);
        batch.Draw(texture, ViewTransform.ToWindow(view, new System.Numerics.Vector2(centre.X, centre.Y)), null,
            ColourConversion.Premultiplied(sprite.Colour, motion.Alpha), turn,
            new Vector2(texture.Width / 2f, texture.Height / 2f),
            new Vector2(width / texture.Width, height / texture.Height), flips, 0f);
    }
}
