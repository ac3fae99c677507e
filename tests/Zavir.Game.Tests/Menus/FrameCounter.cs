using Zavir.Engine.Core;

namespace Zavir.Game.Tests.Menus;

/// <summary>Counts the frame steps its scene gets, to see whether the scene runs.</summary>
public sealed class FrameCounter : Component, IOnFrame
{
    public int Frames;

    public void OnFrame() => Frames++;
}
