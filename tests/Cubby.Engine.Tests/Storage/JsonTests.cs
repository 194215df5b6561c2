/*
 * Checks that Json writes back what it read, shares nodes until they are cloned, and survives bad
 * input. Most cases parse or build a tree and compare its ToJson text.
 */
using CsCheck;

namespace Cubby.Engine.Tests;

public sealed class JsonTests
{
    /// <summary>
    /// Holds what a careless round trip would lose: keys out of alphabetical order, an integer
    /// beyond 32 bits, a whole number written as 2.0, and escapes.
    /// </summary>
    const string Sample = """{"z":1,"a":[4000000000,2.0,0.5,true,null],"m":{"名前":"é\"\n"}}""";

    [Fact]
    public void A_tree_keeps_its_key_order_and_kinds_of_number()
    {
        var tree = Json.Parse(Sample);
        Assert.Equal(Sample, tree.ToJson());
        Assert.Equal(
            [JsonKind.Long, JsonKind.Double, JsonKind.Double, JsonKind.Bool],
            tree[1]!.Items.Select(item => item.Kind)
        );
    }

    [Fact]
    public void A_fixed_number_keeps_its_decimals_and_reads_back_as_a_double()
    {
        var tree = Json.Array(Json.Fixed(4, 2), Json.Fixed(0.9, 2));
        Assert.Equal("[4.00,0.90]", tree.ToJson());
        Assert.Equal([4.0, 0.9], Json.Parse(tree.ToJson()).Items.Select(item => (double)item));
    }

    [Fact]
    public void A_node_under_two_parents_is_one_node_until_it_is_cloned()
    {
        var shared = new Json();
        var tree = new Json { ["a"] = shared, ["b"] = shared };
        var copy = tree.Clone();
        // Changed after cloning, so the change shows under both keys of the tree and under neither
        // of the copy.
        shared["x"] = 1;
        Assert.Equal("""{"a":{"x":1},"b":{"x":1}}""", tree.ToJson());
        Assert.Equal("""{"a":{},"b":{}}""", copy.ToJson());
    }

    [Fact]
    public void A_cut_text_is_refused_and_a_garbled_one_never_throws() =>
        Gen.Select(Gen.Int[0, Sample.Length - 1], Gen.Char)
            .Sample(
                (place, noise) =>
                {
                    // The cut drops at least the closing brace, so no prefix is a whole document.
                    Assert.Null(Json.TryParse(Sample[..place]));
                    Json.TryParse(Sample.Remove(place, 1).Insert(place, noise.ToString()))?.ToJson();
                }
            );
}
