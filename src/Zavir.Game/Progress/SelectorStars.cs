using System.Globalization;
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;

namespace Zavir.Game.Progress;

/// <summary>
/// The star images of one chapter list: the 21 stored counts, read once, and the star objects of
/// each slot, which every frame get their drawing switched on as the counts call for.
/// </summary>
internal sealed class SelectorStars
{
    public const int Slots = 21;
    const int StarsPerSlot = 3;

    readonly int[] _counts = new int[Slots];
    readonly SceneObject?[] _stars = new SceneObject?[Slots * StarsPerSlot];

    /// <summary>Reads the counts into the selector's count fields and takes the star references it was given.</summary>
    public static SelectorStars Read<TSelector>(TSelector selector, Func<int, string> keyOfSlot) where TSelector : Component
    {
        var display = new SelectorStars();
        for (var slot = 0; slot < Slots; slot++)
        {
            var count = selector.Runtime.Store.GetInt(keyOfSlot(slot));
            display._counts[slot] = count;
            SelectorFields<TSelector>.Counts.Set(selector, slot, count);
        }
        for (var i = 0; i < display._stars.Length; i++)
            display._stars[i] = SelectorFields<TSelector>.Stars.Get(selector, i);
        return display;
    }

    /// <summary>Switches on the stars of every slot in order; an empty star field ends the pass there.</summary>
    public void Show()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            for (var position = 1; position <= StarsPerSlot && _counts[slot] >= position; position++)
                _stars[slot * StarsPerSlot + position - 1]!.Get<SpriteRenderer>().Enabled = true;
        }
    }

    /// <summary>Each chapter's selector declares the same numbered fields: "SteleLvl0" ... and "star01" ... "star203".</summary>
    static class SelectorFields<TSelector> where TSelector : Component
    {
        public static readonly FieldSeries<TSelector, int> Counts =
            new(Enumerable.Range(0, Slots).Select(slot => "SteleLvl" + slot.ToString(CultureInfo.InvariantCulture)));

        public static readonly FieldSeries<TSelector, SceneObject?> Stars =
            new(Enumerable.Range(0, Slots * StarsPerSlot).Select(i => string.Create(CultureInfo.InvariantCulture, $"star{i / StarsPerSlot}{i % StarsPerSlot + 1}")));
    }
}
