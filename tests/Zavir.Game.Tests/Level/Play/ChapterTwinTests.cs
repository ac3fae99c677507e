/*
 * Puts classes of one chapter into a level of the other, where the clock object they look up does
 * not exist. The first test lets the frame step run and counts the logged errors, one for each
 * frame. The second shows that contact handling does not need the clock: a death body still kills
 * the player although its chapter's clock is missing.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Ui;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Play;

/// <summary>Each chapter's classes read only their own chapter's clock; beside the other one they fail every frame.</summary>
public class ChapterTwinTests
{
    /// <summary>
    /// Each row gives a class, the test level of the other chapter, and the name of the clock that
    /// the class looks for there in vain.
    /// </summary>
    public static TheoryData<Type, string, string> ClassesBesideTheOtherClock => new()
    {
        { typeof(Counter), TestLevel.Chapter2, "TimerStart" },
        { typeof(Alarm), TestLevel.Chapter2, "TimerStart" },
        { typeof(Death), TestLevel.Chapter2, "TimerStart" },
        { typeof(EvilZavirDead), TestLevel.Chapter2, "TimerStart" },
        { typeof(ZavirAnimation), TestLevel.Chapter2, "TimerStart" },
        { typeof(Screaming), TestLevel.Chapter2, "TimerStart" },
        { typeof(SpawnSide), TestLevel.Chapter2, "TimerStart" },
        { typeof(Counter2), TestLevel.Chapter1, "TimerStart2" },
        { typeof(Death2), TestLevel.Chapter1, "TimerStart2" },
        { typeof(Death3), TestLevel.Chapter1, "TimerStart2" },
        { typeof(ZavirAnimation2), TestLevel.Chapter1, "TimerStart2" },
        { typeof(Screaming2), TestLevel.Chapter1, "TimerStart2" },
        { typeof(GolemAnimation), TestLevel.Chapter1, "TimerStart2" },
        { typeof(SpawnSide2), TestLevel.Chapter1, "TimerStart2" },
    };

    [Theory]
    [MemberData(nameof(ClassesBesideTheOtherClock))]
    public void AClassBesideTheOtherChaptersClockFailsAtThatLookupEveryFrame(Type componentType, string scene, string missingClock)
    {
        using var level = TestLevel.Load(scene);
        // A villain in both chapters, so that only the clock is missing.
        if (level.Runtime.Objects.TryFind("Golem") == null) level.Runtime.Objects.Create("Golem").Add<EvilHealth>();
        var holder = level.Runtime.Objects.Create("Twin");
        // Added beside the class, so that a missing label cannot be the lookup that fails.
        holder.Add<Label>();
        holder.AddComponent((Component)Activator.CreateInstance(componentType)!);
        level.Game.RunFrames(10);

        // Ten errors in ten frames mean that a failed step is logged and tried again on the next
        // frame. The class name in the text keeps errors of other components out of the count.
        Assert.Equal(10, level.ErrorLines($"has no {missingClock} (in {componentType.Name}.frame step"));
    }

    /// <summary>
    /// Only classes that act on contact are listed, since the test casts each one to
    /// IOnContactBegin.
    /// </summary>
    [Theory]
    [InlineData(typeof(Death), TestLevel.Chapter2)]
    [InlineData(typeof(EvilZavirDead), TestLevel.Chapter2)]
    [InlineData(typeof(Death2), TestLevel.Chapter1)]
    [InlineData(typeof(Death3), TestLevel.Chapter1)]
    public void ADeathBodyBesideTheOtherChaptersClockStillKills(Type deathType, string scene)
    {
        using var level = TestLevel.Load(scene);
        var body = (IOnContactBegin)Activator.CreateInstance(deathType)!;
        level.Runtime.Objects.Create("Rock").AddComponent((Component)body);
        // Lets one frame pass before the contact, so that the body has already been through a
        // frame without its clock.
        level.Game.Frame();
        // Hands the contact straight to the guard, so the result does not depend on the rock's
        // position or on physics.
        level.Runtime.Guard.RunContact(body, level.Runtime.Objects.Find("zavir_basic"));

        Assert.True(level.Get<PlayerHealth>("zavir_basic").PlayerDead);
    }
}
