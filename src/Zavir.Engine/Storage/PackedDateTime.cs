using System.Globalization;

namespace Zavir.Engine.Storage;

/// <summary>
/// The packed 64-bit date-time form that saved moments are kept in, as decimal text. Bits 0 to 61
/// count 100-nanosecond ticks since 0001-01-01; bit 62 alone marks a UTC moment, bit 63 a local
/// moment whose ticks are kept in UTC (so a change of time zone does not move it), and neither bit
/// a moment of no stated zone.
/// </summary>
public static class PackedDateTime
{
    const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    const long UtcFlag = 0x4000_0000_0000_0000;
    const long LocalFlag = unchecked((long)0x8000_0000_0000_0000);

    /// <summary>The packed form of <paramref name="instant"/> as a local moment.</summary>
    public static long PackLocal(DateTimeOffset instant) => instant.UtcTicks | LocalFlag;

    /// <summary>The text to store for the current moment of <paramref name="time"/>, as a local moment.</summary>
    public static string FormatLocalNow(TimeProvider time) =>
        PackLocal(time.GetUtcNow()).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Unpacks a packed moment. A local moment comes back as the wall-clock time in
    /// <paramref name="zone"/> under its current rules, a UTC moment as UTC, any other as it stands.
    /// False when the ticks lie past the last representable moment.
    /// </summary>
    public static bool TryUnpack(long packed, TimeZoneInfo zone, out DateTime moment)
    {
        var ticks = packed & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks)
        {
            moment = default;
            return false;
        }
        moment = (packed & LocalFlag) != 0
            ? TimeZoneInfo.ConvertTimeFromUtc(new DateTime(ticks, DateTimeKind.Utc), zone)
            : new DateTime(ticks, (packed & UtcFlag) != 0 ? DateTimeKind.Utc : DateTimeKind.Unspecified);
        return true;
    }

    /// <summary>
    /// Reads a stored moment back (see <see cref="TryUnpack"/>). False when <paramref name="text"/> is
    /// not the decimal form of a signed 64-bit integer (an optional minus sign and digits) or holds
    /// no representable moment; what to do then is the caller's choice.
    /// </summary>
    public static bool TryRead(string text, TimeZoneInfo zone, out DateTime moment)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var packed))
            return TryUnpack(packed, zone, out moment);
        moment = default;
        return false;
    }
}
