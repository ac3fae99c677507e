using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;

namespace Zavir.Engine.Ui;

/// <summary>
/// Places every rectangle of the live canvases in view pixels and lists them in drawing order: canvases
/// by <see cref="Canvas.Order"/>, and inside a canvas parents before children, siblings in their order.
/// Canvas groups combine on the way down. Needs no graphics device.
/// </summary>
internal sealed class UiLayout
{
    static readonly UiBox ReferenceBox = new(Vector2.Zero, new Vector2(ScreenView.ReferenceWidth, ScreenView.ReferenceHeight));

    readonly Runtime _runtime;
    readonly List<Canvas> _canvases = new();
    static readonly Func<Canvas, int> CanvasOrder = canvas => canvas.Order;
    readonly List<UiRect> _drawOrder = new();

    public UiLayout(Runtime runtime) => _runtime = runtime;

    /// <summary>The rectangles of the last layout, bottom-most first.</summary>
    public IReadOnlyList<UiRect> DrawOrder => _drawOrder;

    /// <summary>Reference pixels to view pixels.</summary>
    public float Scale => _runtime.View.Height / (float)ScreenView.ReferenceHeight;

    public void Run()
    {
        CollectCanvases();
        _drawOrder.Clear();
        var scale = Scale;
        foreach (var canvas in _canvases) Place(canvas.Owner, ReferenceBox, scale, 1f, true);
    }

    void CollectCanvases()
    {
        _canvases.Clear();
        var live = _runtime.Objects.Live;
        for (var i = 0; i < live.Count; i++)
            if (live[i] is Canvas canvas && canvas.IsLive && !HasCanvasAbove(canvas.Owner)) _canvases.Add(canvas);
        StableSort.ByKey(_canvases, CanvasOrder);
    }

    static bool HasCanvasAbove(SceneObject target)
    {
        for (var above = target.Parent; above != null; above = above.Parent)
            if (above.TryGet<Canvas>() is { Enabled: true }) return true;
        return false;
    }

    void Place(SceneObject target, UiBox parentBox, float scale, float alpha, bool takesPresses)
    {
        if (!target.ActiveSelf || target.IsDestroyed) return;
        var group = target.TryGet<CanvasGroup>();
        if (group is { Enabled: true })
        {
            alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            takesPresses &= group.Interactable && group.BlocksPointer;
        }
        var box = parentBox;
        var rect = target.TryGet<UiRect>();
        if (rect != null)
        {
            box = rect.PlaceIn(parentBox);
            rect.ViewBox = box.Scaled(scale);
            rect.GroupAlpha = alpha;
            rect.TakesPresses = takesPresses;
            _drawOrder.Add(rect);
        }
        var children = target.Children;
        for (var i = 0; i < children.Count; i++) Place(children[i], box, scale, alpha, takesPresses);
    }

    /// <summary>A rectangle's place in view pixels worked out now, from its parents' current settings.</summary>
    public UiBox BoxNow(UiRect rect) => ReferenceBoxOf(rect.Owner).Scaled(Scale);

    static UiBox ReferenceBoxOf(SceneObject target)
    {
        var parentBox = target.Parent == null || target.TryGet<Canvas>() != null ? ReferenceBox : ReferenceBoxOf(target.Parent);
        var rect = target.TryGet<UiRect>();
        return rect == null ? parentBox : rect.PlaceIn(parentBox);
    }
}
