using Zavir.Engine.Core;

namespace Zavir.Engine.Ui;

/// <summary>A screen-space canvas drawn over the cameras, scaled from the 1280x720 reference view; higher orders draw on top.</summary>
public sealed class Canvas : Component
{
    public int Order;
}
