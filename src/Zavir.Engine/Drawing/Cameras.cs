using Zavir.Engine.Core;

namespace Zavir.Engine.Drawing;

/// <summary>The cameras of the loaded scenes: the main one, the drawing order, and the one that drew last.</summary>
public sealed class Cameras
{
    readonly Runtime _runtime;
    readonly List<Camera> _all = new();
    readonly List<Camera> _drawOrder = new();
    static readonly Func<Camera, int> CameraOrder = camera => camera.Order;

    internal Cameras(Runtime runtime) => _runtime = runtime;

    /// <summary>The enabled camera the scene marks as main, or null.</summary>
    public Camera? Main
    {
        get
        {
            foreach (var camera in _all)
                if (camera.IsMain && camera.IsLive) return camera;
            return null;
        }
    }

    /// <summary>The camera that drew last; null before any camera drew.</summary>
    public Camera? Current { get; private set; }

    /// <summary>The enabled cameras in drawing order (lowest <see cref="Camera.Order"/> first).</summary>
    public IReadOnlyList<Camera> InDrawOrder()
    {
        _drawOrder.Clear();
        foreach (var camera in _all)
            if (camera.IsLive) _drawOrder.Add(camera);
        StableSort.ByKey(_drawOrder, CameraOrder);
        return _drawOrder;
    }

    /// <summary>The renderer calls this as each camera draws; headless runs call <see cref="PretendDrawn"/>.</summary>
    public void NoteDrawn(Camera camera) => Current = camera;

    /// <summary>Without a window, the camera that would have drawn last is the current one.</summary>
    public void PretendDrawn()
    {
        var order = InDrawOrder();
        Current = order.Count > 0 ? order[^1] : null;
    }

    internal void NoticeCreated(Camera camera)
    {
        if (!_all.Contains(camera)) _all.Add(camera);
    }

    internal void Remove(Camera camera)
    {
        _all.Remove(camera);
        if (Current == camera) Current = null;
    }

    public IReadOnlyList<Camera> All => _all;
}
