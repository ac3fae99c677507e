/*
 * Runs an animator inside a headless game to check how named bools move it between states and how
 * the current state's motion reaches the sprite. The tests share one pattern: create an object,
 * add its components, assign the states, run a frame, then set bools and let time pass. HeroStates
 * and State build the state tables, and the results are read from the animator's current state and
 * from the sprite's Motion.
 */
using Zavir.Engine.Animation;
using Zavir.Engine.Drawing;
using Zavir.Engine.Headless;

namespace Zavir.Engine.Tests.Animation;

public class AnimatorTests
{
    // The hero's states: idle goes to dead on "isDead", to victory on "isVictory", to scream on "isScreaming";
    // a scream ends when "isScreaming" is cleared; dead and victory are final.
    static List<AnimatorState> HeroStates() =>
    [
        State("Idle", MotionKind.Bob, ("Dead", "isDead", true), ("Victory", "isVictory", true), ("Scream", "isScreaming", true)),
        State("Scream", MotionKind.Shake, ("Dead", "isDead", true), ("Idle", "isScreaming", false)),
        State("Dead", MotionKind.Fade),
        State("Victory", MotionKind.Scale),
    ];

    /// <summary>
    /// Steps are applied from left to right and a leading minus clears the bool, so
    /// "isScreaming,-isScreaming" enters Scream and then returns to Idle. The last two rows set the
    /// same bools in opposite order: the first one wins, because Dead and Victory have no
    /// transitions out.
    /// </summary>
    [Theory]
    [InlineData("", "Idle")]
    [InlineData("isDead", "Dead")]
    [InlineData("isVictory", "Victory")]
    [InlineData("isScreaming", "Scream")]
    [InlineData("isScreaming,isDead", "Dead")]
    [InlineData("isScreaming,-isScreaming", "Idle")]
    [InlineData("isDead,isVictory", "Dead")]
    [InlineData("isVictory,isDead", "Victory")]
    public void BoolsMoveTheStateAlongItsTransitions(string steps, string finalState)
    {
        using var game = HeadlessGame.Create([typeof(AnimatorTests).Assembly], includeBuiltInContent: false);
        var hero = game.Runtime.Objects.Create("zavir_basic");
        hero.Add<SpriteRenderer>();
        var animator = hero.Add<Animator>();
        animator.States = HeroStates();
        // Lets the animator enter its first listed state before a bool is set; the row with no
        // steps ends here, in Idle.
        game.Frame();
        foreach (var step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            animator.SetBool(step.TrimStart('-'), !step.StartsWith('-'));
            // A frame after each step lets the animator take that transition before the next bool
            // changes. Setting the bools together would test priority instead of order.
            game.Frame();
        }
        Assert.Equal(finalState, animator.Current?.Name);
    }

    [Fact]
    public void TheStateDrivesTheSpriteWithoutMovingTheObject()
    {
        using var game = HeadlessGame.Create([typeof(AnimatorTests).Assembly], includeBuiltInContent: false);
        var hero = game.Runtime.Objects.Create("zavir_basic");
        var sprite = hero.Add<SpriteRenderer>();
        var animator = hero.Add<Animator>();
        animator.States = HeroStates();
        game.Frame();
        animator.SetBool("isDead", true);
        game.RunSeconds(0.5);
        Assert.Equal("Dead", animator.Current?.Name);
        // Half a second into the fade the sprite is about half transparent; the range leaves room
        // for frame timing.
        Assert.InRange(sprite.Motion.Alpha, 0.45f, 0.55f);
        Assert.Equal(System.Numerics.Vector3.Zero, hero.Position);
    }

    [Fact]
    public void AFallTipsTheSpriteAndItsClothingLayersTogetherAndStaysDown()
    {
        using var game = HeadlessGame.Create([typeof(AnimatorTests).Assembly], includeBuiltInContent: false);
        var hero = game.Runtime.Objects.Create("zavir_basic");
        hero.Add<SpriteRenderer>();
        var coat = game.Runtime.Objects.Create("Haina_exemplu");
        coat.SetParent(hero);
        var coatSprite = coat.Add<SpriteRenderer>();
        var animator = hero.Add<Animator>();
        var fall = State("Dead", MotionKind.Tip);
        // A turn of 90 degrees over 0.5 seconds should stand near 45 at 0.25 seconds, hence the
        // range of 40 to 50 below.
        fall.Amount = 90f;
        fall.CycleSeconds = 0.5f;
        animator.States = [State("Idle", MotionKind.PictureSwap, ("Dead", "isDead", true)), fall];
        game.Frame();
        animator.SetBool("isDead", true);
        game.RunSeconds(0.25);
        Assert.InRange(coatSprite.Motion.TurnDegrees, 40f, 50f);
        // The coat has no animator of its own, so an equal Motion shows that the parent's animator
        // also drives the sprites of child objects.
        Assert.Equal(hero.Get<SpriteRenderer>().Motion, coatSprite.Motion);
        // Four more cycle lengths pass, so a motion that looped or swung back would no longer be
        // at 90.
        game.RunSeconds(2);
        Assert.Equal(90f, coatSprite.Motion.TurnDegrees);
    }

    static AnimatorState State(string name, MotionKind motion, params (string To, string Parameter, bool Value)[] transitions) => new()
    {
        Name = name,
        Motion = motion,
        Transitions = transitions.Select(t => new AnimatorTransition { To = t.To, Parameter = t.Parameter, Value = t.Value }).ToList(),
    };
}
