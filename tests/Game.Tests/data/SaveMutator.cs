/*
 * Produces damaged copies of one valid save, a new one for each call of Next. The JSON text itself
 * is never changed: each mutation parses or encodes it afresh, so damage does not add up between
 * calls. Byte damage is done after encoding, while the other kinds alter the JSON and encode the
 * result, so they get past the encoding and reach the parser or the record. The same seed gives
 * the same series only if the order of draws stays the same.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests.data;

/// <summary>
/// Breaks a save file one seeded way at a time: bit flips and truncation of the stored bytes, or, in the JSON
/// under the encoding, type swaps, nulls, huge numbers, bad escapes, removed keys and odd names. Draws from the
/// engine's generator: seed it first.
/// </summary>
internal sealed class SaveMutator(string json)
{
    /// <summary>
    /// Next draws from this list and switches on the text. The last name is handled by the default
    /// arm, so a new kind without an arm of its own would run OddName.
    /// </summary>
    public static readonly string[] Kinds = ["bit flips", "truncation", "type swap", "null", "huge number", "bad escape", "removed key", "odd name"];

    /// <summary>
    /// These pass through JsonNode.Parse, so each one must be valid JSON.
    /// </summary>
    private static readonly string[] Swaps = ["\"x\"", "true", "7", "1.5", "[]", "{}", "[null]", "{\"_serializedList\":7}", "{\"_serializedList\":[{\"Key\":0}]}"];
    private static readonly string[] Huge = ["2147483647", "-2147483648", "2147483648", "1e30", "-1e30", "\"Infinity\"", "\"NaN\"", "-1", "1e400"];
    /// <summary>
    /// These go into the text unparsed, so broken escapes are allowed here beside valid ones such
    /// as the surrogate pair.
    /// </summary>
    private static readonly string[] Escapes = ["\\ud800", "\\udfff", "\\u0000", "\\u001b[2J", "\\x41", "\\", "\\uZZZZ", "\\ud83d\\ude00"];

    /// <summary>
    /// Draws the kind first and then whatever that kind needs. For truncation the upper bound is
    /// exclusive, so at least one byte is cut off, and a draw of zero leaves an empty file.
    /// </summary>
    public (string Kind, byte[] Bytes) Next()
    {
        var kind = Kinds[Engine.Random.Range(0, Kinds.Length)];
        return (kind, kind switch
        {
            "bit flips" => FlipBits(SaveFileText.Encode(json)),
            "truncation" => SaveFileText.Encode(json)[..Engine.Random.Range(0, SaveFileText.Encode(json).Length)],
            "type swap" => SaveFileText.Encode(ReplaceNode(Swaps[Engine.Random.Range(0, Swaps.Length)])),
            "null" => SaveFileText.Encode(ReplaceNode("null")),
            "huge number" => SaveFileText.Encode(ReplaceNumber(Huge[Engine.Random.Range(0, Huge.Length)])),
            "bad escape" => SaveFileText.Encode(SpliceIntoString(Escapes[Engine.Random.Range(0, Escapes.Length)])),
            "removed key" => SaveFileText.Encode(RemoveKey()),
            _ => SaveFileText.Encode(OddName()),
        });
    }

    /// <summary>
    /// Flips one to four bits in the array it is given, which the caller has just encoded. Two
    /// flips can hit the same bit and cancel out.
    /// </summary>
    private byte[] FlipBits(byte[] bytes)
    {
        for (var i = Engine.Random.Range(1, 5); i > 0; i--) bytes[Engine.Random.Range(0, bytes.Length)] ^= (byte)(1 << Engine.Random.Range(0, 8));
        return bytes;
    }

    /// <summary>Every value in the document with the way to put another in its place.</summary>
    private List<(JsonNode? Node, Action<JsonNode?> Replace)> Slots(JsonNode root)
    {
        var slots = new List<(JsonNode?, Action<JsonNode?>)>();
        void Walk(JsonNode? node)
        {
            if (node is JsonObject o)
            {
                foreach (var (key, child) in o.ToArray())
                {
                    slots.Add((child, v => o[key] = v));
                    Walk(child);
                }
            }
            else if (node is JsonArray a)
            {
                for (var i = 0; i < a.Count; i++)
                {
                    // The lambda runs after the loop has ended; capturing i itself would leave it
                    // pointing past the last element.
                    var index = i;
                    slots.Add((a[i], v => a[index] = v));
                    Walk(a[i]);
                }
            }
        }
        Walk(root);
        return slots;
    }

    private string ReplaceNode(string value)
    {
        var root = JsonNode.Parse(json)!;
        var slots = Slots(root);
        // The root is not among the slots, so the document stays an object whatever is put in.
        slots[Engine.Random.Range(0, slots.Count)].Replace(JsonNode.Parse(value));
        return root.ToJsonString();
    }

    private string ReplaceNumber(string value)
    {
        var root = JsonNode.Parse(json)!;
        var numbers = Slots(root).Where(s => s.Node is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number).ToList();
        // A marker string holds the place and is swapped for the raw text after serializing, so
        // the number lands exactly as spelled, 1e400 included. The serializer escapes the control
        // character, which is why the search text has a doubled backslash.
        numbers[Engine.Random.Range(0, numbers.Count)].Replace(JsonValue.Create("\u0001marker"));
        return root.ToJsonString().Replace("\"\\u0001marker\"", value, StringComparison.Ordinal);
    }

    private string SpliceIntoString(string escape)
    {
        var quotes = new List<int>();
        // Collects opening and closing quotes alike, so the escape lands either at the start of a
        // string or just after its end, between tokens.
        for (var i = json.IndexOf('"'); i >= 0; i = json.IndexOf('"', i + 1)) quotes.Add(i);
        var at = quotes[Engine.Random.Range(0, quotes.Count)] + 1;
        return json[..at] + escape + json[at..];
    }

    private string RemoveKey()
    {
        var root = JsonNode.Parse(json)!;
        // Slots leaves out the root, so it is added here. Empty objects are dropped because they
        // have no key to remove.
        var objects = Slots(root).Select(s => s.Node).OfType<JsonObject>().Where(o => o.Count > 0).Append(root.AsObject()).ToList();
        var target = objects[Engine.Random.Range(0, objects.Count)];
        target.Remove(target.ElementAt(Engine.Random.Range(0, target.Count)).Key);
        return root.ToJsonString();
    }

    private string OddName()
    {
        var root = JsonNode.Parse(json)!.AsObject();
        var name = new StringBuilder();
        // The upper bound keeps every character below the surrogate range, so the name is odd but
        // still valid text. One name in four grows by 200,000 more characters.
        for (var i = Engine.Random.Range(1, 200); i > 0; i--) name.Append((char)Engine.Random.Range(0, 0xD7FF));
        if (Engine.Random.Range(0, 4) == 0) name.Append('x', 200_000);
        root["playerName"] = name.ToString();
        return root.ToJsonString();
    }
}
