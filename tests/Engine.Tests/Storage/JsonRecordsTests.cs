/*
 * Checks the JSON form of records by turning them into text with ToJson and back with FromJson,
 * and by comparing the text itself. Record mixes fields, a list, vectors and a property, so each
 * of these has to be handled by the shared settings. The exact text matters as well as the round
 * trip, because saved data is found again by member name.
 */
using System.Numerics;
using System.Text.Json;
using TrainGame.Engine.Storage;

namespace TrainGame.Engine.Tests.Storage;

public sealed class JsonRecordsTests
{
    sealed class Record
    {
        public string name = "";
        public int armour;
        public List<string> items = [];
        public Vector3 position;
        public Quaternion rotation;
        public float Speed { get; set; }
    }

    /// <summary>
    /// Values that show up lost digits, such as 1234.5678f, and a NaN speed, for which plain JSON
    /// has no number.
    /// </summary>
    static Record Sample() => new()
    {
        name = "Rover",
        armour = 5,
        items = ["Sword", "Shield", "Potion"],
        position = new Vector3(0.1f, -2.5f, 1234.5678f),
        rotation = Quaternion.Normalize(new Quaternion(0.1f, 0.2f, 0.3f, 0.9f)),
        Speed = float.NaN,
    };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PublicFieldsAndPropertiesRoundTripExactly(bool indented)
    {
        var original = Sample();

        var copy = JsonRecords.FromJson<Record>(JsonRecords.ToJson(original, indented))!;

        Assert.Equal(original.name, copy.name);
        Assert.Equal(original.armour, copy.armour);
        Assert.Equal(original.items, copy.items);
        Assert.Equal(original.position, copy.position);
        Assert.Equal(original.rotation, copy.rotation);
        Assert.True(float.IsNaN(copy.Speed));
    }

    [Fact]
    public void MembersKeepTheirNamesAndVectorsUseLowerCaseAxes()
    {
        // The end of the text is compared, since Speed comes first. The unset rotation is all
        // zeros, not the identity, hence "w":0.
        string compact = JsonRecords.ToJson(new Record { name = "Rover", position = new Vector3(1, 2, 3) }, indented: false);

        // Fields keep their declaration order (the serialiser puts properties first).
        Assert.EndsWith(",\"name\":\"Rover\",\"armour\":0,\"items\":[],\"position\":{\"x\":1,\"y\":2,\"z\":3},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":0}}", compact, StringComparison.Ordinal);
        // Without the second argument the text is indented, two spaces a level.
        Assert.Contains("\n  \"armour\": 0,", JsonRecords.ToJson(new Record()), StringComparison.Ordinal);
    }

    [Fact]
    public void MissingMembersKeepTheirDefaultsAndBadTextThrows()
    {
        // The unknown axis "q" is skipped, and the absent y and z stay 0.
        var partial = JsonRecords.FromJson<Record>("{\"position\":{\"x\":4,\"q\":9}}")!;

        Assert.Equal(new Vector3(4, 0, 0), partial.position);
        Assert.Empty(partial.items);
        Assert.Throws<JsonException>(() => JsonRecords.FromJson<Record>("{\"position\":"));
    }
}
