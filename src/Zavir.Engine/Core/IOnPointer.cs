namespace Zavir.Engine.Core;

/// <summary>
/// Pointer callbacks of an object with a collider: pressed when the primary button goes down over it,
/// held in every frame while the button stays down (wherever the pointer goes), released when it goes up.
/// </summary>
public interface IOnPointer
{
    void OnPointerPressed();
    void OnPointerHeld();
    void OnPointerReleased();
}
