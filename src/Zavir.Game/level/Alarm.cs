using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>The countdown's alarm on "Timer_Canvas"; it also carries the flag that freezes plank dragging while a hint is asked.</summary>
public sealed class Alarm : Component
{
    public bool HintStep1Pressed;
}
