using Zavir.Engine.Core;

namespace Zavir.Game.Tests.Menus;

/// <summary>Runs an action once in its first frame step, the way a control's click runs inside a frame.</summary>
public sealed class FrameAction : Component, IOnFrame
{
    public Action? Action;

    public void OnFrame()
    {
        Action?.Invoke();
        Action = null;
    }
}
