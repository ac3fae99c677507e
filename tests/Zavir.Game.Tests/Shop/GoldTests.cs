/*
 * Checks that the balance is 25 gold per star plus the bonus less the spending, and that the label
 * agrees; 2 stars with 65 spent give 50 - 65 = -15, so debt is not cut off at zero.
 */
using Zavir.Engine.Ui;
using Zavir.Game.Progress;
using Zavir.Game.Shop;
using Zavir.Game.Tests.Progress;

namespace Zavir.Game.Tests.Shop;

public class GoldTests
{
    [Theory]
    [InlineData(3, 50, 40, 85)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 0, 65, -15)]
    public void GoldIsStarsBonusLessSpent(int starCount, int bonus, int spent, int balance)
    {
        using var game = new ProgressGame().With("Stars_For_Level_1", starCount)
            .With(SavedKeys.BonusG, bonus).With(SavedKeys.SpentMoney, spent);
        game.Add<Stars>("Total_text");
        var label = game.Add<Label>("Gold_text");
        var gold = game.Add<Gold>("Gold_text");
        game.Frame();
        Assert.Equal(balance, gold.Total_Gold);
        Assert.Equal($"Gold: {balance}", label.Text);
    }
}
