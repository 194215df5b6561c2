/*
 * Checks places, sizes, scales, clips and node names of event windows, most of them with expected
 * numbers written out in the test data. A typical case starts a game on the wallpaper or in a
 * lobby with events, writes the records that the window reads, opens it, and feeds it a
 * hand-written reply where a server's answer is needed. It then steps or waits and reads the node
 * tree back. Records and stored chest tables are static state, so they are mostly set after the
 * game has started and before the window opens. ShowRanking and Rows build the medal ranking for
 * several tests, and the views table builds the nodes for the test of part names.
 */
namespace Cubby.Game.Tests;

/// <summary>The figures that the timed events' windows are laid out by.</summary>
public sealed class EventFigureTests
{
    /// <summary>
    /// The first row's centre lies at -82, its top edge 38 below the content's top, and rows within
    /// a zone are 88 apart. Passing from the up zone to the hold zone adds 30, and from hold to
    /// down 35. With 2, 3 and 1 rows the third centre is thus -170 - 88 - 30 = -288 and the last
    /// -464 - 88 - 35 = -587. Without a hold zone both gaps add up: -170 - 88 - 65 = -323.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, "-82 -170 -288 -376 -464 -587", "206 264 118", 631)]
    [InlineData(0, 3, 2, "-82 -170 -258 -381 -469", "- 264 206", 513)]
    [InlineData(2, 0, 2, "-82 -170 -323 -411", "206 - 206", 455)]
    [InlineData(1, 0, 0, "-82", "118 - -", 158)]
    [InlineData(0, 4, 0, "-82 -170 -258 -346", "- 352 -", 422)]
    public void Medal_ranking_rows_stand_88_apart_with_gaps_between_their_zones(
        int up,
        int hold,
        int down,
        string rowCentres,
        string zoneHeights,
        float contentLength
    )
    {
        using var game = TestGame.OnWallpaper();
        var list = ShowRanking(game, ranking: 2, up, hold, down);
        // A row's own position depends on its pivot, so the centre of its rectangle is added to
        // get a figure that does not. The format rounds to whole units, and the index runs on
        // through the three zones without starting again.
        var centres = Enumerable
            .Range(0, up + hold + down)
            .Select(index => list.CellAt(index)!)
            .Select(row => $"{row.LocalPosition.Y + row.Rect.Center.Y:0}");
        // A zone without rows may be missing or merely inactive, and both read as a dash. The up
        // and down areas are 30 taller than their rows, so 2 rows give 2 * 88 + 30 = 206, while
        // the hold area is exactly its rows: 3 * 88 = 264.
        var zones = new[] { "up", "hold", "down" }.Select(zone =>
            list.Viewport.Find("zones/" + zone) is { ActiveSelf: true } area ? $"{area.Size.Y:0}" : "-"
        );
        // The content ends at the lower edge of the last row when there is a down zone: 587 + 44 =
        // 631. Without one, 32 more follows: a single row in the up zone gives 82 + 44 + 32 = 158,
        // and four held rows give 346 + 44 + 32 = 422.
        Assert.Equal(
            (rowCentres, zoneHeights, contentLength),
            (string.Join(' ', centres), string.Join(' ', zones), list.Content.Size.Y)
        );
    }

    /// <summary>
    /// The offset is 88 for each row before the own, and it applies only once that exceeds the
    /// view's 720. Rank 9 has 8 * 88 = 704 before it and stays at 0; rank 10 has 9 * 88 = 792 and
    /// scrolls. The head space and the gaps between zones are not counted, so with these zones row
    /// 10, whose top is at 38 + 792 + 30 = 860, shows 68 below the view's top.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 88 * 9)]
    [InlineData(20, 88 * 19)]
    public void The_medal_ranking_opens_past_the_rows_before_the_own_once_they_are_taller_than_the_view(
        int ranking,
        float offset
    )
    {
        using var game = TestGame.OnWallpaper();
        // Thirty rows make the content about 2743 long, so even rank 20's offset of 1672 is under
        // the 2023 that can be scrolled and the list's end does not cut it short.
        var list = ShowRanking(game, ranking, up: 5, hold: 10, down: 15);
        // The view's length is asserted along with the offset because the cases on either side of
        // the threshold, 704 and 792, mean something only while it is 720.
        Assert.Equal((720, offset), (list.ViewLength, list.Offset));
    }

    // The ranking keeps how many rows each zone has; each row is named by its index, and the own rank's is marked.
    [Fact]
    public void The_medal_ranking_counts_its_zones_and_marks_the_row_of_the_own_rank()
    {
        using var game = TestGame.OnWallpaper();
        var list = ShowRanking(game, ranking: 3, up: 2, hold: 2, down: 1);
        var scroll = list.Node.Get<MedalMatchScrollView>()!;
        // The field selfIndex holds the rank as the reply gives it, counted from 1, whereas rows
        // are named from 0. That is why 3 here goes with the marked row "2" below.
        Assert.Equal((2, 2, 1, 3), (scroll.upCount, scroll.holdCount, scroll.downCount, scroll.selfIndex));
        // The five rows are fetched by index across the zones: 0 and 1 are in up, 2 and 3 in hold,
        // 4 in down. The own row is therefore the first of the hold zone, which shows that the
        // mark counts through the whole list and not within a zone.
        var rows = Enumerable
            .Range(0, 5)
            .Select(list.CellAt)
            .Select(row => (row!.Name, row.FindDeep("selfBg")!.ActiveSelf));
        Assert.Equal([("0", false), ("1", false), ("2", true), ("3", false), ("4", false)], rows);
    }

    // Every row shows its rank's number, the first three under a medal in place of the plate; the own row shows its name
    // and points in texts of their own.
    [Theory]
    [InlineData(0, "1 imgRank otherName starCount_other")]
    [InlineData(2, "3 imgRank otherName starCount_other")]
    [InlineData(3, "4 rankBg selfBg selfName starCount_self")]
    [InlineData(4, "5 rankBg otherName starCount_other")]
    public void A_medal_ranking_row_shows_its_rank_and_whose_it_is(int index, string shown)
    {
        using var game = TestGame.OnWallpaper();
        // Rank 4 is the row with index 3, so the cases cover a medal row at either end of the
        // first three, the own row, and another player's row under the plate.
        var row = ShowRanking(game, ranking: 4, up: 2, hold: 2, down: 1).CellAt(index)!;
        // The order of this array is the order in which the visible parts appear in the expected
        // string, so a new part must be added at the same place in both.
        string[] parts = ["imgRank", "rankBg", "selfBg", "selfName", "otherName", "starCount_self", "starCount_other"];
        var showing = parts.Where(part => row.FindDeep(part)!.ActiveSelf);
        Assert.Equal(shown, string.Join(' ', [row.FindDeep("labelRank")!.Require<Label>().Text, .. showing]));
        // Both point texts are filled whichever of them is visible. The 5 is the point value that
        // Rows writes into its entries.
        Assert.Equal(
            ["5", "5"],
            new[] { "starCount_self", "starCount_other" }.Select(part => row.FindDeep(part)!.Require<Label>().Text)
        );
        // Picture and frame are only required to exist; whether they are shown is left out of the
        // comparison above.
        Assert.All(["personalHead", "personalFrame"], part => Assert.NotNull(row.FindDeep(part)));
    }

