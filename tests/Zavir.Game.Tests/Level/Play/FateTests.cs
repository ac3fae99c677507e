/*
 * Checks what death, victory and the passing seconds do to the hero, the villain, their animators
 * and the hero's voice. Contacts are handed straight to a component through the runtime's guard,
 * which logs an exception instead of throwing it, so no bodies have to collide. Timed behaviour is
 * observed by running the level clock and sampling state after frames. Components are added before
 * the first frame, which starts them.
 */
using Zavir.Engine.Animation;
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Sound;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Play;

public class FateTests
{
    /// <summary>
    /// Contacts are told apart by tag, so the object needs nothing else; its name plays no part in
    /// the test.
    /// </summary>
    static SceneObject Tagged(TestLevel level, string tag)
    {
        var other = level.Runtime.Objects.Create("Other");
        other.Tag = tag;
        return other;
    }

    /// <summary>
    /// The tag comparison is case-sensitive: two of the rejected tags differ from the hero's only
    /// in capitals.
    /// </summary>
    [Theory]
    [InlineData("zavir_basic", true)]
    [InlineData("Zavir_basic", false)]
    [InlineData("ZAVIR_BASIC", false)]
    [InlineData("meteors", false)]
    public void ADeathBodyKillsOnlyWhatIsTaggedExactlyAsTheHero(string tag, bool kills)
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var body = level.Runtime.Objects.Create("Rock");
        var anim = body.Add<Animator>();
        var death = body.Add<Death>();
        level.Game.Frame();
        level.Runtime.Guard.RunContact(death, Tagged(level, tag));

        Assert.Equal(kills, level.Get<PlayerHealth>("zavir_basic").PlayerDead);
        Assert.Equal(kills, anim.GetBool("isDead"));
    }

    /// <summary>
    /// Unlike Death, Death2 marks the villain as dead and leaves the isDead flag of its own
    /// animator unset.
    /// </summary>
    [Fact]
    public void TheVillainsKillerLeavesItsAnimatorAlone()
    {
        using var level = TestLevel.Load(TestLevel.Chapter2);
        var body = level.Runtime.Objects.Create("Rock");
        var anim = body.Add<Animator>();
        var death = body.Add<Death2>();
        level.Game.Frame();
        level.Runtime.Guard.RunContact(death, Tagged(level, "evil_zavir"));

        Assert.True(level.Get<EvilHealth>("Golem").EvilDead);
        Assert.False(level.Get<PlayerHealth>("zavir_basic").PlayerDead);
        Assert.False(anim.GetBool("isDead"));
    }

    /// <summary>
    /// The hero is marked dead before the missing animator is used, so the failure costs only the
    /// animation. Reversing those steps would spare the hero.
    /// </summary>
    [Fact]
    public void ADeathBodyWithoutAnimatorStillKillsAndLogsTheFailure()
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var death = level.Runtime.Objects.Create("Rock").Add<Death>();
        level.Game.Frame();
        level.Runtime.Guard.RunContact(death, Tagged(level, "zavir_basic"));

        Assert.True(level.Get<PlayerHealth>("zavir_basic").PlayerDead);
        Assert.Equal(1, level.ErrorLines("NullReferenceException"));
    }

    [Fact]
    public void TheHeroScreamsThroughTheWaveUntilTheWinAndTheKillersPulseEndsFalse()
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var hero = level.Runtime.Objects.Find("zavir_basic");
        var heroAnim = hero.Add<Animator>();
        hero.Add<ZavirAnimation>();
        var rock = level.Runtime.Objects.Create("Rock");
        var rockAnim = rock.Add<Animator>();
        rock.Add<Death>();

        // The scream starts one frame after the countdown reaches 0, hence the check on both sides
        // of the next frame.
        level.RunUntil(() => level.Clock.timeLeft == 0);
        Assert.False(heroAnim.GetBool("isScreaming"));
        level.Game.Frame();
        Assert.True(heroAnim.GetBool("isScreaming"));
        level.RunUntil(() => level.Clock.Won);
        // The animators read the win from the clock, so they get one more frame before they are
        // checked.
        level.Game.Frame();
        Assert.True(heroAnim.GetBool("isVictory"));
        Assert.False(heroAnim.GetBool("isScreaming"));
        Assert.False(rockAnim.GetBool("isVictory"));
    }

    [Fact]
    public void TheHeroScreamsAndCheersAtTheirSecondsAndCriesOnlyAtTheFirstHit()
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var hero = level.Runtime.Objects.Find("zavir_basic");
        var voice = hero.Add<SoundSource>();
        var screaming = hero.Add<Screaming>();
        (screaming.screaming, screaming.hurt, screaming.winning) = (Clip("scream"), Clip("hurt"), Clip("woohoo"));
        var played = new List<(int Second, string Clip)>();
        level.RunUntil(() =>
        {
            if (voice.IsPlaying) played.Add((level.Clock.seconds, voice.Clip!.Path));
            // Silencing the voice after each sample means that a clip is listed once per start,
            // with the second in which it began.
            voice.Stop();
            return level.Clock.seconds == 20;
        });
        // The first contact uses up the cry, so the second one stays silent although its tag is
        // different. These contacts come after the sampling and cannot add to the list.
        level.Runtime.Guard.RunContact(screaming, Tagged(level, "planks"));
        Assert.Equal("hurt", voice.Clip!.Path);
        voice.Stop();
        level.Runtime.Guard.RunContact(screaming, Tagged(level, "meteors"));

        Assert.Equal([(10, "scream"), (13, "woohoo")], played);
        Assert.False(voice.IsPlaying);
    }

    /// <summary>
    /// The cheer comes at second 13, so a hero hit at 14 has already cheered and one hit at 12
    /// never does. In Chapter 2 a living hero is not enough: the villain must be dead too. A hit
    /// time of -1 matches no second.
    /// </summary>
    [Theory]
    [InlineData(TestLevel.Chapter1, -1, false, true)]
    [InlineData(TestLevel.Chapter1, 14, false, true)]
    [InlineData(TestLevel.Chapter1, 12, false, false)]
    [InlineData(TestLevel.Chapter2, -1, true, true)]
    [InlineData(TestLevel.Chapter2, -1, false, false)]
    public void TheCheerNeedsTheHeroAliveAtItsSecondAndInChapter2TheVillainDead(
        string scene, int heroHitAt, bool villainDead, bool cheers)
    {
        using var level = TestLevel.Load(scene);
        var hero = level.Runtime.Objects.Find("zavir_basic");
        var voice = hero.Add<SoundSource>();
        if (scene == TestLevel.Chapter2)
        {
            hero.Add<Screaming2>().winning = Clip("woohoo");
            level.Get<EvilHealth>("Golem").EvilDead = villainDead;
        }
        else hero.Add<Screaming>().winning = Clip("woohoo");
        ILevelClock clock = scene == TestLevel.Chapter2 ? level.Clock2 : level.Clock;
        var cheered = false;
        level.RunUntil(() =>
        {
            // The result is latched because the clip may have ended by second 16, when the run
            // stops.
            cheered |= voice.IsPlaying && voice.Clip!.Path == "woohoo";
            if (clock.seconds == heroHitAt) level.Get<PlayerHealth>("zavir_basic").PlayerDead = true;
            return clock.seconds == 16;
        });
        Assert.Equal(cheers, cheered);
    }

    static SoundClip Clip(string name) => TestClips.Named(name);
}
