namespace Cubby.Game.Tests;

/// <summary>The figures that the timed events' windows are laid out by.</summary>
public sealed class EventFigureTests
{
    [Theory]
    [InlineData(2, 3, 1, "-82 -170 -288 -376 -464 -587", "206 264 118")]
    [InlineData(0, 3, 2, "-82 -170 -258 -381 -469", "- 264 206")]
    [InlineData(2, 0, 2, "-82 -170 -323 -411", "206 - 206")]
    public void Medal_ranking_rows_stand_88_apart_with_gaps_between_their_zones(
        int up,
        int hold,
        int down,
        string rowCentres,
        string zoneHeights
    )
    {
        using var game = TestGame.OnWallpaper();
        var window = game.Open<MedalMatchRankWindow>();
        window.OnMatchDataBack(
            Json.Parse(
                $$"""{"code": 0, "ranking": 2, "up_list": {{Rows(up)}}, "hold_list": {{Rows(hold)}}, "down_list": {{Rows(down)}}}"""
            )
        );
        game.Step();

        var list = window.Node.GetAllInChildren<RecyclingList>().Single();
        var centres = Enumerable
            .Range(0, up + hold + down)
            .Select(index => list.CellAt(index)!)
            .Select(row => $"{row.LocalPosition.Y + row.Rect.Center.Y:0}");
        var zones = new[] { "up", "hold", "down" }.Select(zone =>
            list.Viewport.Find("zones/" + zone) is { ActiveSelf: true } area ? $"{area.Size.Y:0}" : "-"
        );
        Assert.Equal((rowCentres, zoneHeights), (string.Join(' ', centres), string.Join(' ', zones)));
    }

    // Other windows and the business logs find these windows by the name of their view.
    [Theory]
    [InlineData(typeof(HallStarChestWindow), "pupop_starchest")]
    [InlineData(typeof(JigsawResultWindow), "activity_jigsaw_result")]
    [InlineData(typeof(UnlockAniWindow), "episode_unclock", "title_lable/textTitle finish_image big_title")]
    [InlineData(typeof(TicketMatchWindow), "ticket_main")]
    [InlineData(typeof(TicketMatchJoinWindow), "ticket_enter")]
    [InlineData(typeof(TicketMatchRewardWindow), "ticket_reward")]
    [InlineData(typeof(TicketMatchExchangeWindow), "ticket_cash", "emailNode selectTicketsTex selectQqqText")]
    [InlineData(typeof(TicketMatchConfirmWindow), "ticket_cash_confirm")]
    [InlineData(typeof(TicketMatchListWindow), "ticket_list")]
    [InlineData(typeof(TicketMatchHelpWindow), "ticket_help")]
    [InlineData(typeof(HallQuizStartWindow), "pupop_quiz")]
    [InlineData(typeof(HallQuizFinish), "pupop_quizfinish")]
    [InlineData(typeof(MasterActivityHelpWindow), "masteractivity_help")]
    [InlineData(typeof(MedalMatchWinGameWindow), "mc_medaltip")]
    [InlineData(typeof(MedalMatchBeforeWindow), "activity_medalcompetition_before")]
    [InlineData(typeof(MedalMatchLockWindow), "activity_medalcompetition_lock")]
    [InlineData(typeof(MedalMatchGradeUpWindow), "activity_medalcompetition_upgrade")]
    [InlineData(typeof(MedalMatchGradeMidWindow), "activity_medalcompetition_midgrade")]
    [InlineData(typeof(MedalMatchGradeDownWindow), "activity_medalcompetition_downgrade")]
    [InlineData(typeof(HallShopView), "page_shop")]
    [InlineData(typeof(HallShopBuySuccess), "pupop_shop")]
    [InlineData(typeof(HallPayment), "pupop_payment")]
    [InlineData(typeof(HallSaleActivityWindow), "pupop_sale")]
    [InlineData(typeof(HallSale2ActivityWindow), "pupop_sale2")]
    [InlineData(typeof(ADSurprisedBoxWindow), "ad_surprisebox_pupop")]
    [InlineData(typeof(ADSurprisedBoxGameOverWindow), "ad_surprisebox")]
    [InlineData(typeof(RedPaperHwOpenWindow), "Redbaghw_open")]
    [InlineData(typeof(RedPaperHwOpen2Window), "Redbaghw_open2")]
    [InlineData(typeof(RedPaperHwHelpWindow), "Redbaghw_help")]
    [InlineData(typeof(RedPaperHwWithdrawWindow), "Redbaghw_withdraw")]
    [InlineData(typeof(RedPaperHwListWindow), "Redbaghw_list")]
    public void Event_and_shop_windows_carry_the_names_of_their_views(Type type, string name, string nodes = "")
    {
        using var game = TestGame.OnWallpaper();
        var window = (BaseWindow)Activator.CreateInstance(type)!;
        var view = new Node(type.Name).With(window).Find(name);
        Assert.NotNull(view);
        Assert.NotEmpty(view.Children);
        Assert.All(
            nodes.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            node => Assert.NotNull(view.Find(node) ?? view.FindDeep(node))
        );
    }

    static string Rows(int count) =>
        "["
        + string.Join(',', Enumerable.Range(0, count).Select(_ => """{"point": 5, "user_info": {"name": "Ann"}}"""))
        + "]";
}