    // The first two boxes stand at their threshold's share of the last one along the bar, the last at the bar's end.
    [Fact]
    public void The_medal_ranking_s_first_boxes_stand_at_their_share_of_the_bar()
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        // The thresholds are read from the loaded configuration rather than written here, so the
        // test follows a change of the boxes' scores. The models have to be loaded before this
        // line.
        var gifts = MedalMatchConfigModel02.Instance.data.giftArr;
        // The event's record must be in place before the window opens, as the window is opened
        // here without any reply from a server.
        ActivityInfoModel.Instance.Data[VkConst.ActivityKey.leagueMatch] = new() { ["sn"] = "7", ["status"] = 2 };
        var window = game.Open<MedalMatchRankWindow>().Node;
        var bar = window.FindDeep("progress")!;
        // Positions are measured from the bar's middle, so half its width is added before
        // dividing, which turns them into shares from 0 at the left end to 1 at the right. The
        // nodes have the same name, and the order of the tree decides which is the first, second
        // and third box.
        var places = window
            .SelfAndDescendants()
            .Where(node => node.Name == "giftTrans")
            .Select(node => (node.LocalPosition.X + bar.Width / 2) / bar.Width)
            .ToList();
        // The cast makes the division one of floats. With thresholds of 10 and 40, for example,
        // the first box would have to stand at 0.25 of the bar, compared to three decimals.
        Assert.Equal((float)gifts[0] / gifts[2], places[0], 3);
        Assert.Equal((float)gifts[1] / gifts[2], places[1], 3);
        // The last box is held to a range and not to exactly 1, so it may stand up to a twentieth
        // of the bar's width short of the end but not past it.
        Assert.True(places[2] is > 0.95f and <= 1);
    }

    // An ended master match shows the own place: a medal for the first three with a prize, else the badge with its number;
    // a prize is revealed after the place, and without one the place stays.
    [Theory]
    [InlineData(2, true, "rankNum[1]", "ATT_ed_btn_claim")]
    [InlineData(7, true, "rankNum[3]", "ATT_ed_btn_claim")]
    [InlineData(5, false, "rankNum[3]", "AST_ed_btn")]
    [InlineData(1, false, "rankNum[3]", "AST_ed_btn")]
    public void An_ended_master_match_shows_the_own_place_and_then_its_prize(
        int ranking,
        bool hasPrize,
        string badge,
        string caption
    )
    {
        using var game = TestGame.OnWallpaper();
        var window = game.Open<MasterMatchWindow>();
        // Eight places are made so that both a rank among the first three and one beyond them
        // occur in the list. Prizes are given to the whole list or to none of it. The raw strings
        // start with two dollar signs, so single braces are plain JSON and double ones insert a
        // value.
        var rows = Enumerable
            .Range(1, 8)
            .Select(place =>
                $$"""{"ranking": {{place}}, "cups": "{{100 - place}}", "user_info": {"name": "Ann"}, "prize_list": {{(
                    hasPrize ? """[{"id": 1, "num": 300}]""" : "[]"
                )}}}"""
            );
        // The reply is handed straight to the window, so no server takes part. The own rank stands
        // outside the list, next to the match's status.
        window.ChangeMatchInfo(
            Json.Parse(
                $$"""{"code": 0, "match_info": {"status": 3}, "ranking": {{ranking}}, "top_list": [{{string.Join(',', rows)}}]}"""
            )
        );
        var node = window.Node;
        var shown = Enumerable
            .Range(0, 4)
            .Select(index => $"rankNum[{index}]")
            .Where(name => node.FindDeep(name)!.ActiveSelf);
        // Exactly one badge may be active. Rank 2 with a prize takes the medal at index 1, one
        // less than the rank; index 3 serves rank 7, and also rank 1 when there is no prize, so a
        // high place alone does not earn a medal.
        Assert.Equal([badge], shown);
        // The number is filled in even when a medal is shown instead of the numbered badge, as the
        // case of rank 2 proves.
        Assert.Equal($"{ranking}", node.FindDeep("otherRank")!.Require<Label>().Text);
        // The button's caption is right at once, before the reveal: claiming with a prize, plain
        // closing words without.
        Assert.Equal(Word.GetWord(caption), node.FindDeep("btnDrawReward")!.GetAllInChildren<Label>().First().Text);
        // The prize appears only after the place has been shown, so two seconds pass before the
        // final state is read.
        game.Wait(2);
        // With a prize, the place gives way to the reward, the light is on, and there is one child
        // for the one prize in the list. Without a prize the place is still visible and the holder
        // is empty.
        Assert.Equal(
            (hasPrize, !hasPrize, hasPrize, hasPrize ? 1 : 0),
            (
                node.FindDeep("reward")!.ActiveSelf,
                node.FindDeep("rank")!.ActiveSelf,
                node.FindDeep("effectLight")!.ActiveSelf,
                node.FindDeep("sortWithEff")!.Children.Count
            )
        );
    }

    // The grades' help lights the player's own cup: the sixth for grade 6, the first for a record without a grade.
    [Theory]
    [InlineData(6, 5)]
    [InlineData(0, 0)]
    public void The_grades_help_lights_the_own_grade_s_cup(int grade, int cup)
    {
        using var game = TestGame.OnWallpaper();
        // An empty record stands for a player whose grade is unknown. The window must then fall
        // back to the first cup, index 0, while grade 6 maps to index 5.
        ActivityInfoModel.Instance.Data[VkConst.ActivityKey.leagueMatch] =
            grade > 0 ? new() { ["grade"] = grade } : new();
        var window = game.Open<MedalMatchHelp2Window>().Node;
        // One frame runs before the places are read. The comparison is in world positions, since
        // the light and the cup need not have the same parent, and it is exact.
        game.Step();
        Assert.Equal(window.FindDeep($"cups[{cup}]")!.WorldPosition, window.FindDeep("effect")!.WorldPosition);
    }

    // A month chest is the one of the three that its source names; it stands by, and then opens.
    [Theory]
    [InlineData((int)VkConst.PROP_FROM.Month_chest1, 0)]
    [InlineData((int)VkConst.PROP_FROM.Month_chest3, 2)]
    public void A_month_chest_is_its_own_of_the_three_and_opens(int from, int shown)
    {
        var source = (VkConst.PROP_FROM)from;
        using var game = TestGame.WithEvents(level: 60);
        // Interpolating the enum value writes its name, and that name is the key under which the
        // chest's content is looked up. The list has a single entry, so a draw by weight has only
        // one possible result.
        Prefs.SetString("ChestHelperData", $$"""{"{{source}}":[{"99999":[{"id":1,"count":50,"weight":1}]}]}""");
        // The lobby's own windows are passed first so that none of them stands over the chest or
        // holds it back. The source is given to the window as its argument.
        var window = game.PassWindows().Open<OpenChestWindow>(source).Node;
        var views = Enumerable.Range(0, 3).Select(index => window.FindDeep($"Month_chests[{index}]")!).ToList();
        // Comparing the three flags in order proves both that the right chest is shown and that
        // the other two are hidden.
        Assert.Equal(Enumerable.Range(0, 3).Select(index => index == shown), views.Select(view => view.ActiveSelf));
        var skeleton = views[shown].GetAllInChildren<Skeleton>().Single();
        // The waiting clip is checked before time moves on; after the two seconds below, the same
        // skeleton must have changed to the opening clip without a tap.
        Assert.Equal(ChestKind.MonthStandby, skeleton.Current);
        game.Wait(2);
        Assert.Equal(ChestKind.MonthOpening, skeleton.Current);
    }

    // A master row shows the first prize of its rank, a timed free item lower and smaller than any other.
    [Theory]
    [InlineData(1, 0f, 0.8f)]
    [InlineData(14, -15f, 0.5f)]
    public void A_master_row_shows_its_first_prize_a_free_item_lower_and_smaller(int prop, float y, float factor)
    {
        using var game = TestGame.OnWallpaper();
        var window = game.Open<MasterMatchWindow>();
        // The row has two prizes with the tested one first. The second would also be a valid
        // picture, so a row that showed the wrong one, or both, would fail on the scale or on the
        // single child below.
        window.ChangeMatchInfo(
            Json.Parse(
                $$"""{"code": 0, "match_info": {"status": 2}, "ranking": 2, "top_list": [{"ranking": 1, "cups": "9", "prize_list": [{"id": {{prop}}, "num": 2, "seconds": 900}, {"id": 1, "num": 5}]}]}"""
            )
        );
        game.Step();
        var holder = game.NodesNamed("rewardNode").First();
        var icon = holder.Children.Single();
        // The picture is first fitted to its holder and then reduced by the factor: 0.8 for an
        // ordinary prize, 0.5 for prop 14, which also sits 15 lower. The fit is computed from the
        // actual sizes, so the test does not depend on the picture's dimensions.
        var fitted = PropHelper.GetSuitScale(icon.Height, icon.Width, holder.Height, holder.Width);
        Assert.Equal((y, fitted * factor), (icon.Y, icon.Scale.X));
    }

    // A milestone chest sets off from its own start, and goes along the path that both share to its last node.
    [Theory]
    [InlineData((int)VkConst.PROP_FROM.STAR_CHEST, 1)]
    [InlineData((int)VkConst.PROP_FROM.LEVEL_CHEST, 0)]
    public void A_milestone_chest_flies_from_its_start_along_the_path_to_its_place(int from, int start)
    {
        var source = (VkConst.PROP_FROM)from;
        using var game = TestGame.WithEvents(level: 60);
        Prefs.SetString("ChestHelperData", $$"""{"{{source}}":[{"99999":[{"id":1,"count":50,"weight":1}]}]}""");
        var window = game.PassWindows().Open<OpenChestWindow>(source).Node;
        var chest = window.FindDeep("chest")!;
        // Nearness is measured in world space with a tolerance of 0.5, because the chest and the
        // markers may hang under different parents. The positions are read anew at each call, so
        // the same function serves before, during and after the flight.
        var near = (string place) =>
            Vector2.Distance(window.FindDeep(place)!.WorldPosition, chest.WorldPosition) < 0.5f;
        // The start is checked before any time passes: the star chest sets off from marker 1 and
        // the level chest from marker 0.
        Assert.True(near($"MilestoneStarPos[{start}]"));
        // At 0.3 seconds the chest must still be on its way, and at 1.8 seconds in total it must
        // have arrived. The first check rules out a chest that simply appears at its place.
        game.Wait(0.3);
        Assert.False(near("path_pos[4]"));
        game.Wait(1.5);
        Assert.True(near("path_pos[4]"));
    }

    // A gift's preview hangs from its top right 1.2 right of and 0.8 under a box, 1.8 further for the last, which the
    // screen's edge holds in; for a row's gift 1.5 right of it and 0.5 under the row; 80 wide for each reward.
    [Theory]
    [InlineData("gift0", 1.2, -0.8)]
    [InlineData("gift1", 1.2, -0.8)]
    [InlineData("gift2", 3.0, -0.8)]
    [InlineData("row", 1.5, -0.5)]
    public void A_gift_s_preview_hangs_beside_what_was_tapped_as_wide_as_its_rewards(
        string tapped,
        float right,
        float down
    )
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        ActivityInfoModel.Instance.Data[VkConst.ActivityKey.leagueMatch] = new() { ["sn"] = "7", ["status"] = 2 };
        var window = game.Open<MedalMatchRankWindow>();
        // Two prizes, one of them with a time, give the row's preview a known width of 2 * 80 =
        // 160.
        var prizes = """[{"id": 1, "num": 50}, {"id": 2, "num": 1, "time": 1800}]""";
        window.OnMatchDataBack(
            Json.Parse($$"""{"code": 0, "ranking": 1, "up_list": [{"point": 5, "prize_list": {{prizes}}}]}""")
        );
        game.Step().Step();
        // For a row's gift the two directions have different anchors: the horizontal place comes
        // from the gift that is tapped, the vertical one from the row it belongs to. For a box,
        // both come from the box itself.
        var (by, under) =
            tapped == "row"
                ? (game.NodesNamed("rewardNode").First(), window.Node.GetAllInChildren<MatchRankCell>().First().Node)
                : (game.NodesNamed(tapped).Single(), game.NodesNamed(tapped).Single());
        // The distances are in world units, unlike the panel's width further down, which is in the
        // nodes' own units.
        var expected = new Vector2(by.WorldPosition.X + right, under.WorldPosition.Y + down);
        game.Tap(tapped == "row" ? "rewardNode" : tapped);

        // The box's index is the last character of its name, so "gift2" gives '2' - '0' = 2. The
        // number of its rewards comes from the configuration, while the row's is the two prizes
        // written above.
        var rewards = tapped == "row" ? 2 : MedalMatchConfigModel02.Instance.GetReward(tapped[^1] - '0').Count;
        var panel = game.NodesNamed("giftDetail").Single();
        var mask = window.Node.FindDeep("maskNode")!;
        // The mask's right edge, taken to world space, is the limit for the panel. The panel's own
        // position can be compared with a corner because it hangs from its top right.
        var (edge, topRight) = (mask.ToWorld(mask.Rect.Max).X, panel.WorldPosition);
        // If the wanted place lies beyond the edge, the smaller value wins and the panel stops at
        // the edge; this matters for the last box, with its larger distance of 3.0. The height is
        // not limited in this way.
        Assert.Equal(Math.Min(expected.X, edge), topRight.X, 2);
        Assert.Equal(expected.Y, topRight.Y, 2);
        Assert.Equal((80f * rewards, rewards), (panel.Width, game.NodesNamed("propTran").Count()));

        // A tap on the mask, which lies behind the preview, must hide the two together; a mask
        // left active would go on catching taps.
        game.Tap("maskNode");
        Assert.False(game.Shows("giftDetail") || game.Shows("maskNode"));
    }

    // The ranking's boxes are shut until reached, then hop on and on until claimed, and stand open after.
    [Theory]
    [InlineData(0, "green_task_reward_Standby", false)]
    [InlineData(1, "blue_Animation_task_reward_Standby", true)]
    [InlineData(2, "gold_task_reward_open", false)]
    public void The_medal_ranking_s_gift_boxes_play_the_clip_of_their_state(int box, string clip, bool isPlaying)
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        ActivityInfoModel.Instance.Data[VkConst.ActivityKey.leagueMatch] = new() { ["sn"] = "7", ["status"] = 2 };
        // The list has one state for each box: 0 for one not yet reached, 1 for one to be claimed,
        // 2 for one already claimed. It is written before the window opens, so the boxes start in
        // these states.
        UserInfoModel.Instance.MedalMatch["giftStatus"] = Json.ArrayOf([0, 1, 2]);
        game.Open<MedalMatchRankWindow>();
        // Two seconds let a clip that plays once come to its end. After that only the box that can
        // be claimed is still playing, which tells its repeated hop from the still pictures of the
        // other two.
        game.Wait(2);
        var figure = game.NodesNamed($"gift{box}").Single().GetAllInChildren<Skeleton>().Single();
        Assert.Equal((clip, isPlaying), (figure.Current, figure.IsPlaying));
    }

    // A tapped box is previewed, opened or said to be claimed by its stored state; without a list of states, by none.
    [Theory]
    [InlineData("[0, 0, 0]", "giftDetail")]
    [InlineData("[1, 0, 0]", "MedalMatchGiftWindow")]
    [InlineData("\"0\"", "")]
    public void A_tapped_medal_gift_box_answers_by_its_stored_state(string states, string shown)
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        ActivityInfoModel.Instance.Data[VkConst.ActivityKey.leagueMatch] = new() { ["sn"] = "7", ["status"] = 2 };
        var window = game.Open<MedalMatchRankWindow>();
        // The states are replaced after the window has opened, so the answer to the tap must come
        // from the record as it is now and not from what was read at opening. The third case
        // stores a string where a list belongs, and the tap must then do nothing.
        UserInfoModel.Instance.MedalMatch["giftStatus"] = Json.Parse(states);
        game.Step().Tap("gift0").Step();
        // Both possible answers are collected, and the missing ones drop out when joined. A tap
        // that opened the gift window and the preview together would therefore fail, as would any
        // answer in the third case.
        var answers = new[]
        {
            window.Node.FindDeep("giftDetail")!.ActiveSelf ? "giftDetail" : null,
            ViewFactory.Instance.IsWindowOpen<MedalMatchGiftWindow>() ? "MedalMatchGiftWindow" : null,
        };
        Assert.Equal(shown, string.Join(' ', answers.OfType<string>()));
    }

    /// <summary>
    /// Opens the ranking and gives it a reply made of three lists of rows, as a server's answer
    /// would. The rank is counted from 1 through up, hold and down together. The caller must have
    /// started the game and gets the window's only recycling list, from which rows, offset and
    /// content can be read.
    /// </summary>
    static RecyclingList ShowRanking(TestGame game, int ranking, int up, int hold, int down)
    {
        var window = game.Open<MedalMatchRankWindow>();
        window.OnMatchDataBack(
            Json.Parse(
                $$"""{"code": 0, "ranking": {{ranking}}, "up_list": {{Rows(up)}}, "hold_list": {{Rows(hold)}}, "down_list": {{Rows(down)}}}"""
            )
        );
        // Callers read cells and sizes as soon as this returns, so the frame is run here rather
        // than in every test.
        game.Step();
        return window.Node.GetAllInChildren<RecyclingList>().Single();
    }

    // A gift box stands by at twenty times the speed while it flies in, and opens at its own pace where it lands.
    [Theory]
    [InlineData(0, "green_")]
    [InlineData(2, "gold_")]
    [InlineData(MedalMatchGiftWindow.SeasonPrize, "green_")]
    public void A_medal_gift_box_stands_by_as_it_flies_and_then_opens(int box, string look)
    {
        using var game = TestGame.WithEvents(level: 60);
        var window = game.Open<MedalMatchGiftWindow>(box, Vector2.Zero, new List<PropInfo>());
        // The window holds several packages and activates one; Assert.Single below both checks
        // that and returns it. The season's prize has its own box value and yet uses the green
        // look, the same as box 0.
        var shown = window.Node.FindDeep("giftPackages")!.Children.Where(package => package.ActiveSelf);
        var skeleton = Assert.Single(shown).Require<Skeleton>();
        // Clip and speed are read together straight after opening, while the box is in flight. By
        // 0.6 seconds it must have landed, and the speed must be back at 1, or the opening would
        // run twenty times too fast.
        Assert.Equal((look + "Animation_task_reward_Standby", 20f), (skeleton.Current, skeleton.Speed));
        game.Wait(0.6);
        Assert.Equal((look + "Animation_task_reward_open", 1f), (skeleton.Current, skeleton.Speed));
    }

    /// <summary>
    /// Maps a view's name to the way to get its node. The entries are functions, so nothing is
    /// built until a case asks for it, and then only in that case's game. Some views are opened as
    /// windows, some are found in the lobby, and others are components put on a loose node of their
    /// own. The treasure hunt's window and button need the events listed four days on, or there is
    /// no hunt to show.
    /// </summary>
    static readonly Dictionary<string, Func<TestGame, Node>> views = new()
    {
        // On the fourth day a treasure hunt is on.
        [nameof(HallTreasureHuntWindow)] = game => game.RelistEvents(4).Open<HallTreasureHuntWindow>().Node,
        [nameof(HallTreasureHuntLockWindow)] = game => game.Open<HallTreasureHuntLockWindow>().Node,
        [nameof(HallCrownActivityLockWindow)] = game => game.Open<HallCrownActivityLockWindow>().Node,
        [nameof(MonthActivityWindow)] = game => game.Open<MonthActivityWindow>().Node,
        [nameof(HallDailyCollectWindow)] = game => game.Open<HallDailyCollectWindow>().Node,
        [nameof(JigsawHelpWindow)] = game => game.Open<JigsawHelpWindow>().Node,
        [nameof(HallMilestoneChestWindow)] = game => game.Open<HallMilestoneChestWindow>().Node,
        [nameof(MasterMatchWindow)] = game => game.Open<MasterMatchWindow>().Node,
        [nameof(HallQuizAnswerWindow)] = game => game.Open<HallQuizAnswerWindow>().Node,
        [nameof(MedalMatchBtn)] = game => game.NodesNamed("medal_match").Single(),
        [nameof(HallTreasureHuntBtn)] = game => game.RelistEvents(4).NodesNamed("treasure_hunt").Single(),
        [nameof(HallPiggyBankBtn)] = _ => new Node("piggy").With(new HallPiggyBankBtn()),
        [nameof(HallCrownActivityBtn)] = _ => new Node("crown").With(new HallCrownActivityBtn()),
        [nameof(StarChestBtn)] = _ => new Node("chest").With(new StarChestBtn()),
        [nameof(MilestoneChestBtn)] = _ => new Node("chest").With(new MilestoneChestBtn()),
        [nameof(TicketMatchBtn)] = _ => new Node("ticket").With(new TicketMatchBtn()),
        [nameof(TicketMatchListItem)] = _ => new Node("record").With(new TicketMatchListItem()),
        [nameof(MonthActivityCell)] = _ => new Node("day").With(new MonthActivityCell(3)),
        [nameof(MonthActivityBtn)] = _ => new Node("month").With(new MonthActivityBtn()),
        [nameof(MasterMatchCell)] = _ => MasterMatchCell.Create(),
        [nameof(HallDailyCollectBtn)] = game =>
            game.Stage.Root.SelfAndDescendants().Single(node => node.Get<HallDailyCollectBtn>() is not null),
    };

    /// <summary>
    /// Pairs of a view and a part that must be found somewhere below it. The first value has to be
    /// a key of the views table, or the lookup throws. Names with an index, such as "cells[29]",
    /// are ordinary node names; testing the last index shows that the whole row of nodes was built.
    /// </summary>
    [Theory]
    [InlineData(nameof(HallTreasureHuntWindow), "barProgress")]
    [InlineData(nameof(HallTreasureHuntWindow), "labelHuntCount")]
    [InlineData(nameof(HallTreasureHuntWindow), "countDown")]
    [InlineData(nameof(HallTreasureHuntWindow), "content")]
    [InlineData(nameof(HallTreasureHuntLockWindow), "textLock")]
    [InlineData(nameof(HallCrownActivityLockWindow), "lockText")]
    [InlineData(nameof(MonthActivityWindow), "slider")]
    [InlineData(nameof(MonthActivityWindow), "keyCountText")]
    [InlineData(nameof(MonthActivityWindow), "keyBottomImage")]
    [InlineData(nameof(MonthActivityWindow), "targetText[2]")]
    [InlineData(nameof(MonthActivityWindow), "chestBtns[2]")]
    [InlineData(nameof(MonthActivityWindow), "chests[0]")]
    [InlineData(nameof(MonthActivityWindow), "cells[29]")]
    [InlineData(nameof(MonthActivityWindow), "keyAni")]
    [InlineData(nameof(MonthActivityWindow), "tailEfx")]
    [InlineData(nameof(HallDailyCollectWindow), "slider")]
    [InlineData(nameof(HallDailyCollectWindow), "sliderIcon")]
    [InlineData(nameof(HallDailyCollectWindow), "collect_number")]
    [InlineData(nameof(HallDailyCollectWindow), "coinCount_text")]
    [InlineData(nameof(HallDailyCollectWindow), "wordText")]
    [InlineData(nameof(HallDailyCollectWindow), "btnText")]
    [InlineData(nameof(HallDailyCollectWindow), "countDown")]
    [InlineData(nameof(JigsawHelpWindow), "help2Text")]
    [InlineData(nameof(HallMilestoneChestWindow), "labelTip")]
    [InlineData(nameof(MedalMatchBtn), "rankText")]
    [InlineData(nameof(MedalMatchBtn), "lockNode")]
    [InlineData(nameof(MedalMatchBtn), "noLockNode")]
    [InlineData(nameof(MedalMatchBtn), "lockLevel")]
    [InlineData(nameof(MedalMatchBtn), "effect")]
    [InlineData(nameof(MedalMatchBtn), "part")]
    [InlineData(nameof(MedalMatchBtn), "collect_icon")]
    [InlineData(nameof(MedalMatchBtn), "collect_text")]
    [InlineData(nameof(MedalMatchBtn), "midTrans")]
    [InlineData(nameof(MedalMatchBtn), "countDown")]
    [InlineData(nameof(HallTreasureHuntBtn), "countDown")]
    [InlineData(nameof(HallPiggyBankBtn), "countDown")]
    [InlineData(nameof(TicketMatchBtn), "countDown")]
    [InlineData(nameof(HallTreasureHuntBtn), "nomalNode")]
    [InlineData(nameof(HallTreasureHuntBtn), "openNode")]
    [InlineData(nameof(MasterMatchWindow), "bottom_label")]
    [InlineData(nameof(HallQuizAnswerWindow), "scrollNode")]
    [InlineData(nameof(HallPiggyBankBtn), "redNotification")]
    [InlineData(nameof(HallPiggyBankBtn), "Piggy")]
    [InlineData(nameof(HallPiggyBankBtn), "teamchest")]
    [InlineData(nameof(HallPiggyBankBtn), "gold")]
    [InlineData(nameof(HallCrownActivityBtn), "propObj")]
    [InlineData(nameof(HallCrownActivityBtn), "propCount")]
    [InlineData(nameof(HallCrownActivityBtn), "lockText")]
    [InlineData(nameof(HallCrownActivityBtn), "boosterImages")]
    [InlineData(nameof(StarChestBtn), "nodeAnim")]
    [InlineData(nameof(StarChestBtn), "nodeData")]
    [InlineData(nameof(StarChestBtn), "labelStarCount")]
    [InlineData(nameof(MilestoneChestBtn), "labelLevel")]
    [InlineData(nameof(TicketMatchBtn), "passNode")]
    [InlineData(nameof(TicketMatchBtn), "timeNode")]
    [InlineData(nameof(TicketMatchListItem), "dateText")]
    [InlineData(nameof(TicketMatchListItem), "emailText")]
    [InlineData(nameof(MonthActivityBtn), "redPoint")]
    [InlineData(nameof(MonthActivityBtn), "countDown")]
    [InlineData(nameof(MonthActivityCell), "lockObj")]
    [InlineData(nameof(MonthActivityCell), "unlockObj")]
    [InlineData(nameof(MonthActivityCell), "todayObj")]
    [InlineData(nameof(HallDailyCollectBtn), "slider")]
    [InlineData(nameof(HallDailyCollectBtn), "icon")]
    [InlineData(nameof(HallDailyCollectBtn), "startTrans")]
    [InlineData(nameof(HallDailyCollectBtn), "midTrans")]
    [InlineData(nameof(HallDailyCollectBtn), "endTrans")]
    [InlineData(nameof(MasterMatchCell), "name")]
    [InlineData(nameof(MasterMatchCell), "roleName")]
    [InlineData(nameof(MasterMatchCell), "personalname")]
    [InlineData(nameof(MasterMatchCell), "bottomImg")]
    [InlineData(nameof(MasterMatchCell), "left_line")]
    [InlineData(nameof(MasterMatchCell), "ranking4")]
    public void The_event_views_name_their_parts(string view, string part)
    {
        // The level is 60 so that the events' buttons are in the lobby for the entries that look
        // them up there. Only the part's existence is checked, not whether it is visible.
        using var game = TestGame.WithEvents(level: 60);
        Assert.NotNull(views[view](game).FindDeep(part));
    }

    // Other windows and the business logs find these windows by the name of their view.
    [Theory]
    [InlineData(typeof(HouseChooseWindow), "pupop_house_choose")]
    [InlineData(typeof(HouseFinishWindow), "pupop_finish_house")]
    [InlineData(typeof(HouseCommentWindow), "pupop_house_comment")]
    [InlineData(typeof(HouseSideFail), "pupop_side_house_fail")]
    [InlineData(typeof(HouseLetterWindow), "pupop_house_letter")]
    [InlineData(typeof(HouseGuideMaskWindow), "house_guide_window")]
    [InlineData(typeof(HouseTalkWindow), "house_talk")]
    [InlineData(typeof(TaskListWindow), "pupop_tasklist")]
    [InlineData(typeof(HallNewTipWindow), "hall_new_tips_window")]
    [InlineData(typeof(HallPlotGameWindow), "hall_plot_enter_Window")]
    [InlineData(typeof(HallPlotFinishWindow), "hall_plot_finish_Window")]
    [InlineData(typeof(HallPlotQuitWindow), "hall_plot_quit_Window")]
    [InlineData(typeof(HallTeamRankingWindow), "pupop_team_leaderboard")]
    [InlineData(typeof(HallTeamInfoJoinWindow), "pupop_teaminfo_join")]
    [InlineData(typeof(HallTeamInfoLeaveWindow), "pupop_teaminfo_leave")]
    [InlineData(typeof(HallViewTeam), "pupop_viewteam")]
    [InlineData(
        typeof(HallTeamChangeTeamWindow),
        "pupop_changeteam",
        "currentTeamSign currentTeamName newTeamSign newTeamName"
    )]
    [InlineData(typeof(HallTeamSelectBadgeWindow), "pupop_selectbadge")]
    [InlineData(
        typeof(HallTeamEditWindow),
        "pupop_teamedit",
        "teamSign teamName teamType teamRequiredLevel teamDescription"
    )]
    [InlineData(typeof(HallTeamDelmsgWindow), "pupop_deletemsg", "btnNormal btnGray content")]
    [InlineData(typeof(HallTeamKickMemberWindow), "pupop_kickmember", "beKickedName reallyKickMumber")]
    [InlineData(typeof(HallOneUserBtn), "pupop_report")]
    [InlineData(
        typeof(GmChatView),
        "gmchatPopView",
        "m_textInputField m_clearButton m_sendButton m_closeButton chatScrollView"
    )]
    [InlineData(typeof(HallTeamMatchStartWindow), "active_TeamTournament")]
    [InlineData(
        typeof(HallTeamMatchRankWindow),
        "active_TeamTournament2",
        "nodePkRank countDown scrollTeam scrollMember btnDrawReward"
    )]
    [InlineData(typeof(HallTeamChestTeamWindow), "activity_teamchest1")]
    [InlineData(typeof(HallTeamChestRankWindow), "activity_teamchest2", "countDown labelStarCount ScrollBg")]
    [InlineData(typeof(TeamTournamentHelpWindow), "Teamstar_help")]
    [InlineData(typeof(Teamchest1HelpWindow), "Teamchest_help")]
    [InlineData(typeof(HallStarChestWindow), "pupop_starchest")]
    [InlineData(typeof(JigsawResultWindow), "activity_jigsaw_result")]
    [InlineData(typeof(UnlockAniWindow), "episode_unclock", "title_lable/textTitle content/finish_image big_title")]
    [InlineData(
        typeof(TicketMatchWindow),
        "ticket_main",
        "goingText failText countDown nextMatchCountDown curTicketsText poolTicketsText joinCountText completeCountText rewardText"
    )]
    [InlineData(typeof(TicketMatchJoinWindow), "ticket_enter", "wordText")]
    [InlineData(
        typeof(TicketMatchRewardWindow),
        "ticket_reward",
        "rewardText curTicketsText joinCount completeCount collectNode endPos"
    )]
    [InlineData(
        typeof(TicketMatchExchangeWindow),
        "ticket_cash",
        "emailNode/input btnGrayNode selectTicketsTex selectQqqText toggleMarks"
    )]
    [InlineData(typeof(TicketMatchConfirmWindow), "ticket_cash_confirm", "wordText")]
    [InlineData(typeof(TicketMatchListWindow), "ticket_list")]
    [InlineData(typeof(TicketMatchHelpWindow), "ticket_help")]
    [InlineData(typeof(HallQuizStartWindow), "pupop_quiz", "countText")]
    [InlineData(typeof(HallQuizFinish), "pupop_quizfinish", "countText")]
    [InlineData(typeof(MasterActivityHelpWindow), "masteractivity_help")]
    [InlineData(typeof(MedalMatchWinGameWindow), "mc_medaltip", "medalWinIcon medalWinText medalWinScore")]
    [InlineData(typeof(MedalMatchBeforeWindow), "activity_medalcompetition_before", "countDown propObj timeText")]
    [InlineData(typeof(MedalMatchLockWindow), "activity_medalcompetition_lock", "lockLevelText bottomText")]
    [InlineData(typeof(MedalMatchGradeUpWindow), "activity_medalcompetition_upgrade", "leagueText")]
    [InlineData(typeof(MedalMatchGradeMidWindow), "activity_medalcompetition_midgrade", "gradeIcon leagueText")]
    [InlineData(typeof(MedalMatchGradeDownWindow), "activity_medalcompetition_downgrade", "gradeIcon leagueText")]
    [InlineData(
        typeof(MedalMatchRankWindow),
        "activity_medalcompetition",
        "listScroll cup titleIcon giftTrans giftPackages progress progressAni progressText titleText giftsScoreText waittingPos countDown maskNode giftDetail"
    )]
    [InlineData(typeof(MedalMatchGiftWindow), "activity_medalcompetition_gift", "bgMask giftPackages giftObj claimObj")]
    [InlineData(typeof(MedalMatchHelp1Window), "mc_help1", "scoreTexts[0] scoreTexts[3]")]
    [InlineData(typeof(MedalMatchHelp2Window), "mc_help2", "cups[0] cups[5] effect")]
    [InlineData(
        typeof(MasterMatchWindow),
        "masterActivity",
        "bottom_label nodeEnd otherRank nodeMatching rankNum[0] rankNum[3] rank reward coinPos sortWithEff nodeReward btnDrawReward waittingPos labelStarCountEnd effectLight countDown"
    )]
    [InlineData(typeof(MasterNoMatchWindow), "masterBeforeActivity")]
    [InlineData(typeof(MasterStartWindow), "masterStart")]
    [InlineData(typeof(HallDailyCollectWindow), "activity_DailyChallenge")]
    [InlineData(typeof(DailyChallengeWindow), "dailychallenge_help")]
    [InlineData(typeof(DailyHelpWindow), "activity_daily_help")]
    [InlineData(typeof(HallMilestoneChestWindow), "pupop_milestonechest", "labelTip")]
    [InlineData(
        typeof(OpenChestWindow),
        "open_chest_window",
        "btnClaimNode titleImg titleText btnOpen btnSpeedUp nodeMask MilestoneStarPos[1] path_pos[0] path_pos[4]"
    )]
    [InlineData(typeof(StarchestHelpWindow), "starchest_help", "text")]
    [InlineData(typeof(MilestonechestHelpWindow), "milestonechest_help", "text")]
    [InlineData(
        typeof(JigsawPuzzleWindow),
        "activity_jigsaw",
        "Puzzles finishPuzzleImage ClickTipObj ClickTipImageObj dailyCollectObj passLevelObjGreen passLevelObjGrey sliderProgressText passLevelGreenText passLeveGreylText progressBar sliderAni swallowMask puzzleTran puzzleObjImage puzzleObjAni passLevelCanvas"
    )]
    [InlineData(typeof(JigsawRewardWindow), "activity_jigsaw_reward", "rewardPuzzleObj rewardBrushObj propObj")]
    [InlineData(typeof(JigsawSurpriseAdWindow), "activity_jigsaw_ad", "MultipleText wordTip")]
    [InlineData(typeof(JigsawHelpWindow), "jigsaw_help")]
    [InlineData(typeof(TreasurehuntHelpWindow), "Treasurehunt_help")]
    [InlineData(typeof(HallTreasureHuntWindow), "activity_Treasurehunt")]
    [InlineData(typeof(HallTreasureHuntLockWindow), "activity_Treasurehunt_Lock", "textLock")]
    [InlineData(typeof(MonthActivityHelpWindow), "monthactivity_help")]
    [InlineData(typeof(PiggyBankHelpWindow), "LuckPiggyBank_help")]
    [InlineData(typeof(HallPiggyBankWindow), "activity_PiggyBank")]
    [InlineData(
        typeof(HallCrownActivityWindow),
        "activity_Crown",
        "nodeListCrown nodelight nodeBg bigArrow barGreen rockets bombs"
    )]
    [InlineData(typeof(HallCrownActivityLockWindow), "activity_Crown_Lock", "lockText normalBoosterObj threeBombObj")]
    [InlineData(typeof(CrownHelpWindow), "crown_help")]
    [InlineData(typeof(LoseMedalWindow), "pupop_lose_medal", "listNodes")]
    [InlineData(
        typeof(HallQuizAnswerWindow),
        "pupop_quizanswer",
        "scrollNode title number InfinityView content edit input"
    )]
    [InlineData(typeof(HallShopView), "page_shop")]
    [InlineData(typeof(HallShopBuySuccess), "pupop_shop")]
    [InlineData(typeof(HallPayment), "pupop_payment")]
    [InlineData(typeof(HallSaleActivityWindow), "pupop_sale")]
    [InlineData(typeof(HallSale2ActivityWindow), "pupop_sale2")]
    [InlineData(typeof(ADSurprisedBoxWindow), "ad_surprisebox_pupop")]
    [InlineData(typeof(ADSurprisedBoxGameOverWindow), "ad_surprisebox", "adRewardBtn patrnt watch_ad")]
    [InlineData(typeof(RedPaperHwOpenWindow), "Redbaghw_open", "amountThisTimeText amountTotalText a_btnNode")]
    [InlineData(
        typeof(RedPaperHwOpen2Window),
        "Redbaghw_open2",
        "amountTotalText receive_obj propRedbag_count a_btnNode"
    )]
    [InlineData(typeof(RedPaperHwHelpWindow), "Redbaghw_help")]
    [InlineData(typeof(RedPaperHwWithdrawWindow), "Redbaghw_withdraw", "input btnPP btnAM")]
    [InlineData(typeof(RedPaperHwListWindow), "Redbaghw_list")]
    public void Windows_carry_the_names_of_their_views(Type type, string name, string nodes = "")
    {
        using var game = TestGame.OnWallpaper();
        // The window is created from its type alone, so a type listed here needs a public
        // constructor without parameters. It must also be able to build its view without opening
        // arguments or loaded models.
        var window = (BaseWindow)Activator.CreateInstance(type)!;
        // Putting the window on a node builds its view, which must then be found under that node
        // by the given name. The node itself bears the type's name, so the search cannot be
        // satisfied by the node made here.
        var view = new Node(type.Name).With(window).Find(name);
        Assert.NotNull(view);
        Assert.NotEmpty(view.Children);
        // The parts are separated by spaces. Find takes a path such as "emailNode/input", and a
        // plain name that is not found that way is searched for at any depth. Rows without a third
        // value pass an empty string, which splits into no entries, so only the view itself is
        // checked for them.
        Assert.All(
            nodes.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            node => Assert.NotNull(view.Find(node) ?? view.FindDeep(node))
        );
    }

    // A day's new key shows at its full size, waits, flies to the bar's end, and lands with its glow a tenth in.
    [Theory]
    [InlineData(0.7, 1f, false)]
    [InlineData(2.9, 0f, true)]
    public void The_month_s_new_key_shows_whole_and_lands_with_its_glow_under_way(
        double seconds,
        float keyScale,
        bool hasLanded
    )
    {
        using var game = TestGame.WithEvents(level: 60).PassWindows();
        // The record says that day 1 has been won and that the guide has been seen, so the window
        // has a key to show and no guide in the way.
        var record = UserInfoModel.Instance.MonthActivity;
        (record["hasWinArray"], record["hasGuideWindow"]) = (Json.ArrayOf([1]), 1);
        MonthActivityHelper.SetInSideLevel(false, 1);
        // The flag that asks for the key's animation is kept with the last game's data. It has to
        // be set before the window opens, as the times below are counted from the opening.
        GameRunningData.Instance.LastGameData = new() { NeedPlayKeyAni = true };
        var window = game.Open<MonthActivityWindow>().Node;
        game.Wait(seconds);
        // The key may be gone or inactive once it has landed, and the glow does not exist before
        // that, so both lookups allow for null.
        var key = window.FindDeep("keyAni");
        var glow = window.FindDeep("keyAniBottom")!.GetAllInChildren<Effect>().SingleOrDefault();
        // A missing or inactive key counts as scale 0 and a missing glow as a start of 0, so both
        // moments fit one comparison. At 0.7 seconds that is (1, false, 0), and at 2.9 seconds (0,
        // true, 0.1).
        Assert.Equal(
            (keyScale, hasLanded, hasLanded ? 0.1f : 0),
            (
                key is { ActiveSelf: true } ? key.Scale.X : 0,
                window.FindDeep("keyAniBottom")!.ActiveSelf,
                glow?.From ?? 0
            )
        );
    }

    // The gift box lands below the middle at seven tenths; its rewards rise above it at 1.2 and the claim grows in
    // from 0.3.
    [Theory]
    [InlineData(0, "0.3")]
    [InlineData(3, "(0, -200) 0.7 180 1.2 1.0 gift0 gift1")]
    public void A_medal_gift_box_opens_where_and_as_large_as_its_window_says(double seconds, string figures)
    {
        using var game = TestGame.OnWallpaper();
        // Two rewards are given so that the order of their nodes can be seen: they must become
        // gift0 and gift1 under the rewards' node.
        var reward = new List<PropInfo>
        {
            new() { PropId = 1, Count = 5 },
            new() { PropId = 4, Count = 1 },
        };
        var window = game.Open<MedalMatchGiftWindow>(0, Vector2.Zero, reward).Node;
        game.Wait(seconds);
        var (gift, rewards) = (window.FindDeep("giftPackage0")!, window.FindDeep("giftObj")!);
        // The claim's scale is the one figure read at both moments: 0.3 at the start, and 1.0 when
        // it has grown in.
        var claim = $"{window.FindDeep("claimObj")!.Scale.X:0.0}";
        // At 0 seconds only the claim is compared, as the box is still on its way. After 3 seconds
        // the string lists, in order, the box's place and scale, the rewards' height and scale,
        // the claim's scale and the rewards' names.
        Assert.Equal(
            figures,
            seconds == 0
                ? claim
                : $"({gift.LocalPosition.X:0}, {gift.LocalPosition.Y:0}) {gift.Scale.X:0.0} "
                    + $"{rewards.LocalPosition.Y:0} {rewards.Scale.X:0.0} {claim} "
                    + string.Join(' ', rewards.Children.Select(child => child.Name))
        );
    }

    // The light behind an opening chest is the milestone chests' own.
    [Theory]
    [InlineData((int)VkConst.PROP_FROM.STAR_CHEST, true)]
    [InlineData((int)VkConst.PROP_FROM.LEVEL_CHEST, true)]
    [InlineData((int)VkConst.PROP_FROM.Month_chest1, false)]
    [InlineData((int)VkConst.PROP_FROM.TREARSURE_HUNT, false)]
    public void Only_a_milestone_chest_opens_in_its_light(int from, bool isLit)
    {
        var source = (VkConst.PROP_FROM)from;
        using var game = TestGame.WithEvents(level: 60);
        Prefs.SetString("ChestHelperData", $$"""{"{{source}}":[{"99999":[{"id":1,"count":50,"weight":1}]}]}""");
        var window = game.PassWindows().Open<OpenChestWindow>(source).Node;
        // Some chests wait for a tap to open, while others go on by themselves until they can be
        // closed. The run stops at whichever comes first, and the second check then taps only if
        // it was the opening button.
        if (game.RunUntil(() => game.CanTap("btnOpen") || game.CanTap("close")).CanTap("btnOpen"))
            game.Tap("btnOpen");
        // The light must be in its final state by now for all four sources, whether or not a tap
        // was needed to get here.
        Assert.Equal(isLit, window.FindDeep("rewardLight")!.ActiveSelf);
    }

    /// <summary>
    /// Writes a JSON list of equal rows; a count of 0 gives "[]", an empty zone. The rows carry no
    /// rank and have the same points, so the rank that a row shows can come only from its place in
    /// the lists.
    /// </summary>
    static string Rows(int count) =>
        "["
        + string.Join(',', Enumerable.Range(0, count).Select(_ => """{"point": 5, "user_info": {"name": "Ann"}}"""))
        + "]";
}
