using Zavir.Engine.Core;
using Zavir.Game.Level;

namespace Zavir.Game.Menus;

/// <summary>The hint's freeze of plank dragging: the flag on the countdown canvas's alarm.</summary>
static class HintFreeze
{
    public static void Set(Component caller, bool frozen) => caller.Find("Timer_Canvas").Get<Alarm>().HintStep1Pressed = frozen;
}
