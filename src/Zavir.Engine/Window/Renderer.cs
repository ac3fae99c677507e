using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Ads;
using Zavir.Engine.Core;

namespace Zavir.Engine.Window;

/// <summary>One frame's picture: black bars round the letterboxed view, the cameras' drawing, then the UI, clipped to the view.</summary>
public sealed class Renderer : IDisposable
{
    static readonly RasterizerState ClipToView = new() { ScissorTestEnable = true, CullMode = CullMode.None };

    readonly Runtime _runtime;
    readonly GraphicsDevice _device;
    readonly SpriteBatch _batch;
    readonly Texture2D _white;
    readonly PictureCache _pictures;
    readonly SceneRenderer _scene;
    readonly UiRenderer _ui;
    readonly AdRenderer? _ads;

    /// <param name="fonts">the label fonts, which stay the caller's</param>
    /// <param name="rasterFolder">where drawn pictures are kept between runs; null keeps none</param>
    internal Renderer(Runtime runtime, GraphicsDevice device, FontLibrary fonts, string? rasterFolder = null)
    {
        _runtime = runtime;
        _device = device;
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Color.White]);
        _pictures = new PictureCache(device, runtime.Log, rasterFolder) { ResolutionScale = runtime.Quality.PictureScale };
        _scene = new SceneRenderer(runtime, _pictures, _white);
        var text = new TextDrawer(fonts);
        _ui = new UiRenderer(runtime, _pictures, _white, text);
        if (runtime.Ads is HouseAds houseAds) _ads = new AdRenderer(runtime, houseAds, _pictures, _white, text);
        runtime.Quality.Changed += OnQualityChanged;
    }

    void OnQualityChanged(int level)
    {
        _pictures.ResolutionScale = _runtime.Quality.PictureScale;
        _pictures.Invalidate();
    }

    /// <summary>The window changed size: pictures are rasterised again at their new sizes.</summary>
    public void NoticeResized() => _pictures.Invalidate();

    /// <summary>The frame, drawn again with its new pictures when the first pass met pictures without a texture yet.</summary>
    public void Draw()
    {
        DrawPass();
        if (_pictures.MakeMissing()) DrawPass();
        _pictures.NoticeFrameDrawn();
    }

    void DrawPass()
    {
        _device.Clear(Color.Black);
        _device.ScissorRectangle = ViewTransform.WindowRect(_runtime.View);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, ClipToView);
        _scene.Draw(_batch);
        _ui.Draw(_batch);
        _ads?.Draw(_batch);
        _batch.End();
    }

    public void Dispose()
    {
        _runtime.Quality.Changed -= OnQualityChanged;
        _pictures.Dispose();
        _white.Dispose();
        _batch.Dispose();
    }
}
