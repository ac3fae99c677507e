/*
 * Plays the hourly gold bonus against a clock that the tests own: each test builds a game on
 * `_now`, runs a frame so that the start time is stored, moves `_now` and runs another frame
 * before it reads the button and label. Most of the checks use a small hand-built scene from
 * `AddBonus`, and one plays the main menu with scripted clicks. The first frame after a clock
 * change matters, because the components pick up the new time there.
 */
using Zavir.Engine.Ui;
using Zavir.Game.Progress;
using Zavir.Game.Shop;
using Zavir.Game.Tests.Progress;

namespace Zavir.Game.Tests.Shop;

public sealed class BonusTests
{
    static readonly DateTime TenOClock = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every case starts at ten o'clock
    /// whatever an earlier one assigned here.
    /// </summary>
    DateTime _now = TenOClock;

    /// <summary>
    /// The lambda reads the field at each call, so assigning `_now` moves the clock of a game that
    /// is already running.
    /// </summary>
    ProgressGame NewGame() => new(localClock: () => _now);

    /// <summary>
    /// Due depends on the whole elapsed time, not on its hours component: 24 h 30 min has the
    /// components 0 and 30 but is due. A clock set back lengthens the wait, so -10 minutes gives 60
    /// + 10 = 70.
    /// </summary>
    [Theory]
    // minutes since the last bonus, due, status label, hours and minutes components of the elapsed time
    [InlineData(59, false, "Next bonus will be available in 1 minutes", 0, 59)]
    [InlineData(60, true, "Get your bonus gold!", 1, 0)]
    [InlineData(24 * 60 + 30, true, "Get your bonus gold!", 0, 30)]
    [InlineData(25 * 60, true, "Get your bonus gold!", 1, 0)]
    [InlineData(0, false, "Next bonus will be available in 60 minutes", 0, 0)]
    [InlineData(-10, false, "Next bonus will be available in 70 minutes", 0, -10)]
    [InlineData(-120, false, "Next bonus will be available in 180 minutes", -2, 0)]
    public void ButtonPressAndLabelAgree(int minutesLater, bool due, string status, int hours, int minutes)
    {
        using var game = NewGame();
        var (bonus, button, label) = AddBonus(game);
        // This frame stores ten o'clock as the starting point; without it the later frame would be
        // the first one and nothing would have elapsed.
        game.Frame();
        Assert.Equal(1, game.Store.GetInt(SavedKeys.FirstTimeX));

        _now = TenOClock.AddMinutes(minutesLater);
        game.Frame();
        Assert.Equal(due, button.Interactable);
        Assert.Equal(status, label.Text);
        Assert.Equal((hours, minutes), (bonus.diferentaOra, bonus.diferentaMinute));
        // The direct call bypasses the button's `Interactable`, so the component itself has to
        // refuse a press that comes too early.
        bonus.BonusClicked();
        Assert.Equal(due, game.Store.GetInt(SavedKeys.BonusG) > 0);
    }

    [Fact]
    public void CollectingAddsGoldAndRestartsTheHour()
    {
        // Starting from 10 shows that the bonus is added to the stored amount and does not replace
        // it.
        using var game = NewGame().With(SavedKeys.BonusG, 10);
        var (bonus, _, label) = AddBonus(game);
        game.Frame();
        // Collecting 20 minutes late must still give a full new hour; counting from the moment the
        // bonus fell due would leave 40 minutes on the label.
        _now = TenOClock.AddMinutes(80);
        game.Frame();
        bonus.BonusClicked();
        bonus.BonusClicked();

        var earned = game.Store.GetInt(SavedKeys.BonusG) - 10;
        Assert.InRange(earned, 5, 29);
        Assert.Equal($"You've earned {earned} gold", game.Object("Bonus_gold_text").Get<Label>().Text);
        // The second press must pay nothing. The range alone could miss that, since two payouts of
        // 10 make 20, but the log count cannot.
        Assert.Equal(1, game.Runtime.Log.CountOf("Got bonus!"));
        Assert.Equal(1f, game.Object("Panel").Get<CanvasGroup>().Alpha);
        game.Frame();
        Assert.Equal("Next bonus will be available in 60 minutes", label.Text);
    }

