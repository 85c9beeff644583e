/*
 * Reads small JSON texts into Collections through FieldOrderJson and checks both the resulting
 * values and the reported places of faults. A dictionary such as careers is stored as an object
 * whose _serializedList holds Key and Value entries, so places in messages run through that list
 * and its indexes. Malformed input must throw SaveFormatException, while a null only logs a
 * warning, which LogCapture collects, and leaves the default in place.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class SavedDictionaryJsonTests
{
    [Theory]
    [InlineData("""{"careers":{"_serializedList":[{"Key":"a","Value":{"ratio":"high"}}]}}""", "$.careers._serializedList[0].Value.ratio")]
    [InlineData("""{"careers":{"_serializedList":[{"Key":"a","Value":{}},{"Value":{},"Key":7}]}}""", "$.careers._serializedList[1].Key")]
    [InlineData("""{"careers":{"_serializedList":[{"Key":"a","Value":[]}]}}""", "$.careers._serializedList[0].Value")]
    [InlineData("""{"careers":{"_serializedList":{}}}""", "$.careers._serializedList")]
    [InlineData("""{"careers":{"_serializedList":[{"Key":"\udc00","Value":{}}]}}""", "$.careers._serializedList[0].Key")]
    [InlineData("""{"gamers":[{"nameId":1},{"nameId":"x"}]}""", "$.gamers[1].nameId")]
    public void A_fault_inside_a_dictionary_names_its_place_from_the_root(string json, string place)
    {
        var error = Assert.Throws<SaveFormatException>(() => FieldOrderJson.Deserialize<Collections>(json));

        // The colon pins the end of the place, so a message naming something deeper would not
        // match.
        Assert.StartsWith(place + ":", error.Message);
        Assert.DoesNotContain("Path:", error.Message);
    }

    [Fact]
    public void Entries_read_in_any_key_order_with_unknown_keys_and_lists_skipped()
    {
        var record = FieldOrderJson.Deserialize<Collections>(
            """{"careers":{"extra":[1,{"x":2}],"_serializedList":[{"Value":{"battles":4},"note":null,"Key":"z"}]}}""");

        // The input puts Value before Key, so the value has to be kept until its key is known. It
        // has no ratio, hence the default of 0.5.
        Assert.Equal(["z"], record.careers.Keys);
        Assert.Equal((4, 0.5f), (record.careers["z"].battles, record.careers["z"].ratio));
    }

    [Fact]
    public void A_null_inside_a_dictionary_value_keeps_the_default_and_the_warning_names_its_place()
    {
        using var log = new LogCapture();

        var record = FieldOrderJson.Deserialize<Collections>(
            """{"careers":{"_serializedList":[{"Key":"a","Value":{"battles":3,"ratio":null}}]},"grid":null}""");

        Assert.Equal(0.5f, record.careers["a"].ratio);
        Assert.Empty(record.grid);
        Assert.Single(log.WarningsAbout("$.careers._serializedList[0].Value.ratio: null"));
        Assert.Single(log.WarningsAbout("$.grid: null"));
    }

    [Fact]
    public void A_record_without_a_parameterless_constructor_reads_its_fields_and_zeroes_the_rest()
    {
        var record = FieldOrderJson.Deserialize<Collections>("""{"gamers":[{"stars":4}]}""");

        // Only stars is in the input, so nameId has to come out as zero.
        Assert.Equal((0, 4), (record.gamers[0].nameId, record.gamers[0].stars));
    }
}
