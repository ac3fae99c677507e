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
        clock.Seconds = 0;
        clock.LostPanelGroup = clock.LostPanel!.TryGet<CanvasGroup>();
        clock.WonPanelGroup = clock.WonPanel!.TryGet<CanvasGroup>();
    }

    public static void Launch<TClock>(TClock clock) where TClock : Component, ILevelClock
    {
        clock.StartRoutine("Countdown");
        clock.Runtime.Time.Scale = 1f;
        clock.Won = false;
        clock.Lost = false;
        clock.GlobalTimer = clock.TimeLeft;
    }

    /// <summary>Items 1 to 3 of the frame step: the clock reading and the jump of an early start.</summary>
    public static void Advance(ILevelClock clock, float delta)
    {
        clock.Timer += delta;
        clock.Seconds = WholeSecond(clock.Timer);
        if (clock.StartPressed && !clock.AlreadyAddedTime)
        {
            clock.Timer += clock.GlobalTimer - clock.Seconds;
            clock.TimeLeft = 0;
            clock.AlreadyAddedTime = true;
        }
    }

    /// <summary>The remainder is taken in single precision and a half goes to the even second, so 59.5 reads 60.</summary>
    public static int WholeSecond(float timer) => (int)MathF.Round(timer % 60f, MidpointRounding.ToEven);

    public static bool DeadlinePassed(ILevelClock clock) => clock.Seconds > clock.CheckDeathTime;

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
        if (clock.StartPressed && !clock.Star2Added)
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

    /// <summary>Items 5 and 6 of the frame step: the loss test, then physics kept running through the wave.</summary>
    public static void LossTestAndPhysics<TClock>(TClock clock) where TClock : Component, ILevelClock
    {
        if (HeroDead(clock) && !clock.Won) clock.Lost = true;
        if (clock.TimeLeft <= 0) clock.Runtime.Physics.AutoStepping = true;
    }

    public static void Display<TClock>(TClock clock) where TClock : Component, ILevelClock
    {
        if (clock.Won)
        {
            if (clock.Star1Added) clock.Star1Picture!.Get<SpriteRenderer>().Enabled = true;
            if (clock.Star2Added) clock.Star2Picture!.Get<SpriteRenderer>().Enabled = true;
            if (clock.Star3Added) clock.Star3Picture!.Get<SpriteRenderer>().Enabled = true;
            clock.Runtime.Log.Write("won");
            Show(clock.WonPanelGroup!);
        }
        if (clock.Lost)
        {
            clock.Runtime.Log.Write("lost");
            Show(clock.LostPanelGroup!);
        }
    }

    static void Show(CanvasGroup panel)
    {
        panel.Alpha = 1f;
        panel.Interactable = true;
        panel.BlocksPointer = true;
    }
}