    [Fact]
    public void UnreadableLastTimeStartsTheClockAgain()
    {
        // With the first-run mark already set, the game reads the stored time instead of writing a
        // fresh one, and so meets the bad text.
        using var game = NewGame().With(SavedKeys.FirstTimeX, 1);
        game.Store.SetText(SavedKeys.LastTime, "not a time");
        var (_, button, label) = AddBonus(game);
        game.Frame();
        Assert.False(button.Interactable);
        Assert.Equal("Next bonus will be available in 60 minutes", label.Text);
        // The bad text has been replaced by a value with a minus sign, as `DateTime.ToBinary`
        // gives for a `Local` time.
        Assert.StartsWith("-", game.Store.GetText(SavedKeys.LastTime));
        _now = TenOClock.AddHours(1);
        game.Frame();
        Assert.True(button.Interactable);
        // Summing the counts includes repeats held in one entry, so this shows one complaint over
        // both frames.
        Assert.Equal(1, game.Runtime.Log.Entries().Where(entry => entry.Text.Contains("not a time", StringComparison.Ordinal)).Sum(entry => entry.Count));
    }

    [Fact]
    public void TheMainMenuCountsDownThenLetsTheBonusBeCollectedAndShowsTheGoldAtOnce()
    {
        var store = Zavir.Engine.Storage.KeyValueStore.InMemory();
        store.SetInt(SavedKeys.StarsForLevel(0), 2);
        // The first click comes before the bonus is due, the second after the clock has moved, and
        // the third closes the panel. These times belong to the run, while the bonus follows
        // `_now`.
        using var run = new MenuRun("Main menu", store, () => _now,
            "{at: 0.5, click: Bonus_Button}", "{at: 1.5, click: Bonus_Button}", "{at: 2.0, click: Bonus_Close_Button}");
        run.RunUntil(0.3);
        Assert.Equal("Next bonus will be available in 60 minutes", run.Text("Bonus_Text"));
        Assert.False(run.Object("Bonus_Button").Get<Button>().Interactable);

        run.RunUntil(0.9);
        Assert.Equal(0, store.GetInt(SavedKeys.BonusG));
        _now = TenOClock.AddMinutes(61);
        run.Game.RunFrames(1);
        Assert.Equal("Get your bonus gold!", run.Text("Bonus_Text"));

        run.RunUntil(1.8);
        var earned = store.GetInt(SavedKeys.BonusG);
        Assert.InRange(earned, 5, 29);
        // Two stars at 25 gold each make the 50.
        Assert.Equal($"Gold: {50 + earned}", run.Text("Gold_text"));
        Assert.Equal($"You've earned {earned} gold", run.Text("Bonus_gold_text"));
        Assert.Equal(1f, run.Object("Bonus_Panel").Get<CanvasGroup>().Alpha);
        Assert.Equal("Next bonus will be available in 60 minutes", run.Text("Bonus_Text"));

        run.RunUntil(2.3);
        Assert.Equal(0f, run.Object("Bonus_Panel").Get<CanvasGroup>().Alpha);
    }

    static (Bonus, Button, Label) AddBonus(ProgressGame game)
    {
        var panel = game.Object("Panel");
        // The panel starts hidden, so an alpha of 1 later proves that collecting opened it.
        panel.Add<CanvasGroup>().Alpha = 0f;
        var button = game.Add<Button>("Bonus_Button");
        var bonus = game.Add<Bonus>("Bonus_Button");
        bonus.thisButton = button.Owner;
        bonus.Bonus_Panel = panel;
        game.Add<Bonus_text>("Bonus_Button");
        game.Add<Label>("Bonus_gold_text");
        return (bonus, button, game.Add<Label>("Bonus_Text"));
    }
}
