using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Level;

/// <summary>
/// The fields of a chapter's level clock, by reference, so that the one copy of the clock's logic and the
/// components that read the clock serve both chapters.
/// </summary>
internal interface ILevelClock : IBuildCountdown
{
    ref float Timer { get; }
    ref int Seconds { get; }
    ref int CheckDeathTime { get; }
    ref bool Won { get; }
    ref bool Lost { get; }
    ref SceneObject? LostPanel { get; }
    ref CanvasGroup? LostPanelGroup { get; }
    ref SceneObject? WonPanel { get; }
    ref CanvasGroup? WonPanelGroup { get; }
    ref int GlobalTimer { get; }
    ref bool StartPressed { get; }
    ref bool AlreadyAddedTime { get; }
    ref int Stars { get; }
    ref bool Star1Added { get; }
    ref bool Star2Added { get; }
    ref bool Star3Added { get; }
    ref bool Star3Found { get; }
    ref SceneObject? Star1Picture { get; }
    ref SceneObject? Star2Picture { get; }
    ref SceneObject? Star3Picture { get; }
}
