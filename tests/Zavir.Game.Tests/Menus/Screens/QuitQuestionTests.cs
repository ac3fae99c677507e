/*
 * Starts at the splash so that the music object arrives with the main menu, then presses Escape at
 * 4 s and answers at 4.5 s. The first run stops at 4.2 s to see the question open, and the second
 * reaches 4.7 s, past the answer.
 */
using Zavir.Engine.Ui;

namespace Zavir.Game.Tests.Menus.Screens;

/// <summary>Escape in the menus: the question that the music object carries through every scene.</summary>
public class QuitQuestionTests
{
    [Theory]
    [InlineData("{at: 4.5, key: Escape}", true)]
    [InlineData("{at: 4.5, click: Quit_No}", false)]
    public void EscapeAsksOnceThenQuitsOrStays(string answer, bool quits)
    {
        using var game = new ScreenGame("Splash", null, "{at: 4, key: Escape}", answer);
        game.Game.RunSeconds(4.2);
        Assert.Equal("Main menu", game.ActiveScene);
        Assert.False(game.Runtime.QuitRequested);
        Assert.Equal(1f, game.Runtime.Objects.Find("Quit_Question").Get<CanvasGroup>().Alpha);

        game.Game.RunSeconds(0.5);
        Assert.Equal(quits, game.Runtime.QuitRequested);
        if (!quits) Assert.Equal(0f, game.Runtime.Objects.Find("Quit_Question").Get<CanvasGroup>().Alpha);
    }
}
