/*
 * Checks the key-value store in its two forms, one kept in a file and one in memory. Tests that
 * take a kind run the same steps on both, so the two must behave alike. The others use only the
 * file store, since they reopen it or open it twice. Stores made through the shared folder object
 * see the same file within one test, and xUnit builds a new instance of the class, and so a new
 * folder object, for each case.
 */
using Zavir.Engine.Storage;

namespace Zavir.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> StoreKinds => new() { "file", "memory" };

    KeyValueStore Create(string kind) => kind == "file" ? _folder.OpenStore() : KeyValueStore.InMemory();

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void A_fresh_store_reads_zero_and_the_empty_text(string kind)
    {
        using var store = Create(kind);

        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal("", store.GetText("LastTime"));
        // Reading a missing key must not create an entry for it.
        Assert.Empty(store.Snapshot());
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void A_write_replaces_the_value_and_its_type(string kind)
    {
        using var store = Create(kind);

        store.SetInt("key", 7);
        store.SetText("key", "seven");
        // A key holds one value of one type. Reading it as the other type gives that type's
        // default and converts nothing.
        Assert.Equal(0, store.GetInt("key"));
        Assert.Equal("seven", store.GetText("key"));

        store.SetInt("key", 8);
        Assert.Equal(8, store.GetInt("key"));
        Assert.Equal("", store.GetText("key"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void A_raise_writes_only_a_larger_value(string kind)
    {
        using var store = Create(kind);

        // A missing key counts as 0, and 0 is not larger than 0, so nothing is written, not even
        // an entry of 0.
        store.RaiseInt("level", 0);
        Assert.Empty(store.Snapshot());
        store.RaiseInt("level", 7);
        store.RaiseInt("level", 5);
        store.SetText("name", "seven");
        // Text counts as 0 here, so 2 is larger and replaces it. The debt below rises from -5 to
        // -2, which shows that a stored negative is compared as it is and not as 0.
        store.RaiseInt("name", 2);
        store.SetInt("debt", -5);
        store.RaiseInt("debt", -2);

        Assert.Equal([new("debt", StoredValue.OfInteger(-2)), new("level", StoredValue.OfInteger(7)), new("name", StoredValue.OfInteger(2))], store.Snapshot());
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void An_addition_starts_from_zero_and_wraps_round_at_32_bits(string kind)
    {
        using var store = Create(kind);

        store.AddInt("gold", 5);
        store.AddInt("gold", 20);
        store.SetInt("high", int.MaxValue);
        store.AddInt("high", 1);
        // The missing key starts at 0, so this stores int.MinValue, and adding -1 then wraps to
        // int.MaxValue. For "high" the wrap goes the other way.
        store.AddInt("low", int.MinValue);
        store.AddInt("low", -1);
        store.SetText("name", "seven");
        store.AddInt("name", 2);

        Assert.Equal(
            [new("gold", StoredValue.OfInteger(25)), new("high", StoredValue.OfInteger(int.MinValue)), new("low", StoredValue.OfInteger(int.MaxValue)), new("name", StoredValue.OfInteger(2))],
            store.Snapshot());
    }

    [Fact]
    public void Values_survive_reopening_the_file()
    {
        // The quotes and SQL text in this key must be stored as plain characters and leave the
        // other entries alone.
        const string awkwardKey = "it's\"; DROP TABLE entries; --";
        // The block disposes the first store before the file is opened again, so the values below
        // must come from the file.
        using (var store = _folder.OpenStore())
        {
            store.SetInt("level", 3);
            store.SetInt("level", 5);
            store.SetInt("lowest", int.MinValue);
            store.SetInt("highest", int.MaxValue);
            store.SetText("LastTime", "-8584923700854775808");
            store.SetText("empty", "");
            store.SetText(awkwardKey, "ünïcødé ✓");
        }

        using var reopened = _folder.OpenStore();

        Assert.Equal(5, reopened.GetInt("level"));
        Assert.Equal(int.MinValue, reopened.GetInt("lowest"));
        Assert.Equal(int.MaxValue, reopened.GetInt("highest"));
        Assert.Equal("-8584923700854775808", reopened.GetText("LastTime"));
        Assert.Equal("ünïcødé ✓", reopened.GetText(awkwardKey));
        // The snapshot is sorted by character code, not by the order of writing or by a language's
        // rules: the capital L of LastTime comes before every small letter.
        Assert.Equal(
            ["LastTime", "empty", "highest", awkwardKey, "level", "lowest"],
            reopened.Snapshot().Select(entry => entry.Key));
        // GetText gives the empty text for a missing key too, so only the snapshot can show that
        // this entry was stored.
        Assert.True(reopened.Snapshot().Single(entry => entry.Key == "empty").Value.IsText);
        Assert.Empty(_folder.Log.Entries());
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void Delete_all_returns_the_store_to_its_fresh_state(string kind)
    {
        using (var store = Create(kind))
        {
            store.SetInt("FirstTimeX", 1);
            store.SetText("LastTime", "-1");
            store.DeleteAll();

            Assert.Equal(0, store.GetInt("FirstTimeX"));
            Assert.Equal("", store.GetText("LastTime"));
            // A write after the clearing must last, and the reopened file must hold it alone,
            // without the deleted keys.
            store.SetInt("level", 2);
        }

        // A memory store leaves nothing to reopen, so its case ends here.
        if (kind != "file") return;
        using var reopened = _folder.OpenStore();
        Assert.Equal(["level"], reopened.Snapshot().Select(entry => entry.Key));
    }

    [Fact]
    public void Two_stores_on_one_file_keep_each_others_writes()
    {
        using (var first = _folder.OpenStore())
        using (var second = _folder.OpenStore())
        {
            first.SetInt("SpentMoney", 40);
            second.SetInt("BonusG", 12);
            // The first store writes again after the second has written. If a write saved the
            // store's whole copy, BonusG would be lost, because the first store never loaded it.
            first.SetInt("level", 4);

            // Each copy serves reads from what it loaded, so the other's write shows only after reopening.
            Assert.Equal(0, second.GetInt("SpentMoney"));
        }

        using var reopened = _folder.OpenStore();
        Assert.Equal(40, reopened.GetInt("SpentMoney"));
        Assert.Equal(12, reopened.GetInt("BonusG"));
        Assert.Equal(4, reopened.GetInt("level"));
    }
}
