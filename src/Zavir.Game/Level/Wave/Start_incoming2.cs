using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>The start-wave button of a chapter-2 level.</summary>
public sealed class Start_incoming2 : Component
{
    public bool start_pressed;

    public void Start_incoming_button()
    {
        start_pressed = true;
        Find("Map").Get<TimerStart2>().start_pressed2 = true;
        WaveStart.ArmSpawners(this);
    }
}
