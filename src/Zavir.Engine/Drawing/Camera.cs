using System.Numerics;
using Zavir.Engine.Content;
using Zavir.Engine.Core;

namespace Zavir.Engine.Drawing;

/// <summary>
/// An orthographic camera looking along its object's forward axis (+z). <see cref="Size"/> is half the
/// visible height in world units. Every enabled camera draws, in <see cref="Order"/>; screen points are in
/// view pixels, origin bottom left, with z the distance in front of the camera.
/// </summary>
public sealed class Camera : Component, IOnCreate, IOnRemoved
{
    public float Size = 5f;
    public Colour Background = new(0.53f, 0.78f, 0.95f);
    public int Order;
    /// <summary>The scene's main camera.</summary>
    public bool IsMain;
    /// <summary>False for cameras that only clear to their background (none of the game's need that).</summary>
    public bool ClearsBackground = true;

    public void OnCreate() => Runtime.Cameras.NoticeCreated(this);

    void IOnRemoved.OnRemoved() => Runtime.Cameras.Remove(this);

    float Aspect => Runtime.View.Width / (float)Runtime.View.Height;

    public float VisibleHeight => Size * 2f;
    public float VisibleWidth => Size * 2f * Aspect;

    public Vector3 ScreenToViewport(Vector3 screen) => new(screen.X / Runtime.View.Width, screen.Y / Runtime.View.Height, screen.Z);

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var local = new Vector3((viewport.X - 0.5f) * VisibleWidth, (viewport.Y - 0.5f) * VisibleHeight, viewport.Z);
        return Owner.Position + Vector3.Transform(local, Owner.Rotation);
    }

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Vector3.Transform(world - Owner.Position, Quaternion.Inverse(Owner.Rotation));
        return new Vector3(local.X / VisibleWidth + 0.5f, local.Y / VisibleHeight + 0.5f, local.Z);
    }

    public Vector3 WorldToScreen(Vector3 world)
    {
        var viewport = WorldToViewport(world);
        return new Vector3(viewport.X * Runtime.View.Width, viewport.Y * Runtime.View.Height, viewport.Z);
    }

    /// <summary>The ray through a screen point: it starts on the camera's plane and runs along the view direction.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorld(new Vector3(screen, 0f));
        return new Ray(origin, Vector3.Normalize(Owner.Forward));
    }

    /// <summary>The world rectangle this camera shows: minimum corner and size.</summary>
    public (Vector2 Min, Vector2 Size) VisibleRect()
    {
        var centre = Owner.Position;
        return (new Vector2(centre.X - VisibleWidth / 2f, centre.Y - Size), new Vector2(VisibleWidth, VisibleHeight));
    }
}
