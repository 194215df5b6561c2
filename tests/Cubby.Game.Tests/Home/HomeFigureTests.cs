/*
 * Pins down values that the home's content and its other code rely on: resource names, sizes,
 * scales, layout data, dialogue parsing and the labels of a letter. Many tests call a pure
 * function with a table of rows, some on a blank game only, while those that read the scene or the
 * player's progress start a lobby. Rooms go by two names here, a number such as "3" and a file
 * name such as "fj3", and each call must get the form it expects. The talk tests at the end play
 * short dialogues written inline and step through them with taps on "next".
 */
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

    /// <summary>
    /// The text of each row serves as the failure message. The scale falls evenly by 0.1 over 23
    /// units: at 11.5 it is 1 - 0.1 × 11.5 / 23 = 0.95. From 23 on the function gives null, which
    /// the last row turns into -1, while the fallback of 0 in the other rows makes an unexpected
    /// null fail.
    /// </summary>
    public static TheoryData<string, float, float> Figures =>
        new()
        {
            { "a flash's length", UIAdditive.Length, 0.35f },
            { "a small piece's side", new HousePlayEffect()._lowSize, 0.64f },
            { "a middling piece's side", new HousePlayEffect()._middleSize, 2.56f },
            { "a room card's scale in the middle", HousePageView.ScaleAtDistance(0) ?? 0, 1 },
            {
                "a room card's scale 11.5 world units from the middle",
                HousePageView.ScaleAtDistance(11.5f) ?? 0,
                0.95f
            },
            {
                "a room card's scale 22.9 world units from the middle",
                HousePageView.ScaleAtDistance(22.9f) ?? 0,
                0.9004348f
            },
            {
                "a room card 23 world units from the middle keeps its scale",
                HousePageView.ScaleAtDistance(23) ?? -1,
                -1
            },
        };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Figures_of_the_home(string what, float figure, float expected) =>
        Assert.True(MathF.Abs(expected - figure) < 1e-5f, $"{what}: {figure}");

    /// <summary>
    /// Room and position must both match: only 4 with 11 and 9 with 4 leave Contain. For those two,
    /// a picture with borders gives Auto and one without gives Stretch.
    /// </summary>
    [Theory]
    [InlineData("4", 11, false, ImageFit.Stretch)]
    [InlineData("9", 4, false, ImageFit.Stretch)]
    [InlineData("4", 11, true, ImageFit.Auto)]
    [InlineData("4", 4, false, ImageFit.Contain)]
    [InlineData("9", 11, true, ImageFit.Contain)]
    [InlineData("14", 1, false, ImageFit.Contain)]
    public void Only_two_pieces_are_drawn_sliced(string room, int position, bool hasBorders, ImageFit fit)
    {
        using var game = TestGame.Blank();
        var picture = Pictures.Get(hasBorders ? "teams/row_own" : "home/thumb");
        // Confirms that the two sample pictures still differ in having slices, since the rows
        // would otherwise test the wrong case.
        Assert.Equal(hasBorders, picture.Slices is not null);
        Assert.Equal(fit, RoomDrawing.FitOf(room, position, picture));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Names_that_content_is_found_by(string name, string expected) => Assert.Equal(expected, name);

    // Each talk is kept under its number, and each line's speaker as written: "number: id side place" for each line.
    [Theory]
    [InlineData(
        """{"w2":{"left":[],"right":[],"1":{"pic":"a_left_1"}},"w1":{"left":[],"right":[],"1":{"pic":"b_left_1"}}}""",
        "2: a left 1, 1: b left 1"
    )]
    [InlineData(
        """{"talk":{"1":{"pic":"a_left_1"}},"w":{"1":{"pic":"c_left_1"}},"w1":{"1":{"pic":"b_right_2"}}}""",
        "1: b right 2"
    )]
    [InlineData("""{"w1":{"1":{"pic":"a_left_1"}},"ww1":{"1":{"pic":"b_left_1"}}}""", "1: a left 1")]
    [InlineData(
        """{"w7":{"2":{"pic":"a_left_01"},"name":{"pic":"x_left_1"},"1":{"pic":"b_blank_1"},"2 ":{"pic":"c_left_1"}}}""",
        "7: a left 01 b blank 1"
    )]
    public void Dialogues_are_read_by_their_numbers_in_the_order_written(string node, string talks)
    {
        // The rows show what counts as a number. Keys such as "talk", "w" and "ww1" add no talk,
        // and "name" or "2 " with its trailing space adds no line. Talk 2 stays ahead of talk 1
        // because the written order is kept, and a place written "01" is not shortened to "1".
        using var game = TestGame.Blank();
        var dialogue = Dialogue.GetGuideDataDict(Json.Parse(node))!;
        Assert.Equal(
            talks,
            string.Join(
                ", ",
                dialogue.Talks.Select(talk =>
                    $"{talk.Key}: "
                    + string.Join(
                        ' ',
                        talk.Value.stepTalkDict.Values.Select(step => $"{step.Id} {step.Pos} {step.PosId}")
                    )
                )
            )
        );
    }

    // A position is tapped at its layer 0's point, whichever layer the file lists first.
    [Theory]
    [InlineData("""{"0":{"1":{"click_x":5,"click_y":6},"0":{"click_x":1,"click_y":2}}}""", 1, 2)]
    [InlineData("""{"0":{"style":3,"0":{"click_x":"7","click_y":8.5},"1":{"click_x":5}}}""", 7, 8.5f)]
    [InlineData("""{"0":{"2":{"click_x":3,"click_y":4}}}""", 3, 4)]
    public void A_position_is_tapped_at_its_first_layers_point(string file, float x, float y) =>
        Assert.Equal(new Vector2(x, y), HouseDataModel.Read(Json.Parse(file))[0].ClickPos);

    // The logs tell a finished room by its number or by its file name alike.
    [Theory]
    [InlineData("fj0", "finish")]
    [InlineData("0", "finish")]
    [InlineData("fj3", "ongoing")]
    [InlineData("3", "ongoing")]
    public void A_rooms_finish_is_logged_by_its_number_or_its_file_name(string room, string logged)
    {
        using var game = TestGame.InLobby(level: 3);
        var home = GameHouseModel.Instance;
        // The layout is asked for by file name but the skin is set by room number. Only room 0 is
        // furnished, at each of its positions, so room 3 must still read as ongoing.
        foreach (var position in HouseDataModel.Instance.GetFJConfig("fj0")!.Keys)
            home.ChangeSkin("0", position, 1);
        Assert.Equal(logged, home.GetBiRoomFinishType(room));
    }

    // A layout is asked for by its file's name, and a position's styles by the room's number.
    [Theory]
    [InlineData("fj3", "3")]
    [InlineData("fj21", "21")]
    public void A_rooms_layout_is_found_by_its_file_name(string file, string room)
    {
        using var game = TestGame.InLobby(level: 3);
        var positions = HouseDataModel.Instance.GetFJConfig(file);
        Assert.NotNull(positions);
        Assert.NotEmpty(positions);
        Assert.All(
            positions.Values,
            position => Assert.Equal(position.StyleCount, HouseDataModel.Instance.GetStyleCount(room, position.Index))
        );
        // Without this check, the comparison above would also pass if both sides gave zero styles.
        Assert.True(positions[0].StyleCount > 0);
    }

    [Fact]
    public void The_room_holds_each_position_and_its_markers_under_its_number_and_each_picture_under_its_layer()
    {
        using var game = TestGame.InLobby(level: 3).CloseWindows();
        var layout = HouseDataModel.Instance.GetFJConfig(GameHouseModel.FjId(GameHouseModel.Instance.CurrentRoom!))!;
        var root = game.NodesNamed("_posTransRoot").Single();

        // Both sides are sorted as text, so the order of the positions in the scene is free. The
        // layers below are compared unsorted, because there the children must follow the order of
        // the layout.
        Assert.Equal(
            layout.Keys.Select(number => $"{number}").Order(),
            root.Children.Select(node => node.Name).Order()
        );
        Assert.All(
            layout.Values,
            position =>
                Assert.Equal(
                    position.Layers.Keys.Select(number => $"{number}"),
                    root.Find($"{position.Index}")!.Children.Select(node => node.Name)
                )
        );
        var background = root.Parent!.Find("_bgImage")!;
        Assert.Equal((Layers.Background, true), (background.Layer, background.Get<Image>()?.Picture is not null));
        var blank = root.Parent.Parent!.Find("blank_btn")!;
        Assert.Equal(
            (HouseClickPoint.NoPosition, true),
            (blank.Get<HouseClickPoint>()!.Pos, blank.Get<BoxCollider>() is not null)
        );
        var clicks = game.Stage.Root.FindDeep("_posClickTransRoot")!;
        // The position's own node stays at zero and its markers carry the tap point. A change
        // marker must exist for each position, whereas a missing build marker falls back to the
        // expected point and passes.
        Assert.All(
            layout.Values,
            position =>
            {
                var click = clicks.Find($"{position.Index}")!;
                Assert.Equal(
                    (Vector2.Zero, position.ClickPos, position.ClickPos),
                    (
                        click.Position,
                        click.Find($"build_{position.Index}")?.Position ?? position.ClickPos,
                        click.Find($"change_{position.Index}")!.Position
                    )
                );
            }
        );
    }

    /// <summary>
    /// Each axis is judged by itself, and its limit is included: from x = 60 the name gains "left",
    /// and from y = 120 it gains "up". At (60, 120) both apply.
    /// </summary>
    [Theory]
    [InlineData(59.9f, 119.9f, "drag_house_build_icon_2D")]
    [InlineData(60, 119.9f, "drag_house_build_icon_left_2D")]
    [InlineData(0, 120, "drag_house_build_icon_up_2D")]
    [InlineData(60, 120, "drag_house_build_icon_left_up_2D")]
    public void A_build_icon_stands_toward_the_middle_of_the_room(float x, float y, string template) =>
        Assert.Equal(template, HouseDragBtn.TemplateOf(new(x, y)));

    /// <summary>
    /// Both boxes are 2 by 2. Moved by 2 along one axis they share only an edge, which does not
    /// count, while a move of 1.9 on both axes leaves a corner of 0.1 by 0.1 that does.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, 2, false)]
    [InlineData(1.9f, 1.9f, true)]
    public void A_tool_dropped_onto_furniture_must_overlap_it_not_touch_it(float dx, float dy, bool overlaps) =>
        Assert.Equal(
            overlaps,
            HouseDragBtn.IsBoundsormOverlap(new(new(0, 0), new(2, 2)), new(new(dx, dy), new(dx + 2, dy + 2)))
        );

    /// <summary>
    /// Hours are split into whole days and a remainder: 36 gives 1 day and 12 hours. A remainder of
    /// zero is left out, as with 48, but zero days are still written, and no space stands between
    /// the two parts.
    /// </summary>
    [Theory]
    [InlineData(48, "2 DAYS")]
    [InlineData(36, "1 DAYS12 H")]
    [InlineData(12, "0 DAYS12 H")]
    public void A_side_letter_says_how_long_the_room_will_take_in_days_and_hours(int hours, string text)
    {
        using var game = TestGame.Blank();
        Assert.Equal(text, HouseLetterWindow.DurationText(hours));
    }

    [Fact]
    public void Every_clients_letter_photo_is_found_by_the_letters_own_path()
    {
        using var game = TestGame.InLobby(level: 3);
        for (var index = 0; GameHouseModel.Instance.GetRealRoomId(index) is { } room; index++)
        {
            var client = GameHouseModel.ConfigOf(room).HeadPhoto;
            Assert.NotNull(ResourceManager.LoadSprite($"images/House/letter_head_photo/{client}"));
        }
    }

    [Fact]
    public void A_letter_fills_its_named_labels_from_its_rooms_client()
    {
        using var game = TestGame.InLobby(level: 12);
        game.Open<HouseLetterWindow>(1);
        game.WaitFor<HouseLetterWindow>().Wait(1);
        var letter = ViewFactory.Instance.GetWindow<HouseLetterWindow>()!.Node;
        var config = GameHouseModel.ConfigOf(GameHouseModel.Instance.GetRealRoomId(1)!);
        string Text(string name) => letter.FindDeep(name)!.Require<Label>().Text;
        // The letter is opened by index, which counts from 0, while its title counts from 1, so
        // index 1 is titled with 2. The label named "room" holds the letter's text.
        Assert.Equal(
            (Word.Format("home_letter_title", 2), config.ClientName, config.ClientAge, config.Request, config.Letter),
            (Text("_fileNumText"), Text("_clientNameText"), Text("_ageText"), Text("_requestText"), Text("room"))
        );
        Assert.NotNull(letter.FindDeep("_homePageRoot")!.Get<HomePageRoot>());
    }

    [Fact]
    public void A_blank_speaker_keeps_its_place_as_written()
    {
        // The place is kept twice, as the text that was written and as a number.
        var speaker = TalkCharacter.Parse("cubby_blank_1");
        Assert.Equal(("blank", "1", 1), (speaker.Pos, speaker.PosId, speaker.Place));
    }
}

