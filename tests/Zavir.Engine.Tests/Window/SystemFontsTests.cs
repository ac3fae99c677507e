/*
 * Checks the font files SystemFonts finds per style; the machine must have DejaVu Sans as its
 * regular and bold match.
 */
using Zavir.Engine.Window;

namespace Zavir.Engine.Tests.Window;

public class SystemFontsTests
{
    [Fact]
    public void EachStyleIsItsOwnFileOfTheFamilyAsFontconfigMatchesIt()
    {
        var found = SystemFonts.Find(["", "bold", "italic", "bold:italic"]);

        Assert.Equal(["DejaVuSans.ttf", "DejaVuSans-Bold.ttf"], found[..2].Select(Path.GetFileName));
        // An italic style may come back null.
        Assert.All(found, file => Assert.True(file == null || (File.Exists(file) && file.EndsWith(".ttf", StringComparison.Ordinal)), file));
        Assert.Equal(found[0], SystemFonts.Find(""));
    }
}
