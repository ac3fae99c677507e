/*
 * Tests the hint flow of the "Hint" scene: asking freezes dragging and raises a panel, and
 * accepting or declining the offer ends the freeze. Level() loads the scene and Press() runs a
 * button handler directly, while Frozen, Panel and MarksDrawn read back the state. The freeze is a
 * flag on the Alarm component of Timer_Canvas and changes within the press itself, whereas panel
 * changes are read after a further frame.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Engine.Ui;
using Zavir.Game.Level;
using Zavir.Game.Menus;

namespace Zavir.Game.Tests.Menus;

public class HintTests
{
    static readonly string[] Marks = ["Mark1", "Mark2", "Mark3", "Mark4", "Mark5", "Mark6", "Mark7"];

    /// <summary>
    /// Loads the scene and runs one frame, so a test presses its first button on a scene that has
    /// already been through a frame.
    /// </summary>
    static MenuGame Level()
    {
        var game = new MenuGame("Hint");
        game.Frames(1);
        return game;
    }

    /// <summary>
    /// Runs the handler through the runtime's guard, so an exception it throws ends up in the log
    /// and not in the test; the missing mark test depends on that.
    /// </summary>
    static void Press<T>(MenuGame game, string objectName, Action<T> call) where T : Component =>
        game.Runtime.Guard.Run(game.Component<T>(objectName), component => call((T)component), "button");

    static bool Frozen(MenuGame game) => game.Component<Alarm>("Timer_Canvas").HintStep1Pressed;

    static (float, bool, bool) Panel(MenuGame game, string name)
    {
        var group = game.Component<CanvasGroup>(name);
        return (group.Alpha, group.Interactable, group.BlocksPointer);
    }

    /// <summary>
    /// Results keep the order of Marks, so index 0 is Mark1 and index 6 is Mark7.
    /// </summary>
    static bool[] MarksDrawn(MenuGame game) => Marks.Select(mark => game.Component<SpriteRenderer>(mark).Enabled).ToArray();

    [Fact]
    public void AskingFreezesAtOnceAndShowsThePanelFromTheNextUiPass()
    {
        using var game = Level();
        Press<Hint_Step1>(game, "Hint_Button", step => step.Hint_Asked());
        Assert.True(Frozen(game));
        Assert.Equal((0f, false, false), Panel(game, "Ask_Panel"));

        game.Frames(1);
        Assert.Equal((1f, true, true), Panel(game, "Ask_Panel"));
        // One ask accounts for two counted entries, so the second ask below brings the count to 4.
        Assert.Equal(2, game.Runtime.Log.CountOf("Hint Pressed"));

        Press<Hint_Step1>(game, "Hint_Button", step => step.Hint_Asked());
        game.Frames(1);
        Assert.True(Frozen(game));
        Assert.Equal((1f, true, true), Panel(game, "Ask_Panel"));
        Assert.Equal(4, game.Runtime.Log.CountOf("Hint Pressed"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AcceptingRevealsEveryMarkAndShowsAnAdOnlyWhenOneIsReady(bool adReady)
    {
        using var game = Level();
        // The house ads become ready after one second, which WaitForAds covers with 70 frames;
        // without the wait only one frame has passed and no ad can be shown.
        if (adReady) game.WaitForAds();
        Press<Hint_Step1>(game, "Hint_Button", step => step.Hint_Asked());
        Press<Hint>(game, "Offer", hint => hint.ShowHint());
        game.Frames(1);

        Assert.Equal(adReady ? 1 : 0, game.Ads.Shows.Count);
        Assert.Equal(adReady, game.Runtime.Suspended);
        Assert.All(MarksDrawn(game), Assert.True);
        Assert.False(Frozen(game));
        Assert.Null(game.Runtime.Objects.TryFind("Yes"));
        Assert.Null(game.Runtime.Objects.TryFind("No"));
        Assert.Equal(["Hint Shown", "Hint Window Closed by Y"], game.Lines().Where(line => line.StartsWith("Hint", StringComparison.Ordinal)).Take(2));
    }

    [Fact]
    public void DecliningHidesTheOfferForGoodAndRevealsNothing()
    {
        using var game = Level();
        Press<Hint_Step1>(game, "Hint_Button", step => step.Hint_Asked());
        Press<Hint>(game, "Offer", hint => hint.CloseHint());
        // Several frames run so that a panel raised late by the earlier ask would be caught.
        game.Frames(3);

        Assert.Equal((0f, false, false), Panel(game, "Offer_Panel"));
        Assert.All(MarksDrawn(game), Assert.False);
        Assert.False(Frozen(game));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AskingAgainAfterAnAnswerLeavesDraggingFree(bool accepted)
    {
        using var game = Level();
        Press<Hint_Step1>(game, "Hint_Button", step => step.Hint_Asked());
        Press<Hint>(game, "Offer", hint => { if (accepted) hint.ShowHint(); else hint.CloseHint(); });
        Press<Hint_Step1>(game, "Hint_Button", step => step.Hint_Asked());
        game.Frames(1);

        Assert.False(Frozen(game));
    }

    [Fact]
    public void AMissingMarkEndsTheRevealThereAndLeavesDraggingFrozen()
    {
        using var game = Level();
        // Marks are revealed in order and dragging is released only after the last one. With the
        // fourth field empty, marks 1 to 3 are drawn, the exception ends the handler, and the
        // freeze stays on.
        game.Component<Hint>("Offer").Hint4 = null;
        Press<Hint_Step1>(game, "Hint_Button", step => step.Hint_Asked());
        Press<Hint>(game, "Offer", hint => hint.ShowHint());

        Assert.Equal([true, true, true, false, false, false, false], MarksDrawn(game));
        Assert.True(Frozen(game));
        Assert.True(game.Logged("NullReferenceException"));
    }

    [Fact]
    public void TheHintInitialisesTheAdsWithoutTestMode()
    {
        using var game = Level();
        Assert.True(game.Ads.IsInitialized);
        Assert.False(game.Ads.TestMode);
        Assert.Equal(AdGameIdentifier.Value, game.Ads.GameId);
    }
}
