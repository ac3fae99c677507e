/*
 * Adds up the star counts of the 42 level ids and shows the sum on a label. OnCreate reads each
 * level's saved count into its field through CountFields and adds the fields into Total_Stars,
 * which OnFrame then writes to the label. The sum is not redone after OnCreate, so Gold, which
 * reads Total_Stars every frame, works from the counts as they stood then.
 */
using System.Globalization;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Progress;

/// <summary>
/// The star total over both chapters, summed once when the scene opens; the rank title and the gold
/// balance read it from "Total_text".
/// </summary>
public sealed class Stars : Component, IOnCreate, IOnFrame
{
    const int LevelsPerChapter = 21;

    /// <summary>
    /// Position in this series equals level id: 0 to 20 map to stars0 to stars20, and 21 to 41 to
    /// the "c2" fields, so id 25 gives 25 - 21 = 4 and "stars4c2". The names built here must match
    /// the field names below.
    /// </summary>
    static readonly FieldSeries<Stars, int> CountFields = new(Enumerable.Range(0, 2 * LevelsPerChapter).Select(i =>
        i < LevelsPerChapter
            ? "stars" + i.ToString(CultureInfo.InvariantCulture)
            : "stars" + (i - LevelsPerChapter).ToString(CultureInfo.InvariantCulture) + "c2"));

    public int Total_Stars;
    public Label? TextPro;
    public int stars0;
    public int stars1;
    public int stars2;
    public int stars3;
    public int stars4;
    public int stars5;
    public int stars6;
    public int stars7;
    public int stars8;
    public int stars9;
    public int stars10;
    public int stars11;
    public int stars12;
    public int stars13;
    public int stars14;
    public int stars15;
    public int stars16;
    public int stars17;
    public int stars18;
    public int stars19;
    public int stars20;
    public int stars0c2;
    public int stars1c2;
    public int stars2c2;
    public int stars3c2;
    public int stars4c2;
    public int stars5c2;
    public int stars6c2;
    public int stars7c2;
    public int stars8c2;
    public int stars9c2;
    public int stars10c2;
    public int stars11c2;
    public int stars12c2;
    public int stars13c2;
    public int stars14c2;
    public int stars15c2;
    public int stars16c2;
    public int stars17c2;
    public int stars18c2;
    public int stars19c2;
    public int stars20c2;

    readonly NumberText _labelText = new("Stars: ");

    public void OnCreate()
    {
        TextPro = TryGet<Label>();
        var total = 0;
        for (var levelId = 0; levelId < CountFields.Count; levelId++)
        {
            var stored = Runtime.Store.GetInt(SavedKeys.StarsForLevel(levelId));
            // Negative stored counts are dropped; the scene's starting value then stays.
            if (stored > 0) CountFields.Set(this, levelId, stored);
            // Adds the field rather than the stored value, so a level with nothing above 0 saved
            // still counts with its starting value. A sum past the int range wraps instead of
            // throwing.
            total = unchecked(total + CountFields.Get(this, levelId));
        }
        Total_Stars = total;
    }

    public void OnFrame() => TextPro!.Text = _labelText.For(Total_Stars);
}
