/*
 * Checks the shared helpers by rows of input and result: lenient JSON readers, durations, cell
 * bits, ad rewards, callback encodings and banned words. The readers, durations and bits are plain
 * calls without a game. The reward and banned word tests first make a blank game, and the reward
 * test fills the models' data by hand before it draws.
 */
namespace Cubby.Game.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// GetInt cuts toward zero, so -3.9 gives -3, and gives 0 past its range: 4294967297 is 2^32 +
    /// 1 and must not wrap to 1. Quoted numbers and flags are read despite spaces around them, yet
    /// GetString keeps the spaces. Quoted NaN, infinity and 1e400 give 0, and the number 1 is not
    /// true.
    /// </summary>
    [Theory]
    [InlineData("1", 1, 1, false, "1")]
    [InlineData("-3.9", -3, -3.9, false, "-3.9")]
    [InlineData("4294967297", 0, 4294967297, false, "4294967297")]
    [InlineData("2147483648", 0, 2147483648, false, "2147483648")]
    [InlineData("1e20", 0, 1e20, false, "1E+20")]
    [InlineData("\"NaN\"", 0, 0, false, "NaN")]
    [InlineData("\"-Infinity\"", 0, 0, false, "-Infinity")]
    [InlineData("\"1e400\"", 0, 0, false, "1e400")]
    [InlineData("\" -7 \"", -7, -7, false, " -7 ")]
    [InlineData("\"0.5\"", 0, 0.5, false, "0.5")]
    [InlineData("\"12abc\"", 0, 0, false, "12abc")]
    [InlineData("\" True \"", 0, 0, true, " True ")]
    [InlineData("true", 0, 0, true, "True")]
    [InlineData("null", 0, 0, false, "")]
    public void Json_getters_convert_or_give_their_default(string value, int whole, double real, bool flag, string text)
    {
        // Three dollar signs make three braces mark the inserted value, so the JSON's own braces
        // stay literal. The key a.b holds a dot and must be taken as one name, not as a path.
        var node = Json.Parse($$$"""{"a.b":{"c":{{{value}}} }}""")["a.b"];
        Assert.Equal(
            (whole, real, flag, text),
            (node.GetInt("c"), node.GetDouble("c"), node.GetBool("c"), node.GetString("c"))
        );
        // Going deeper than a plain value gives the default, and a missing member is read as an
        // empty list; neither throws.
        Assert.Equal(0, node.GetInt("c", "deeper"));
        Assert.Empty(node.Get("missing").ToArray());
    }

    /// <summary>
    /// -9.3e18 lies below the least long, about -9.22e18, so only the float keeps it. 1e300 is past
    /// both ranges and gives 0 twice.
    /// </summary>
    [Theory]
    [InlineData("2147483648", 2147483648L, 2147483648f)]
    [InlineData("\"-12\"", -12L, -12f)]
    [InlineData("-9.3e18", 0L, -9.3e18f)]
    [InlineData("1e300", 0L, 0f)]
    public void Wide_readers_give_0_past_their_range(string value, long wide, float single)
    {
        var node = Json.Parse($$"""{"c":{{value}}}""");
        Assert.Equal((wide, single), (node.GetInt64("c"), node.GetFloat("c")));
    }

    /// <summary>
    /// The sum is held at the range's end instead of wrapping: int.MaxValue - 1 plus 5 gives
    /// int.MaxValue. The held sum is both returned and stored.
    /// </summary>
    [Theory]
    [InlineData(7, -2, 5)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    public void An_increase_stops_at_the_end_of_an_ints_range(int start, int amount, int sum)
    {
        var node = new Json { ["n"] = start };
        Assert.Equal((sum, sum), (node.Increase("n", amount), node.GetInt("n")));
    }

    /// <summary>
    /// A text that is neither a known name nor a number gives 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("RETURNING_GIFT_2", 17)]
    [InlineData("7", 7)]
    [InlineData("gift", 0)]
    public void A_prop_source_is_read_by_name_or_number(string text, int source) =>
        Assert.Equal(source, (int)((Json)text).GetEnum<VkConst.PROP_FROM>(ignoreCase: true));

    /// <summary>
    /// 90061 seconds are 25h 1m 1s, or 1d 1h 1m 1s. Lettered formats drop parts that are zero, so
    /// 3600 is 01h. The last format keeps one unit and takes minutes upward: 250 seconds give 05m,
    /// and 3570 give 60 minutes, shown as 01h. Below zero the clock formats show 00 and the last
    /// two nothing.
    /// </summary>
    [Theory]
    [InlineData(90_061, "25:01:01", "25h01m", "1501:01", "01d01h01m01s", "01d")]
    [InlineData(3600, "01:00:00", "01h", "60:00", "01h", "01h")]
    [InlineData(3570, "59:30", "59m", "59:30", "59m30s", "01h")]
    [InlineData(250, "04:10", "04m", "04:10", "04m10s", "05m")]
    [InlineData(60, "01:00", "01m", "01:00", "01m", "01m")]
    [InlineData(5, "05", "05", "05", "05s", "05s")]
    [InlineData(-5, "00", "00", "00", "", "")]
    public void Durations_read_well_in_each_format(long seconds, params string[] texts)
    {
        string Text(GlobalFuncTime.ShowFormat format, bool units = false) =>
            GlobalFuncTime.ParseTime(format, 2, seconds * 1000, units);
        // The order here is the order of the texts in each row.
        string[] found =
        [
            Text(GlobalFuncTime.ShowFormat.hms),
            Text(GlobalFuncTime.ShowFormat.hms, units: true),
            Text(GlobalFuncTime.ShowFormat.ms),
            Text(GlobalFuncTime.ShowFormat.dh_m),
            Text(GlobalFuncTime.ShowFormat.d_h_m),
        ];
        Assert.Equal(texts, found);
    }

    /// <summary>
    /// How many low hex digits are cleared depends on the range: 0x9FFFF loses three and gives
    /// 0x9F000, while 0xA1001 loses four and gives 0xA0000. From 0x1000000 it is two digits for
    /// 0x1000120 but three for 0x1008104. Small values and -1 come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0x33, 0x33)]
    [InlineData(0x305, 0x300)]
    [InlineData(0x9FFFF, 0x9F000)]
    [InlineData(0xA1001, 0xA0000)]
    [InlineData(0x1000120, 0x1000100)]
    [InlineData(0x1008104, 0x1008000)]
    [InlineData(0x2000110, 0x2000100)]
    [InlineData(0x2001110, 0x2001000)]
    [InlineData(-1, -1)]
    [InlineData(0x40304, 0x40000)]
    [InlineData(0x1000020, 0x1000000)]
    [InlineData(0x1000FFF, 0x1000F00)]
    [InlineData(0x2000FFF, 0x2000F00)]
    public void A_cell_bit_loses_its_state_by_range(int bit, int kind) => Assert.Equal(kind, Util.ShapeTypeByBit(bit));

    /// <summary>
    /// Being within the range isn't enough: 0x3600 is a booster and 0x3601 is not, 0x210 is a cube
    /// and 0x610 is not.
    /// </summary>
    [Theory]
    [InlineData(0x1000, true, false)]
    [InlineData(0x1003, true, false)]
    [InlineData(0x3600, true, false)]
    [InlineData(0x13000, true, false)]
    [InlineData(0x3601, false, false)]
    [InlineData(0x4000, false, false)]
    [InlineData(0x10FFF, false, false)]
    [InlineData(0x13001, false, false)]
    [InlineData(0x100, false, true)]
    [InlineData(0x600, false, true)]
    [InlineData(0x210, false, true)]
    [InlineData(0x610, false, false)]
    public void A_cell_bit_is_a_booster_or_a_cube_by_its_whole_value(int bit, bool isBooster, bool isCube) =>
        Assert.Equal((isBooster, isCube), (Util.BitIsNormalItem(bit), Util.BitIsCube(bit)));

    [Fact]
    public void Ad_rewards_come_from_the_days_list_by_weight_or_else_from_the_default()
    {
        using var game = TestGame.Blank();
        // Open day 2 with 0 plays selects the list under Day2 and Time0.
        var ads = AdsConfigModel.Instance.Data = Json.Parse(
            """
            {"mainOpenDays": {"w": 2}, "hasPlayTimes": {"w": 0}, "mainADRewardConfig": {"w": {
              "Day2": {"Time0": [{"id": 3, "weight": 1}, {"id": 4, "weight": 0}, {"id": 5, "weight": 3}]},
              "default": [{"id": 1, "count": "20", "weight": 0}, {"id": 2, "count": 1, "weight": 0}]}}}
            """
        );
        var drawn = Enumerable
            .Range(0, 1000)
            .Select(_ => Assert.Single(GlobalFunc.GetAdRewardJson("w").GetList()).GetInt("id"))
            .ToList();
        Assert.DoesNotContain(4, drawn);
        // Weights 1, 0 and 3 give id 5 three draws in four, about 750 of 1000. The standard
        // deviation is about 13.7, so a margin of 50 rarely fails by chance.
        Assert.InRange(drawn.Count(id => id == 5), 700, 800);

        // Day2 has no list for one play, so the default is used. It isn't drawn from: both entries
        // come back in the JSON, while GetAdReward gives just id 1, with its count read from the
        // text "20".
        ads.EnsureObject("hasPlayTimes")["w"] = 1;
        Assert.Equal(new() { [1] = 20 }, GlobalFunc.GetAdReward("w"));
        Assert.Equal(2, GlobalFunc.GetAdRewardJson("w").Count);
        // The error is announced before the call that logs it.
        game.ExpectError("No reward!! --unknown");
        Assert.Empty(GlobalFunc.GetAdReward("unknown"));

        LayerConfigModel.Instance.Data["w"] = Json.Parse(
            """{"reward_config": {"reward": [[{"id": 3}, {"id": 4}], [{"id": 3}, {"id": 5}]]}}"""
        );
        // Id 3 stands in both groups but is listed once, at its first place.
        Assert.Equal([3, 4, 5], GlobalFunc.GetNewAdRewardIdList("w"));
    }

    /// <summary>
    /// No encoding and an empty one both read as UTF-8. An unknown encoding hands the code back
    /// undecoded.
    /// </summary>
    [Theory]
    [InlineData(null, "aGVkZ2Vob2cg8J+mlA==", "hedgehog 🦔")]
    [InlineData("", "aGVkZ2Vob2cg8J+mlA==", "hedgehog 🦔")]
    [InlineData("utf-16", "aABlAGQAZwBlAA==", "hedge")]
    [InlineData("no-such-encoding", "aGVkZ2U=", "aGVkZ2U=")]
    public void A_callback_text_is_read_in_its_named_encoding_or_left_as_it_came(
        string? encoding,
        string code,
        string text
    )
    {
        Assert.Equal(text, Utils.base64Decode(encoding, code));
        // The way back is checked only where decoding changed the text, which leaves out the
        // unknown encoding.
        if (text != code)
            Assert.Equal(code, Utils.base64Encode(encoding, text));
    }

    [Fact]
    public void A_callback_survives_its_two_wrappings()
    {
        const string payload = """{"name":"Hazel & Co","note":"50% off + more"}""";
        // The wrappings come off in the reverse order, base64 first. The payload's &, % and + must
        // come through both unchanged.
        var wrapped = Utils.base64Encode(null, Utils.utf8Encode(payload));
        Assert.Equal(payload, Utils.utf8Decode(Utils.base64Decode(null, wrapped)));
    }

    [Fact]
    public void Banned_words_are_found_anywhere_and_harmless_names_pass()
    {
        using var game = TestGame.Blank();
        FilterSensitiveWords.Init();
        Assert.All(
            ["xxBastardxx", "もう死ね"],
            text => Assert.True(FilterSensitiveWords.IsContainSensitiveWords(text))
        );
        // These names hold rude words as parts of longer harmless ones, so a bare substring search
        // would refuse them.
        Assert.All(
            ["", "Yamashita", "Classic Grapes"],
            text => Assert.False(FilterSensitiveWords.IsContainSensitiveWords(text))
        );
    }
}
