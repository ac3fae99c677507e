using Zavir.Engine.Ads;
using Zavir.Engine.Content;
using Zavir.Engine.Headless;
using Zavir.Engine.Input;
using Zavir.Engine.Storage;
using Zavir.Desktop.LevelCheck;
using Zavir.Game.Progress;

namespace Zavir.Game.Tests.Content.Levels;

/// <summary>
/// The whole game played as a player would, on one store: every level through its shipped solution and its
/// won panel's next button, each loading the one after it; after Level20 the chapter-complete scene leads to
/// the chapter-2 screen, whose tutorial starts chapter 2, and after Level20C2 comes the ending.
/// </summary>
public class PlayThroughTests
{
    static readonly string[] Chapter1 = ["Tutorial", .. Enumerable.Range(1, 20).Select(i => $"Level{i}")];
    static readonly string[] Chapter2 = ["TutorialC2", .. Enumerable.Range(1, 20).Select(i => $"Level{i}C2")];

    [Fact]
    public void EveryLevelIsWonInTurnFromTheTutorialToTheEnding()
    {
        using var store = KeyValueStore.InMemory();
        using var game = HeadlessGame.Create([GameComponents.Assembly], store: store, ads: new HouseAds(HouseAdSettings.Headless()), seed: 1);
        game.LoadScene("Tutorial");

        PlayChapter(game, Chapter1, chapter2: false);
        Assert.Equal("Chapter1Complete", game.Runtime.Scenes.ActiveName);
        Assert.Equal(20, store.GetInt(SavedKeys.Level));

        Press(game, "Chapter2_Button", "LevelSelector2");
        Press(game, "Tutorial", "TutorialC2");
        PlayChapter(game, Chapter2, chapter2: true);
        Assert.Equal("Ending", game.Runtime.Scenes.ActiveName);
        Assert.Equal(41, store.GetInt(SavedKeys.Level));
    }

    static void PlayChapter(HeadlessGame game, string[] levels, bool chapter2)
    {
        var runtime = game.Runtime;
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            Assert.Equal(level, runtime.Scenes.ActiveName);
            Play(game, ScriptedInput.ReadEvents(Path.Combine(ContentLibrary.FindBuiltInFolder(), "solutions", $"{level}.yaml")));
            var won = game.RunUntil(() => LevelClock.Find(runtime) is { Won: true }, maxSeconds: 40);
            Assert.True(won, $"{level} was not won through its solution");
            var next = i + 1 < levels.Length ? levels[i + 1] : chapter2 ? "Ending" : "Chapter1Complete";
            Press(game, "Next_Button", next);
            Assert.Equal(3, runtime.Store.GetInt(SavedKeys.StarsForLevel(chapter2 ? i + SavedKeys.FirstChapter2LevelId : i, chapter2)));
        }
    }

    /// <summary>Clicks the control through the pointer and waits (through an ad, if one comes) for the scene it opens.</summary>
    static void Press(HeadlessGame game, string control, string opens)
    {
        Play(game, [new ScriptedEvent(0, ScriptedEventKind.Click, ObjectName: control)]);
        var opened = game.RunUntil(() => game.Runtime.Scenes.ActiveName == opens, maxSeconds: 20);
        Assert.True(opened, $"{control} did not open {opens}; the active scene is {game.Runtime.Scenes.ActiveName}");
    }

    /// <summary>A script whose times count from now.</summary>
    static void Play(HeadlessGame game, IEnumerable<ScriptedEvent> events)
    {
        var now = game.Runtime.Time.UnscaledNow;
        game.Runtime.InputSource = ScriptedInput.FromEvents(events.Select(e => e with { At = e.At + now }));
    }
}