/// <summary>Who stands out while a line of a talk is spoken.</summary>
public sealed class TalkEmphasisTests
{
    /// <summary>
    /// The three lines are spoken by the second figure on the left, by the only one on the right,
    /// and by a blank speaker, which belongs to neither side.
    /// </summary>
    const string Talk = """
        {"w0":{"left":["cubby_left_1","cubby_left_2"],"right":["cubby_right_1"],
        "0":{"pic":"cubby_left_2","name":"a","text":"a"},
        "1":{"pic":"cubby_right_1","name":"b","text":"b"},
        "2":{"pic":"cubby_blank_1","name":"","text":"c"}}}
        """;

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1000)]
    public void The_talk_box_and_its_figures_stand_on_the_screen(int width, int height)
    {
        using var game = TestGame.InLobby(level: 12, options: new() { WindowSize = new(width, height) });
        HouseTalkWindow.Play(Dialogue.GetGuideDataDict(Json.Parse(Talk)), "chat", "test", null);
        game.Wait(1).WaitFor<HouseTalkWindow>();
        var window = ViewFactory.Instance.GetWindow<HouseTalkWindow>()!.Node;
        var box = window.FindDeep("_textTrans")!;
        var shown = box.Rect.Transform(box.LocalToScreen);
        // A box equals its intersection with the screen only if no part of it lies outside.
        Assert.True(shown == shown.Intersect(Screen.Rect), $"{shown} runs off the screen");
        var figure = window.FindDeep("_leftObj")!.Find("1")!;
        Assert.True(figure.Rect.Transform(figure.LocalToScreen).Max.Y > shown.Max.Y + 200);
    }

    [Theory]
    [InlineData(0, 1.1f, 1)]
    [InlineData(1, 1, 1.1f)]
    [InlineData(2, 1, 1)]
    public void The_side_that_speaks_raises_its_first_figure(int line, float firstLeft, float firstRight)
    {
        using var game = TestGame.InLobby(level: 12);
        HouseTalkWindow.Play(Dialogue.GetGuideDataDict(Json.Parse(Talk)), "chat", "test", null);
        game.Wait(1);
        for (var tap = 0; tap < line; tap++)
            game.Tap("next").Wait(0.2);
        var window = ViewFactory.Instance.GetWindow<HouseTalkWindow>()!.Node;
        Assert.Equal(firstLeft, window.FindDeep("_leftObj")!.Find("1")!.Scale.X);
        Assert.Equal(firstRight, window.FindDeep("_rightObj")!.Find("1")!.Scale.X);
        Assert.Equal(
            (firstLeft > 1, firstRight > 1),
            (window.FindDeep("_leftTextObj")!.IsActive, window.FindDeep("_rightTextObj")!.IsActive)
        );
    }

    [Fact]
    public void A_talk_without_characters_on_a_side_leaves_that_side_as_it_was()
    {
        const string twoTalks = """
            {"w0":{"left":["cubby_left_1"],"right":[],"0":{"pic":"cubby_left_1","name":"a","text":"a"}},
            "w1":{"left":[],"right":["cubby_right_1"],"0":{"pic":"cubby_right_1","name":"b","text":"b"}}}
            """;
        using var game = TestGame.InLobby(level: 12);
        HouseTalkWindow.Play(Dialogue.GetGuideDataDict(Json.Parse(twoTalks)), "chat", "test", null);
        game.Wait(1);
        var window = ViewFactory.Instance.GetWindow<HouseTalkWindow>()!.Node;
        var (left, right) = (window.FindDeep("_leftObj")!, window.FindDeep("_rightObj")!);
        // The places are noted before the second talk starts, with the left side on the screen and
        // the right side still empty and off it, so the moves below can be checked as offsets.
        var (onScreen, offScreen) = (left.Position, right.Position);
        Assert.Empty(right.Children);

        game.Tap("next").Wait(1.5);
        // The side that is left out slides 500 to the left and 100 down, but its empty list does
        // not clear it, so its one figure remains. The side that comes in also moves 500 to the
        // left, and 100 up.
        Assert.Equal((onScreen + new Vector2(-500, -100), 1), (left.Position, left.Children.Count));
        Assert.Equal(offScreen + new Vector2(-500, 100), right.Position);
        Assert.NotEmpty(right.Children);
    }
}
