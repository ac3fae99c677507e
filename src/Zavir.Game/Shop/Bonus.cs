using System.Globalization;
using Zavir.Engine.Core;
using Zavir.Engine.Storage;
using Zavir.Engine.Ui;
using Zavir.Game.Progress;

namespace Zavir.Game.Shop;

/// <summary>
/// The timed gold bonus on "Bonus_Button": its button is enabled once an hour has passed since the last
/// bonus, and a press adds 5 to 29 gold to the bonus total and announces it on the panel.
/// </summary>
public sealed class Bonus : Component, IOnCreate, IOnFrame
{
    public const int SmallestBonus = 5;
    public const int LargestBonus = 29;

    public DateTime LastDate;
    public DateTime CurrentDate;
    public bool BonusAvailable;
    public TimeSpan difference;
    public int FirstTimeX;
    public SceneObject? thisButton;
    public int diferentaOra;
    public int diferentaMinute;
    public int oraActuala, minutActual;
    public int oraVeche, minutVechi;
    public int BonusGold;
    public int x;
    public SceneObject? Bonus_Panel;
    CanvasGroup? BonusPanelCG;

    public void OnCreate()
    {
        BonusPanelCG = Bonus_Panel!.Get<CanvasGroup>();
        FirstTimeX = Runtime.Store.GetInt(SavedKeys.FirstTimeX);
        if (FirstTimeX != 0) return;
        LastDate = Runtime.LocalClock();
        Runtime.Store.SetInt(SavedKeys.FirstTimeX, 1);
        WriteLastTimeNow();
    }

    public void OnFrame()
    {
        FirstTimeX = Runtime.Store.GetInt(SavedKeys.FirstTimeX);
        BonusGold = Runtime.Store.GetInt(SavedKeys.BonusG);
        if (FirstTimeX == 1) LastDate = ReadLastTime();
        CurrentDate = Runtime.LocalClock();
        difference = new TimeSpan(CurrentDate.Ticks - LastDate.Ticks);
        var due = BonusWait.IsDue(difference);
        if (due) BonusAvailable = false;
        thisButton!.Get<Button>().Interactable = due;
        oraActuala = CurrentDate.Hour;
        minutActual = CurrentDate.Minute;
        oraVeche = LastDate.Hour;
        minutVechi = LastDate.Minute;
        // The hours and minutes left over after whole days and hours; whether a bonus is due is
        // decided on the whole elapsed time instead.
        diferentaOra = difference.Hours;
        diferentaMinute = difference.Minutes;
    }

    public void BonusClicked()
    {
        if (BonusAvailable || !BonusWait.IsDue(difference)) return;
        BonusAvailable = true;
        WriteLastTimeNow();
        BonusPanelCG!.Show();
        x = Runtime.Random.Range(SmallestBonus, LargestBonus + 1);
        // Added in the store, so a bonus collected meanwhile by another copy of the game is kept.
        Runtime.Store.AddInt(SavedKeys.BonusG, x);
        BonusGold = Runtime.Store.GetInt(SavedKeys.BonusG);
        Find("Bonus_gold_text").Get<Label>().Text = "You've earned " + x.ToString(CultureInfo.InvariantCulture) + " gold";
        Runtime.Log.Write("Got bonus!");
    }

    DateTime ReadLastTime()
    {
        var stored = Runtime.Store.GetText(SavedKeys.LastTime);
        if (PackedDateTime.TryRead(stored, TimeZoneInfo.Local, out var moment)) return moment;
        // A damaged moment would keep the bonus from ever being worked out; the clock starts again instead.
        Runtime.Log.Write($"The saved bonus time \"{stored}\" cannot be read; the bonus clock starts again from now");
        var now = Runtime.LocalClock();
        WriteLastTime(now);
        return now;
    }

    void WriteLastTimeNow() => WriteLastTime(Runtime.LocalClock());

    void WriteLastTime(DateTime moment) =>
        Runtime.Store.SetText(SavedKeys.LastTime, PackedDateTime.PackLocal(new DateTimeOffset(moment)).ToString(CultureInfo.InvariantCulture));
}
