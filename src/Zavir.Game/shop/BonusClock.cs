namespace Zavir.Game.Shop;

/// <summary>Where the bonus reads the local time; tests set it to walk the clock.</summary>
internal static class BonusClock
{
    internal static Func<DateTime> Now { get; set; } = () => DateTime.Now;
}
