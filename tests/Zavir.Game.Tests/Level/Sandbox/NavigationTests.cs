/*
 * Loads scenes from the test content folder, presses a button component on "Level end" and checks
 * which scene follows. The press only requests a load; the next frame carries it out, so the
 * active scene is checked both before and after that frame.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Headless;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Sandbox;

public class NavigationTests
{
    static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "Level", "Sandbox", "content");

    [Theory]
    [InlineData("Tutorial", nameof(NextLevel), "Level1")]
    [InlineData("Splash", nameof(NextLevel), "Main menu")]
    [InlineData("Level1", nameof(NextLevel), "Main menu")]
    [InlineData("Level1", nameof(Restart), "Level1")]
    [InlineData("Level1", nameof(Restart_Button), "Level1")]
    [InlineData("Sandbox", nameof(Restart), "Sandbox")]
    public void ButtonsLoadTheirSceneWhenTheFrameEnds(string scene, string button, string expected)
    {
        using var game = HeadlessGame.Create([GameComponents.Assembly], [ContentFolder], includeBuiltInContent: false);
        game.LoadScene(scene);
        game.Frame();
        // Kept from before the press, to compare with the object of the same name in the scene
        // loaded next.
        var buttons = game.Runtime.Objects.Find("Level end");

        Press(buttons, button);
        Assert.Equal(scene, game.Runtime.Scenes.ActiveName);
        game.Frame();

        Assert.Equal(expected, game.Runtime.Scenes.ActiveName);
        // A restart leaves the active name unchanged, so only the second load entry and the new
        // "Level end" object prove that the scene was loaded again.
        Assert.Equal([scene, expected], game.Runtime.Scenes.LoadedInOrder);
        Assert.NotSame(buttons, game.Runtime.Objects.Find("Level end"));
    }

    static void Press(SceneObject buttons, string button)
    {
        switch (button)
        {
            case nameof(NextLevel): buttons.Get<NextLevel>().NextLevelGame(); break;
            case nameof(Restart): buttons.Get<Restart>().RestartGame(); break;
            default: buttons.Get<Restart_Button>().RestartGame(); break;
        }
    }
}
