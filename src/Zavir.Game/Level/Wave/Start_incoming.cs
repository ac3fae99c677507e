using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>The start-wave button of a chapter-1 level.</summary>
public sealed class Start_incoming : Component
{
    public bool start_pressed;

    public void Start_incoming_button()
    {
        start_pressed = true;
        Find("Map").Get<TimerStart>().start_pressed2 = true;
        WaveStart.ArmSpawners(this);
    }
}
