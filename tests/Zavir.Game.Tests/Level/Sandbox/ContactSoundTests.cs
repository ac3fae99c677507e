/*
 * Feeds tagged objects to the contact-sound components through Guard.RunContact and checks after
 * each contact whether the ground's SoundSource plays. A case puts source and handler on one
 * object, settles the level, then sends its contacts in turn to that one handler, so whatever it
 * remembers shows in the later answers. A separate test covers a handler with no sound source.
 */
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Sound;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Sandbox;

public class ContactSoundTests
{
    /// <summary>
    /// The HittingPlanks row expects false, true, false: a meteor does not use up its one sound,
    /// the first plank does. "Planks" and "PLANKS" stay silent because tags match by exact case.
    /// </summary>
    public static TheoryData<string, string[], bool[]> Cases => new()
    {
        // sound class, tags of the objects touching it in turn, whether each contact plays
        { nameof(PlankContact), ["planks", "planks"], [true, true] },
        { nameof(GroundContact), ["planks", "meteors", "planks"], [true, false, true] },
        { nameof(HittingPlanks), ["meteors", "planks", "planks"], [false, true, false] },
        { nameof(PlankContact), ["Planks", "zavir_basic"], [false, false] },
        { nameof(HittingPlanks), ["PLANKS"], [false] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PlaysOnlyAsItsRuleSays(string soundClass, string[] tags, bool[] plays)
    {
        using var level = LevelFixture.Chapter1();
        var target = level.Object("Ground");
        var sound = target.Add<SoundSource>();
        sound.Clip = TestClips.Named("thud");
        var handler = (IOnContactBegin)Add(target, soundClass);
        level.Settle();

        for (var i = 0; i < tags.Length; i++)
        {
            // Without this stop, a clip still playing from the previous contact would make an
            // expected silence fail.
            sound.Stop();
            var other = level.Object("Other" + i);
            other.Tag = tags[i];
            level.Runtime.Guard.RunContact(handler, other);
            Assert.Equal(plays[i], sound.IsPlaying);
        }
    }

    [Fact]
    public void HittingPlanksWithoutASoundStaysUnhitAndFailsAgain()
    {
        using var level = LevelFixture.Chapter1();
        var handler = level.Object("Ground").Add<HittingPlanks>();
        level.Settle();
        var plank = level.Object("Plank");
        plank.Tag = "planks";

        level.Runtime.Guard.RunContact(handler, plank);
        level.Runtime.Guard.RunContact(handler, plank);

        // Repeats share one log entry, so a Count of 2 proves the second contact failed too
        // instead of being skipped as already hit.
        Assert.Equal(2, level.Runtime.Log.Entries().Single(e => e.Text.Contains(nameof(HittingPlanks))).Count);
    }

    static Component Add(SceneObject target, string soundClass) => soundClass switch
    {
        nameof(PlankContact) => target.Add<PlankContact>(),
        nameof(GroundContact) => target.Add<GroundContact>(),
        _ => target.Add<HittingPlanks>(),
    };
}
