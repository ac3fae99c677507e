using System.Numerics;
using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>
/// Pans its object sideways while the pointer is held, opposite to the pointer's offset from where it went
/// down and faster the further it is, within horizontal limits.
/// </summary>
public sealed class DragCamera : Component, IOnFrame
{
    /// <summary>Their share of the screen width at each side, where the pointer arms panning.</summary>
    const float EdgeShare = 0.2f;

    /// <summary>World units per frame for a pointer offset of a whole viewport width.</summary>
    public float dragSpeed = 2f;
    Vector3 dragOrigin;
    /// <summary>Whether panning is armed; never cleared once set.</summary>
    public bool cameraDragging = true;
    public float outerLeft = -10f;
    public float outerRight = 10f;

    public void OnFrame()
    {
        var input = Runtime.Input;
        var pointer = new Vector3(input.PointerPosition, 0f);
        float width = Runtime.View.Width;
        if (pointer.X < EdgeShare * width || pointer.X > width - EdgeShare * width) cameraDragging = true;
        else if (!cameraDragging) return;

        if (input.PrimaryWentDown)
        {
            dragOrigin = pointer;
            return;
        }
        if (!input.PrimaryHeld) return;

        var offset = Runtime.Cameras.Main!.ScreenToViewport(pointer - dragOrigin).X;
        var step = -offset * dragSpeed;
        // The limit is tested before the step, so the object may end one step beyond it.
        var x = Owner.Position.X;
        var mayMove = step > 0f ? x < outerRight : x > outerLeft;
        if (mayMove) Owner.Translate(new Vector3(step, 0f, 0f), Space.World);
    }
}
