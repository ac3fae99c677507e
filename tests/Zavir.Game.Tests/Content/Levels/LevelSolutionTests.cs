using Zavir.Game.Progress;

namespace Zavir.Game.Tests.Content.Levels;

/// <summary>The shipped levels are real puzzles: their solutions win through the real input path, and doing nothing loses.</summary>
public class LevelSolutionTests
{
    public static TheoryData<string> Levels => new() { "Tutorial", "Level1", "Level2" };

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheSolutionWinsWithEveryStar(string level)
    {
        using var run = LevelRun.Solved(level);
        run.RunSeconds(12);

        Assert.True(run.Clock.Won);
        Assert.False(run.Clock.Lost);
        Assert.False(run.HeroDead);
        Assert.Equal(3, run.Clock.Stars);
        Assert.True(run.Runtime.Log.CountOf("won") > 0);
        Assert.Equal(0, run.Runtime.Log.CountOf("lost"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void WithoutPlanksZavirIsHitAndTheLevelIsLost(string level)
    {
        using var run = LevelRun.Untouched(level);
        run.RunSeconds(0.1);
        // The level's own build phase, then the wave.
        run.RunSeconds(run.Clock.GlobalTimer + 5);

        Assert.True(run.HeroDead);
        Assert.True(run.Clock.Lost);
        Assert.False(run.Clock.Won);
    }

    // The scene after each level is whatever the build order puts there, so adding levels changes no row.
    [Theory]
    [InlineData("Tutorial", 0)]
    [InlineData("Level1", 1)]
    [InlineData("Level2", 2)]
    [InlineData("Level3", 3)]
    [InlineData("Level4", 4)]
    [InlineData("Level5", 5)]
    [InlineData("Level6", 6)]
    [InlineData("Level7", 7)]
    [InlineData("Level8", 8)]
    [InlineData("Level9", 9)]
    [InlineData("Level10", 10)]
    public void TheWonPanelsNextButtonRecordsTheLevelAndGoesOn(string level, int id)
    {
        using var run = LevelRun.Solved(level, "- {at: 10, click: Next_Button}");
        var order = run.Runtime.Scenes.BuildOrder;
        var next = order[order.ToList().IndexOf(level) + 1];
        run.RunSeconds(10.5);

        Assert.Equal(id, run.Runtime.Store.GetInt(SavedKeys.Level));
        Assert.Equal(3, run.Runtime.Store.GetInt(SavedKeys.StarsForLevel(id)));
        Assert.Equal(next, run.Runtime.Scenes.ActiveName);
    }
}
