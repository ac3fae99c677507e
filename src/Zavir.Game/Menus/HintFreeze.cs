using Zavir.Engine.Core;
using Zavir.Game.Level;

namespace Zavir.Game.Menus;

/// <summary>
/// The hint's freeze of plank dragging: the flag on the countdown canvas's alarm. While the offer is open
/// the level's time waits too, so that the player never loses behind the question.
/// </summary>
static class HintFreeze
{
    public static void Set(Component caller, bool frozen)
    {
        caller.Find("Timer_Canvas").Get<Alarm>().HintStep1Pressed = frozen;
        LevelPause.Hold(caller.Runtime, frozen);
    }
}
