using System.Collections;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Level;

/// <summary>
/// The fields of a chapter's level clock, by reference and under their own names, so that the one copy of
/// the clock's steps (<see cref="LevelClockSteps"/>) serves both chapters. The level's other components
/// read a <see cref="ClockReading"/> instead.
/// </summary>
internal interface ILevelClock : IBuildCountdown
{
    ref float timer { get; }
    ref int seconds { get; }
    ref int CheckDeathTime { get; }
    ref bool Won { get; }
    ref bool Lost { get; }
    ref SceneObject? Lost_Panel { get; }
    ref CanvasGroup? lostPanelCG { get; }
    ref SceneObject? Won_Panel { get; }
    ref CanvasGroup? wonPanelCG { get; }
    ref int GlobalTimer { get; }
    ref bool start_pressed2 { get; }
    ref bool already_added_time { get; }
    ref int Stars { get; }
    ref bool Star1Added { get; }
    ref bool Star2Added { get; }
    ref bool Star3Added { get; }
    ref bool Star3Found { get; }
    ref SceneObject? star1 { get; }
    ref SceneObject? star2 { get; }
    ref SceneObject? star3 { get; }

    /// <summary>The build countdown routine the clock starts when the level starts.</summary>
    IEnumerator Countdown();
}
