/*
 * Specifies the JSON format of saved records as written and read by FieldOrderJson. Most tests
 * serialize a sample record, compare the exact text, then read it back; because the text is fixed,
 * a change in field order or number format shows up as a failure. The rest feed in hand-written
 * JSON to settle defaults, duplicates and errors. Bad input must give SaveFormatException, while
 * types that cannot be saved without loss give NotSupportedException.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class FieldOrderJsonTests
{
    [Fact]
    public void Writes_every_kind_of_field_compactly_in_declaration_order()
    {
        Assert.Equal(Profile.SampleJson, FieldOrderJson.Serialize(Profile.Sample()));
    }

    [Fact]
    public void Takes_public_and_marked_fields_base_first_and_skips_the_rest()
    {
        var json = FieldOrderJson.Serialize(new FieldSelection());

        // Fields of the base class come first, then those of the class itself in declaration
        // order; a field that is neither public nor marked does not appear.
        Assert.Equal("""{"baseValue":1,"baseSecret":2,"first":3,"secret":"s","guarded":true,"last":4}""", json);
    }

    [Fact]
    public void Reads_private_marked_fields_back()
    {
        // The unmarked field's key is skipped like an unknown one and causes no error. The absent
        // "first" keeps the 3 its initializer gave it.
        var record = FieldOrderJson.Deserialize<FieldSelection>("""{"secret":"kept","hidden":5}""");

        Assert.Equal("kept", record.Secret);
        Assert.Equal(3, record.first);
    }

    [Fact]
    public void Round_trips_the_sample()
    {
        var back = FieldOrderJson.Deserialize<Profile>(Profile.SampleJson);

        // Writing the record again and comparing text covers all saved fields at once; the asserts
        // below check that single values also arrived in the right place.
        Assert.Equal(Profile.SampleJson, FieldOrderJson.Serialize(back));
        Assert.Equal(Suit.Hearts, back.suit);
        Assert.Equal([Suit.Clubs, Suit.Hearts], back.items.Keys);
        Assert.Equal(3, back.items.Get(Suit.Hearts));
        // Get returns 0 for a key that is not in the dictionary.
        Assert.Equal(0, back.items.Get(Suit.Diamonds));
    }

    [Fact]
    public void Absent_fields_keep_the_new_records_defaults_and_unknown_keys_are_skipped()
    {
        var record = FieldOrderJson.Deserialize<Profile>("""{"level":4,"retired":{"x":[1,2]},"career":{"battles":2}}""");

        Assert.Equal(4, record.level);
        Assert.True(record.music);
        Assert.Equal("", record.playerName);
        Assert.Equal(2, record.career.battles);
        // Defaults also hold inside a nested record: "career" is present but has no "ratio", so
        // the ratio keeps its 0.5.
        Assert.Equal(0.5f, record.career.ratio);
        Assert.Empty(record.items);
    }

    /// <summary>
    /// Finite values use the shortest text that reads back to the same float. JSON has no number
    /// for NaN or the infinities, so they are written as strings.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3, "0.33333334")]
    [InlineData(1e-7f, "1E-07")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_are_written_so_they_read_back_exactly(float value, string text)
    {
        var json = FieldOrderJson.Serialize(new Numbers { single = value, twice = value });

        // The comma ends the match at the full number. Without it, "0.1" would also match a longer
        // text such as "0.10000000149".
        Assert.Contains($"\"single\":{text},", json);
        var back = FieldOrderJson.Deserialize<Numbers>(json);
        // Comparing bits demands an exact result and also works for NaN, which is not equal to
        // itself under the == operator.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.single));
        Assert.Equal((double)value, back.twice);
    }

    [Fact]
    public void Wide_integers_and_enums_round_trip()
    {
        // The extremes catch a reader that goes through double, which cannot hold whole numbers of
        // this size exactly. Enums are written as their number, here the lowest value of a long.
        var numbers = new Numbers { ticks = long.MaxValue, huge = ulong.MaxValue, small = 255, shortValue = -300, wide = WideSuit.Low, twice = 0.1 };

        var json = FieldOrderJson.Serialize(numbers);

        Assert.Equal("""{"ticks":9223372036854775807,"huge":18446744073709551615,"small":255,"shortValue":-300,"wide":-9223372036854775808,"single":0,"twice":0.1}""", json);
        var back = FieldOrderJson.Deserialize<Numbers>(json);
        Assert.Equal((numbers.ticks, numbers.huge, numbers.small, numbers.shortValue, numbers.wide), (back.ticks, back.huge, back.small, back.shortValue, back.wide));
    }

    [Fact]
    public void Arrays_structs_nested_lists_and_record_dictionaries_round_trip_and_null_fields_read_as_their_defaults()
    {
        var source = new Collections
        {
            gamers = [new Gamer(3) { stars = 2 }, new Gamer(0)],
            rewards = [new Reward { suit = Suit.Diamonds, amount = 40 }],
            grid = [[1, 2], []],
            note = null,
            maybe = null,
        };
        // Inserted as "b" and then "a" so that the expected text shows insertion order, not sorted
        // keys.
        source.careers["b"] = new Career { battles = 1 };
        source.careers["a"] = new Career { battles = 2, ratio = 1 };

        var json = FieldOrderJson.Serialize(source);
        var back = FieldOrderJson.Deserialize<Collections>(json);

        Assert.Equal(
            """{"gamers":[{"nameId":3,"stars":2},{"nameId":0,"stars":0}],"rewards":[{"suit":1,"amount":40}],"grid":[[1,2],[]],"careers":{"_serializedList":[{"Key":"b","Value":{"battles":1,"ratio":0.5}},{"Key":"a","Value":{"battles":2,"ratio":1}}]},"note":null,"maybe":null}""",
            json);
        // A null is written as null but reads back as the new record's default, so the second text
        // differs from the first in just these two fields.
        Assert.Equal(json.Replace("\"note\":null,\"maybe\":null", "\"note\":\"default\",\"maybe\":[1]"), FieldOrderJson.Serialize(back));
        Assert.Equal("default", back.note);
        Assert.Equal([1], back.maybe);
        Assert.Equal(2, back.gamers[0].stars);
    }

    [Fact]
    public void Non_ascii_text_is_written_as_is_and_escapes_only_what_json_needs()
    {
        var json = FieldOrderJson.Serialize(new Profile { playerName = "Zoë \"Q\" <3>\n" });

        // The raw string leaves out its line breaks and indentation, and its backslashes are
        // literal. Quotes and the newline are escaped, while the accented letter and the angle
        // brackets stay as they are.
        Assert.Contains("""
            "playerName":"Zoë \"Q\" <3>\n"
            """, json);
        Assert.Equal("Zoë \"Q\" <3>\n", FieldOrderJson.Deserialize<Profile>(json).playerName);
    }

    /// <summary>
    /// Each row pairs one bad value with the path that the error must give. 3000000000 is above
    /// 2147483647, the largest 32-bit signed integer. A dictionary entry without its Value is
    /// reported at the entry, but a null Key at the key itself.
    /// </summary>
    [Theory]
    [InlineData("""{"level":"7"}""", "$.level")]
    [InlineData("""{"level":1.5}""", "$.level")]
    [InlineData("""{"level":3000000000}""", "$.level")]
    [InlineData("""{"music":1}""", "$.music")]
    [InlineData("""{"playerName":5}""", "$.playerName")]
    [InlineData("""{"weapons":{}}""", "$.weapons")]
    [InlineData("""{"weapons":[1,true]}""", "$.weapons[1]")]
    [InlineData("""{"career":[]}""", "$.career")]
    [InlineData("""{"career":{"ratio":"high"}}""", "$.career.ratio")]
    [InlineData("""{"items":[]}""", "$.items")]
    [InlineData("""{"items":{"_serializedList":[{"Key":0}]}}""", "$.items._serializedList[0]")]
    [InlineData("""{"items":{"_serializedList":[{"Key":null,"Value":1}]}}""", "$.items._serializedList[0].Key")]
    [InlineData("""[1]""", "$")]
    [InlineData("""null""", "$")]
    public void AValueOfTheWrongTypeIsAnErrorThatNamesItsPlace(string json, string place)
    {
        var error = Assert.Throws<SaveFormatException>(() => FieldOrderJson.Deserialize<Profile>(json));

        // The colon makes the match cover the whole path, so an error reported at "$.weapons"
        // cannot pass for "$.weapons[1]".
        Assert.StartsWith(place + ":", error.Message);
    }

    /// <summary>
    /// Syntax errors give the same exception type as wrong values, so a caller needs just one
    /// catch. Trailing commas and text after the record are not tolerated.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("""{"level":1,}""")]
    [InlineData("""{"level":1} trailing""")]
    public void Text_that_is_not_json_is_an_error(string json)
    {
        Assert.Throws<SaveFormatException>(() => FieldOrderJson.Deserialize<Profile>(json));
    }

    [Fact]
    public void A_later_duplicate_dictionary_key_replaces_the_value()
    {
        var record = FieldOrderJson.Deserialize<Profile>("""{"items":{"_serializedList":[{"Key":2,"Value":1},{"Key":0,"Value":5},{"Key":2,"Value":7}]}}""");

        // Key 2 is set to 1, key 0 to 5, then key 2 to 7. The later value wins, but Hearts keeps
        // its first position.
        Assert.Equal([new(Suit.Hearts, 7), new KeyValuePair<Suit, int>(Suit.Clubs, 5)], record.items);
    }

    /// <summary>
    /// Holds delegates so that serialization runs inside Assert.Throws and not while the test data
    /// is being built.
    /// </summary>
    public static TheoryData<string, Action> DataLosingTypes => new()
    {
        { "a plain Dictionary", () => FieldOrderJson.Serialize(new HoldsDictionary()) },
        { "a type without saved fields", () => FieldOrderJson.Serialize(new HoldsDate()) },
        { "an object field", () => FieldOrderJson.Serialize(new HoldsObject()) },
    };

    [Theory]
    [MemberData(nameof(DataLosingTypes))]
    public void Types_that_would_lose_data_are_refused(string kind, Action serialize)
    {
        var error = Assert.Throws<NotSupportedException>(serialize);

        Assert.False(string.IsNullOrEmpty(error.Message), kind);
    }

    [Fact]
    public void A_cycle_is_refused_instead_of_recursing_forever()
    {
        var loop = new Chain { value = 1 };
        // The shortest possible cycle, a record that refers to itself. Endless recursion would
        // overflow the stack and end the test process, so it has to be stopped with an exception.
        loop.next = loop;

        Assert.Throws<InvalidOperationException>(() => FieldOrderJson.Serialize(loop));
    }
}
