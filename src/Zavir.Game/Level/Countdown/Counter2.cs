/*
 * Runs a countdown of its own, separate from the level clock's timeLeft, and writes it to the
 * label each frame.
 */
using System.Collections;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Level;

/// <summary>The build-countdown label of a chapter-2 level: "Time Left = " and the seconds, then "Incoming!!!".</summary>
public sealed class Counter2 : Component, IBuildCountdown, IOnStart, IOnFrame
{
    public Label? TextPro;
    public int timeLeft = 9;

    readonly CountdownText _text = new();

    public void OnStart()
    {
        StartRoutine(Countdown);
        TextPro = TryGet<Label>();
        TextPro!.Text = "text";
    }

    public IEnumerator Countdown() => BuildCountdown.Run(this);

    public void OnFrame()
    {
        TextPro!.Text = _text.For(timeLeft);
        // Comes after the text is written, so an early start shows "Incoming!!!" from the next
        // frame; repeating it each frame undoes the routine's further decrements.
        if (Find("Map").Get<TimerStart2>().start_pressed2) timeLeft = 0;
    }

    ref int IBuildCountdown.timeLeft => ref timeLeft;
}
