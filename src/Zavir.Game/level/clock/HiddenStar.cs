using Zavir.Engine.Ui;

namespace Zavir.Game.Level;

/// <summary>What pressing a level's hidden third-star button does, in either chapter.</summary>
internal static class HiddenStar
{
    public static void Press(ILevelClock clock, Button? button)
    {
        clock.Star3Found = true;
        button!.Image!.Enabled = false;
    }
}
