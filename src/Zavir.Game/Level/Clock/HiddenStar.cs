using Zavir.Engine.Ui;

namespace Zavir.Game.Level;

/// <summary>What pressing a level's hidden third-star button does to the button itself, in either chapter.</summary>
internal static class HiddenStar
{
    public static void Hide(Button? button) => button!.Image!.Enabled = false;
}
