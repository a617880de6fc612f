/*
 * Checks the typed keys of a PreferenceStore and their form on disk. The tests set values, save,
 * and open a second store on the same folder, so what they read back has been through the file. A
 * key holds one value of one kind, int, float or string, and keys are kept in ordinal order both
 * in memory and in the text. Snapshot gives a detached copy for comparing and serialising.
 */
using TrainGame.Engine.Storage;

namespace TrainGame.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void AbsentKeysReadDefaultsAndOpeningWritesNothing()
    {
        var store = temp.OpenStore();

        Assert.Equal(0, store.GetInt("TotalCoins"));
        Assert.Equal(0f, store.GetFloat("XP"));
        Assert.Equal("", store.GetString("TRAINS"));
        Assert.False(store.HasKey("TotalCoins"));
        Assert.False(store.Changed);
        // With nothing changed, Save writes nothing and doesn't create the folder.
        store.Save();
        Assert.False(Directory.Exists(temp.Folder.Path));
    }

    [Fact]
    public void KeyHoldsOneTypeAndOtherTypesReadTheirDefault()
    {
        var store = temp.OpenStore();
        store.SetInt("k", 5);

        Assert.True(store.HasKey("k"));
        // The int isn't converted: asking for another kind gives that kind's default, as if the
        // key were absent.
        Assert.Equal(0f, store.GetFloat("k"));
        Assert.Equal("", store.GetString("k"));

        // Setting another kind replaces the value, so the int is gone afterwards.
        store.SetString("k", "five");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("five", store.GetString("k"));
        Assert.Equal(PreferenceKind.String, store.Snapshot()["k"].Kind);
    }

    /// <summary>
    /// Includes the smallest and largest floats, negative zero, and NaN and the infinities, which
    /// plain JSON can't write as numbers.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0.15f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777215f, 1e-7f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsSurviveANewStoreBitForBit(float value)
    {
        var store = temp.OpenStore();
        store.SetFloat("XP", value);
        store.Save();

        var reopened = temp.OpenStore();
        // Bits are compared because -0f equals 0f, so a lost sign would go unseen.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("XP")));
    }

    [Fact]
    public void EveryKindSurvivesANewStoreAndTheFileIsSortedReadableJson()
    {
        var store = temp.OpenStore();
        store.SetString("TRAINS", "1#0#0#0#0#0#0#0#0");
        store.SetInt("TotalCoins", 1000);
        store.SetInt("Min", int.MinValue);
        store.SetFloat("XP", 0.1f);
        // Covers quotes that need escaping, a line break, accented text, a character outside the
        // 16-bit range, and signs that serialisers often escape.
        store.SetString("Loc_player", "{\"name\":\"\",\"items\":[]}\n\u00e9\u20ac \U0001F682 + <>");
        store.SetString("", "empty key");
        store.Save();

        var reopened = temp.OpenStore();
        Assert.Equal(store.Snapshot(), reopened.Snapshot());
        // Ordinal order puts capitals before small letters: "TRAINS" precedes "TotalCoins" because
        // 'R' is 82 and 'o' is 111.
        Assert.Equal(["", "Loc_player", "Min", "TRAINS", "TotalCoins", "XP"], reopened.Keys);

        string text = File.ReadAllText(temp.StorePath);
        Assert.Contains("\"TotalCoins\": {\"int\":1000}", text, StringComparison.Ordinal);
        Assert.Contains("\"XP\": {\"float\":0.1}", text, StringComparison.Ordinal);
        Assert.True(text.IndexOf("\"TRAINS\"", StringComparison.Ordinal) < text.IndexOf("\"TotalCoins\"", StringComparison.Ordinal));
    }

    [Fact]
    public void DeletedKeyStaysDeletedAfterReopening()
    {
        var store = temp.OpenStore();
        store.SetInt("Saved", 1);
        store.SetInt("Loading", 1);
        store.Save();
        store.DeleteKey("Loading");
        // Deleting an absent key does no harm.
        store.DeleteKey("never there");
        store.Save();

        var reopened = temp.OpenStore();
        Assert.True(reopened.HasKey("Saved"));
        Assert.False(reopened.HasKey("Loading"));
    }

    [Fact]
    public void SnapshotIsACopyAndSerialisesWithTypes()
    {
        var store = temp.OpenStore();
        store.SetInt("b", 2);
        store.SetFloat("a", 0.5f);
        var snapshot = store.Snapshot();
        // Set after the snapshot was taken, so "c" must not show up in it.
        store.SetInt("c", 3);

        Assert.Equal(["a", "b"], snapshot.Keys);
        // Each value is wrapped in its kind, which is how 2 stays an int when read back. "a" comes
        // first though "b" was set first.
        Assert.Equal("{\"a\":{\"float\":0.5},\"b\":{\"int\":2}}", JsonRecords.ToJson(snapshot, indented: false));
    }
}
