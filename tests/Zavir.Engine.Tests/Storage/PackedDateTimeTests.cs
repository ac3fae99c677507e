/*
 * Checks how PackedDateTime turns a moment into the decimal text of a 64-bit number, with ticks in
 * the low 62 bits and the kind in the top two, and back. One test compares the written text; the
 * others read text or unpack numbers for a given zone. Fixed times and fixed offsets keep the
 * results independent of the machine's own zone.
 */
using Zavir.Engine.Storage;

namespace Zavir.Engine.Tests.Storage;

public sealed class PackedDateTimeTests
{
    // 2024-03-01 12:00:00 UTC is 638448912000000000 ticks.
    static readonly DateTimeOffset Noon = new(2024, 3, 1, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Bit 63 is the sign bit, so the number turns negative: 638448912000000000 -
    /// 9223372036854775808 = -8584923124854775808.
    /// </summary>
    const string NoonAsLocal = "-8584923124854775808";

    static TimeZoneInfo Zone(int offsetHours) =>
        TimeZoneInfo.CreateCustomTimeZone($"UTC{offsetHours:+0;-0}", TimeSpan.FromHours(offsetHours), null, null);

    [Fact]
    public void The_local_now_is_stored_as_its_utc_ticks_with_bit_63()
    {
        Assert.Equal(NoonAsLocal, PackedDateTime.FormatLocalNow(new FixedTime(Noon)));
    }

    [Theory]
    [InlineData(2, 2, 14)]
    [InlineData(2, -5, 7)]
    [InlineData(-5, 9, 21)]
    public void A_local_moment_reads_back_as_the_same_moment_in_the_zone_of_the_reader(int writerOffset, int readerOffset, int readerHour)
    {
        // The writer's clock shows 14:00 at +2, yet a reader at -5 gets 07:00, since the stored
        // ticks are UTC.
        var written = PackedDateTime.FormatLocalNow(new FixedTime(Noon.ToOffset(TimeSpan.FromHours(writerOffset))));

        Assert.True(PackedDateTime.TryRead(written, Zone(readerOffset), out var moment));

        Assert.Equal(new DateTime(2024, 3, 1, readerHour, 0, 0), moment);
    }

    public static TheoryData<long, DateTime> OtherKinds => new()
    {
        { 638448912000000000, new DateTime(638448912000000000, DateTimeKind.Unspecified) },
        { 5250134930427387904, new DateTime(638448912000000000, DateTimeKind.Utc) },
        // Both kind bits: bit 63 makes it local.
        { 638448912000000000 | unchecked((long)0xC000_0000_0000_0000), new DateTime(2024, 3, 1, 15, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void Unpacking_follows_the_kind_bits(long packed, DateTime expected)
    {
        Assert.True(PackedDateTime.TryUnpack(packed, Zone(3), out var moment));

        Assert.Equal(expected, moment);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(expected.Kind, moment.Kind);
    }

    /// <summary>
    /// The last two fail on range: 9223372036854775808 is one more than a long can hold, and
    /// 4611686018427387903 is 2^62 - 1, ticks beyond DateTime.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("12.5")]
    [InlineData(" -8584923124854775808")]
    [InlineData("9223372036854775808")]
    [InlineData("4611686018427387903")]
    public void A_text_that_holds_no_packed_moment_is_refused(string text)
    {
        Assert.False(PackedDateTime.TryRead(text, Zone(0), out _));
    }
}
