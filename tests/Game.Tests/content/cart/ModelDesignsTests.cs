/*
 * Checks the part lists of the hats, characters and wheels: the number of looks, that no two are
 * alike, that hats stay within the head's limits, and that two tyres have shapes of their own.
 * Sets passes a name and the expected count, and Set turns the name into the list.
 */
using Tarvelin;

namespace Game.Tests.content.cart;

public class ModelDesignsTests
{
    public static TheoryData<string, int> Sets() => new()
    {
        { "hats", HatDesigns.Count },
        { "characters", CharacterLooks.Count },
        { "wheels", WheelDesigns.Count },
    };

    private static IReadOnlyList<ModelPart[]> Set(string name) => name switch
    {
        "hats" => HatDesigns.Parts,
        "characters" => CharacterLooks.Parts,
        _ => WheelDesigns.Parts,
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_look_is_there_and_no_two_are_alike(string name, int count)
    {
        var set = Set(name);
        Assert.Equal(count, set.Count);
        Assert.All(set, parts => Assert.NotEmpty(parts));
        // Looks are compared through the text of their parts, joined in order.
        Assert.Equal(count, set.Select(parts => string.Join("|", parts)).Distinct().Count());
    }

    [Fact]
    public void Hats_fit_the_head_and_each_has_its_placement()
    {
        Assert.Equal(HatDesigns.Count, HatDesigns.Placements.Count);
        foreach (var hat in HatDesigns.Parts)
        foreach (var part in hat)
        {
            Assert.InRange(part.Position.Y, -0.15f, 0.6f);
            // Measures the outer edge from the middle: a part at x = 0.5 with a width of 0.4
            // reaches exactly the limit of 0.7.
            Assert.InRange(MathF.Abs(part.Position.X) + part.Size.X / 2f, 0f, 0.7f);
        }
    }

    [Fact]
    public void Special_tyres_are_models_of_their_own()
    {
        // Uses shape and size of the first three parts as a signature. The ordinary tyres must all
        // give the same one, and Tire7 and Tire13 must not match it; position and colour play no
        // role here.
        var shared = WheelDesigns.Parts.Where((_, i) => i is not WheelDesigns.Tire7 and not WheelDesigns.Tire13)
            .Select(parts => string.Join(",", parts.Take(3).Select(p => (p.Shape, p.Size)))).ToHashSet();
        Assert.Single(shared);
        Assert.DoesNotContain(string.Join(",", WheelDesigns.Parts[WheelDesigns.Tire7].Take(3).Select(p => (p.Shape, p.Size))), shared);
        Assert.DoesNotContain(string.Join(",", WheelDesigns.Parts[WheelDesigns.Tire13].Take(3).Select(p => (p.Shape, p.Size))), shared);
    }
}
