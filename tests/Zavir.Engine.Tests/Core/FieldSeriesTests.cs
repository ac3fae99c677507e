/*
 * Checks that FieldSeries reads and writes named fields by position, and that a missing or wrongly
 * typed field is refused on construction.
 */
using Zavir.Engine.Core;

namespace Zavir.Engine.Tests.Core;

public class FieldSeriesTests
{
    sealed class Shelf
    {
        public int slot1;
        public int slot2;
        public int slot3;
        public string label = "";
    }

    [Fact]
    public void PositionsReachTheNamedFieldsInTheGivenOrder()
    {
        var series = new FieldSeries<Shelf, int>(["slot3", "slot1"]);
        var shelf = new Shelf { slot1 = 10, slot2 = 20, slot3 = 30 };

        // Position 1 is the second name given, slot1, although slot1 is declared first in the
        // class.
        series.Set(shelf, 1, 11);

        Assert.Equal((30, 11), (series.Get(shelf, 0), series.Get(shelf, 1)));
        Assert.Equal((11, 20, 30), (shelf.slot1, shelf.slot2, shelf.slot3));
    }

    [Theory]
    [InlineData("slot4", "has no public field slot4")]
    [InlineData("label", "label holds String, not Int32")]
    public void AFieldTheClassLacksIsNamedWhenTheSeriesIsMade(string name, string message)
    {
        // The valid slot1 comes first, so the error has to come from checking the later name too.
        var error = Assert.Throws<InvalidOperationException>(() => new FieldSeries<Shelf, int>(["slot1", name]));
        Assert.Contains(message, error.Message);
    }
}
