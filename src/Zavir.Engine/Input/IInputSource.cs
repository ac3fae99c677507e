using Zavir.Engine.Core;

namespace Zavir.Engine.Input;

/// <summary>Where a frame's input comes from: the mouse and keyboard, a touch screen, or a script.</summary>
public interface IInputSource
{
    void Poll(InputState state, Runtime runtime);
}
