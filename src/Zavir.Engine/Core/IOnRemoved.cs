namespace Zavir.Engine.Core;

/// <summary>
/// For the engine's own components that a service keeps track of (cameras, bodies): called when the
/// component's object leaves the runtime at the end of a frame, so the service can let go of it.
/// </summary>
internal interface IOnRemoved
{
    void OnRemoved();
}
