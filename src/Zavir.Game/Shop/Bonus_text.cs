/*
 * Writes the bonus status every frame from the elapsed time that Bonus keeps in its difference
 * field, using the same BonusWait rule that enables the button.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Ui;
using Zavir.Game.Progress;

namespace Zavir.Game.Shop;

/// <summary>The bonus status on "Bonus_Text": due, or how many minutes are left.</summary>
public sealed class Bonus_text : Component, IOnFrame
{
    public int receivedX;

    readonly NumberText _waitText = new("Next bonus will be available in ", " minutes");

    public void OnFrame()
    {
        receivedX = Find("Bonus_Button").Get<Bonus>().x;
        var sinceLastBonus = Find("Bonus_Button").Get<Bonus>().difference;
        var label = Find("Bonus_Text").Get<Label>();
        // Part minutes round up: 10 minutes 30 seconds after a bonus, 49.5 minutes remain and the
        // text says 50.
        label.Text = BonusWait.IsDue(sinceLastBonus)
            ? "Get your bonus gold!"
            : _waitText.For(BonusWait.MinutesLeft(sinceLastBonus));
    }
}
