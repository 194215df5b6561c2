namespace Cubby.Game.Tests;

/// <summary>The names and figures of the home that other parts of the game, and its content, go by.</summary>
public sealed class HomeFigureTests
{
    public static TheoryData<string, string> Names =>
        new()
        {
            { HousePlayEffect.effectPath, "effect_ui_jiemianX_X" },
            { HousePlayEffect.itemEffectPath, "effect_ui_jiemianX_X_X" },
            { SpriteMaterial.Folder + UIAdditive.MaterialName, "common/material/UIAdditive" },
            { SpriteMaterial.Folder + SpriteOutline.DefaultShader, "common/material/ItemLightOutLine" },
            { HouseCover.AnimationOf(HouseCover.Blue), "animation_blue" },
            { HouseCover.AnimationOf(HouseCover.Purple), "animation_purple" },
        };

    [Theory]
    [MemberData(nameof(Names))]
    public void Names_that_content_is_found_by(string name, string expected) => Assert.Equal(expected, name);

    [Theory]
    [InlineData(
        """{"w2":{"left":[],"right":[],"1":{"pic":"a_left_1"}},"w1":{"left":[],"right":[],"1":{"pic":"b_left_1"}}}""",
        "a,b"
    )]
    [InlineData(
        """{"talk":{"1":{"pic":"a_left_1"}},"w":{"1":{"pic":"c_left_1"}},"w1":{"1":{"pic":"b_left_1"}}}""",
        "b"
    )]
    [InlineData("""{"w1":{"1":{"pic":"a_left_1"}},"ww1":{"1":{"pic":"b_left_1"}}}""", "a")]
    [InlineData(
        """{"w1":{"2":{"pic":"a_left_1"},"name":{"pic":"x_left_1"},"1":{"pic":"b_blank_1"},"2 ":{"pic":"c_left_1"}}}""",
        "a b"
    )]
    public void Dialogues_are_read_by_their_numbers_in_the_order_written(string node, string speakers)
    {
        using var game = TestGame.Blank();
        var dialogue = Dialogue.GetGuideDataDict(Json.Parse(node))!;
        Assert.Equal(
            speakers,
            string.Join(
                ',',
                dialogue.Talks.Select(talk =>
                    string.Join(' ', talk.stepTalkDict.Values.Select(step => step.Speaker.Id))
                )
            )
        );
    }

    [Fact]
    public void A_blank_speaker_keeps_its_place_as_written()
    {
        var speaker = TalkCharacter.Parse("cubby_blank_1");
        Assert.Equal(("blank", 1), (speaker.Pos, speaker.PosId));
    }
}
