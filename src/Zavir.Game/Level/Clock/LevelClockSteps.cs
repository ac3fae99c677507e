using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Engine.Ui;

namespace Zavir.Game.Level;

/// <summary>
/// The level clock's steps that both chapters share; the chapters differ only in the win test, which each
/// clock class writes itself and which calls <see cref="CountWin"/>.
/// </summary>
internal static class LevelClockSteps
{
    public const string HeroName = "zavir_basic";

    /// <summary>
    /// A panel without a canvas group is not a failure yet: it fails when the display step reaches it, so a
    /// bare lost panel does not keep a won level from showing its won panel.
    /// </summary>
    public static void Create(ILevelClock clock)
    {
        clock.seconds = 0;
        clock.lostPanelCG = clock.Lost_Panel!.TryGet<CanvasGroup>();
        clock.wonPanelCG = clock.Won_Panel!.TryGet<CanvasGroup>();
    }

    public static void Launch<TClock>(TClock clock) where TClock : Component, ILevelClock
    {
        clock.StartRoutine(clock.Countdown);
        clock.Runtime.Time.Scale = 1f;
        clock.Won = false;
        clock.Lost = false;
        clock.GlobalTimer = clock.timeLeft;
    }

    /// <summary>The clock reads the frame's time; an early start then jumps it to the end of the build phase, once.</summary>
    public static void Advance(ILevelClock clock, float delta)
    {
        clock.timer += delta;
        clock.seconds = WholeSecond(clock.timer);
        if (clock.start_pressed2 && !clock.already_added_time)
        {
            clock.timer += clock.GlobalTimer - clock.seconds;
            clock.timeLeft = 0;
            clock.already_added_time = true;
        }
    }

    /// <summary>The remainder is taken in single precision and a half goes to the even second, so 59.5 reads 60.</summary>
    public static int WholeSecond(float timer) => (int)MathF.Round(timer % 60f, MidpointRounding.ToEven);

    public static bool DeadlinePassed(ILevelClock clock) => clock.seconds > clock.CheckDeathTime;

    public static bool HeroDead(Component reader) => reader.Find(HeroName).Get<PlayerHealth>().PlayerDead;

    /// <summary>The level is won: set the flag and count each star that is earned and not yet counted.</summary>
    public static void CountWin(ILevelClock clock)
    {
        clock.Won = true;
        if (!clock.Star1Added)
        {
            clock.Stars++;
            clock.Star1Added = true;
        }
        if (clock.start_pressed2 && !clock.Star2Added)
        {
            clock.Stars++;
            clock.Star2Added = true;
        }
        if (!clock.Star3Added && clock.Star3Found)
        {
            clock.Stars++;
            clock.Star3Added = true;
        }
    }

    /// <summary>After the win test: the loss test, then physics kept running through the wave.</summary>
    public static void LossTestAndPhysics<TClock>(TClock clock) where TClock : Component, ILevelClock
    {
        if (HeroDead(clock) && !clock.Won) clock.Lost = true;
        if (clock.timeLeft <= 0) clock.Runtime.Physics.AutoStepping = true;
    }

    public static void Display<TClock>(TClock clock) where TClock : Component, ILevelClock
    {
        if (clock.Won)
        {
            if (clock.Star1Added) clock.star1!.Get<SpriteRenderer>().Enabled = true;
            if (clock.Star2Added) clock.star2!.Get<SpriteRenderer>().Enabled = true;
            if (clock.Star3Added) clock.star3!.Get<SpriteRenderer>().Enabled = true;
            clock.Runtime.Log.Write("won");
            clock.wonPanelCG!.Show();
        }
        if (clock.Lost)
        {
            clock.Runtime.Log.Write("lost");
            clock.lostPanelCG!.Show();
        }
    }
}
