namespace Zavir.Game.Tests.Menus.Screens;

/// <summary>The splash screen gives way at once to a player who clicks or presses a key.</summary>
public class SplashSkipTests
{
    [Theory]
    [InlineData("{at: 0.5, click: Splash_Art}", "Main menu")]
    [InlineData("{at: 0.5, key: Space}", "Main menu")]
    [InlineData("{at: 0.5, key: Escape}", "Splash")]
    public void AClickOrAKeySkipsTheSplash(string skip, string sceneAfter)
    {
        using var game = new ScreenGame("Splash", null, skip);
        game.Game.RunSeconds(0.7);
        Assert.Equal(sceneAfter, game.ActiveScene);
    }
}
