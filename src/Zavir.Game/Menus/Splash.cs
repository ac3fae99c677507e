using Zavir.Engine.Core;
using Zavir.Game.Level;

namespace Zavir.Game.Menus;

/// <summary>
/// The splash screen: after a few seconds, or at once on a click or a key (other than the back key, which
/// asks whether to quit), it asks for the next scene of the build order.
/// </summary>
public sealed class Splash : Component, IOnCreate, IOnFrame
{
    public float timer;
    public int seconds;
    public int SplashScreenTime = 3;

    public void OnCreate() => seconds = 0;

    public void OnFrame()
    {
        timer += Time.Delta;
        // Halves go to the even neighbour: 2.5 gives 2, so the default switch comes just after 2.5 s.
        seconds = LevelClockSteps.WholeSecond(timer);
        var skipped = Runtime.Input.PrimaryWentDown || Runtime.Input.KeyOtherThanBackWentDown;
        if (seconds >= SplashScreenTime || skipped) Runtime.Scenes.Load(Runtime.Scenes.ActiveBuildIndex + 1);
    }
}
