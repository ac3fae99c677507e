using Zavir.Engine.Core;
using Zavir.Engine.Sound;

namespace Zavir.Game.Level;

/// <summary>
/// On "Timer_Canvas": the alarm at four consecutive clock seconds from <see cref="StartTime"/>, each at most once;
/// a second the clock skips is never made up. The object also carries the hint offer's open flag.
/// </summary>
public sealed class Alarm : Component, IOnStart, IOnFrame
{
    SoundSource? scream;
    bool started1;
    bool started2;
    bool started3;
    bool started4;
    public int StartTime = 7;
    public bool HintStep1Pressed;

    public void OnStart() => scream = TryGet<SoundSource>();

    public void OnFrame()
    {
        SoundAt(StartTime, ref started1);
        SoundAt(StartTime + 1, ref started2);
        SoundAt(StartTime + 2, ref started3);
        SoundAt(StartTime + 3, ref started4);
    }

    void SoundAt(int second, ref bool started)
    {
        if (Find("Map").Get<TimerStart>().seconds != second || started) return;
        scream!.Play();
        started = true;
    }
}
