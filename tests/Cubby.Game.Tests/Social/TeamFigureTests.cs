/*
 * Checks figures, words and node names of the team windows against a table, where a row's title
 * maps to a starting state, a function that reads one value off the game, and the value expected.
 * The single theory method takes a title, has Started bring a fresh game into the row's state,
 * runs the read function and compares. The read functions drive the game by taps, waits and
 * notifications, mostly through the small helpers below the table, and often pack several findings
 * into one string so that a failure shows which part differs. Some rows also write to singletons
 * such as UserInfoModel.Instance, and must then send the matching notification before they read
 * the windows.
 */
namespace Cubby.Game.Tests;

/// <summary>The figures, words and names of the team windows, one row each.</summary>
public sealed class TeamFigureTests
{
    /// <summary>
    /// Player level for the plain lobby starts, offline and online. The two event starts pass 40
    /// instead, so changing this leaves the chest and star match rows as they are.
    /// </summary>
    const int Level = 30;

    // A day of the week on which the team chest runs, and one two days before the star match is ranked.
    const int ChestDay = 1;
    /// <summary>
    /// Started joins the team on this day and then relists the events two days later, so the star
    /// match rows read the game as of day 5.
    /// </summary>
    const int StarMatchDay = 3;

    /// <summary>
    /// Names the situation a row begins in. Started turns it into a running game, and a new value
    /// needs its own branch there, since anything it doesn't test for falls through to the online
    /// start with the team window open.
    /// </summary>
    enum Start
    {
        /// <summary>
        /// Lobby without the Online option and with its windows closed. A row that reads a window
        /// has to open it itself, and rows that only check a constant or a lone component use this
        /// state too.
        /// </summary>
        Offline,
        /// <summary>
        /// Online with 500 coins and no team joined, with the team window already open, so a row
        /// can tap that window's tabs at once.
        /// </summary>
        WithoutTeam,
        /// <summary>
        /// The same online start as WithoutTeam, but the computer's team is joined before the team
        /// window is opened.
        /// </summary>
        InTeam,
        /// <summary>
        /// Level 40 on the chest day, in a team and with the pending windows passed. No stars are
        /// brought yet; the row brings the number it needs, such as 1 for a locked chest or 200 for
        /// a ready one.
        /// </summary>
        InTeamWithChest,
        /// <summary>
        /// Level 40 in a team, with 30 stars brought to the match and its rank window left open. A
        /// row about the lobby closes that window first.
        /// </summary>
        AtStarMatch,
    }

    /// <summary>
    /// A prize list with a single entry, parsed once and shared by the two prize rows, which only
    /// read it. PlaceOfPrize expects one picture in the icon made from it.
    /// </summary>
    static readonly Json FreeHammer = Json.Parse("""[{ "id": 12, "num": 1, "seconds": 3600, "imgId": 0 }]""");

    // The layouts by which the team windows are known.
    static readonly (Type Window, string Name)[] ViewNames =
    [
        (typeof(HallTeamRankingWindow), "pupop_team_leaderboard"),
        (typeof(HallTeamInfoJoinWindow), "pupop_teaminfo_join"),
        (typeof(HallTeamInfoLeaveWindow), "pupop_teaminfo_leave"),
        (typeof(HallViewTeam), "pupop_viewteam"),
        (typeof(HallOneUserBtn), "pupop_report"),
        (typeof(HallTeamInviteWindow), "Team_invite"),
        (typeof(HallTeamChangeTeamWindow), "pupop_changeteam"),
        (typeof(HallTeamEditWindow), "pupop_teamedit"),
        (typeof(HallTeamSelectBadgeWindow), "pupop_selectbadge"),
        (typeof(HallTeamKickMemberWindow), "pupop_kickmember"),
        (typeof(HallTeamDelmsgWindow), "pupop_deletemsg"),
        (typeof(GmChatView), "gmchatPopView"),
        (typeof(HallTeamMatchStartWindow), "active_TeamTournament"),
        (typeof(HallTeamMatchRankWindow), "active_TeamTournament2"),
        (typeof(TeamTournamentHelpWindow), "Teamstar_help"),
        (typeof(HallTeamChestTeamWindow), "activity_teamchest1"),
        (typeof(HallTeamChestRankWindow), "activity_teamchest2"),
        (typeof(Teamchest1HelpWindow), "Teamchest_help"),
    ];

    // Each row starts a game in a state and reads one thing off it.
    static readonly Dictionary<string, (Start Start, Func<TestGame, object> Read, object Expected)> Rows = new()
    {
        ["tabs: a chosen tab pulses in to 0.9, out to 1.1 and back"] = (Start.Offline, PulseOfLeadersTab, "0.9 1.1 1"),
        ["team window: its title stands 10 higher over a team"] = (
            Start.InTeam,
            game => $"{TitleY()} {TitleY(withoutTeam: true)}",
            "10 0"
        ),
        ["leaderboards: a list is asked for again after 300 s"] = (
            Start.Offline,
            _ => VkConst.UpdateLeaderboardTime,
            300f
        ),
        ["leaderboards: the tabs' words"] = (
            Start.Offline,
            game =>
                game.Open<HallTeamRankingWindow>() is not null
                && game.Wait(1).Tap("Team_tab_leaders").Texts() is var texts
                && new[] { "Top_players", "Top_teams", "Top_friends", "Top_world", "Top_local" }.All(word =>
                    texts.Contains(Word.GetWord(word))
                ),
            true
        ),
        ["leaderboards: the pinned own row wears its foot strip, and neither its light nor the line after its rank"] = (
            Start.InTeam,
            game => Shown(Leaders(game), "own_rank/bottomImg", "own_rank/left_line", "own_rank/_userBgObj"),
            "True False False"
        ),
        ["leaderboards: a rank above 3 lies on its plate, and a medal on none"] = (
            Start.InTeam,
            game =>
                Shown(
                    Leaders(game),
                    "rank1/imgRank",
                    "rank1/bgRank",
                    "rank4/imgRank",
                    "rank4/bgRank",
                    "rank4/textRank"
                ),
            "True False False True True"
        ),
        ["leaderboards: a player's parts are found by their names"] = (
            Start.InTeam,
            game =>
                Shown(
                    Leaders(game),
                    "own_rank/settingBtn/personalHead",
                    "own_rank/personName",
                    "own_rank/personLevels",
                    "rank1/cup"
                ),
            "True True True False"
        ),
        ["leaderboards: a row's portrait is its head in its frame"] = (
            Start.InTeam,
            game => Shown(Leaders(game), "own_rank/personalHead", "own_rank/personalFrame", "rank1/personalFrame"),
            "True True True"
        ),
        ["leaderboards: a team's row is touched on its toggleBg, which opens the team bubble"] = (
            Start.InTeam,
            game => Leaders(game, "Top_teams").Tap("rank1/toggleBg").Wait(1).IsOpen<HallViewTeam>(),
            true
        ),
        ["leaderboards: the friends' page shows the own head and frame"] = (
            Start.InTeam,
            game =>
                Shown(Leaders(game, "Top_friends"), "friendFKScroll/friend_fb_head", "friendFKScroll/friend_fb_frame"),
            "True True"
        ),
        ["tabs: the team window's toggles lie over its functions, and the team page's over its pages"] = (
            Start.InTeam,
            game =>
                Shown(game, "toggles/Team_tab_team", "functions/toggles/Team_tab_chat", "functions/pages/chatCells"),
            "True True True"
        ),
        ["tabs: only the tabs not chosen show their backgrounds"] = (
            Start.InTeam,
            game =>
                Shown(Leaders(game, "Top_teams"), "Top_players/toggleBg", "Top_teams/toggleBg", "Top_friends/toggleBg")
                + " "
                + Shown(
                    Members(game.Tap("Team_tab_team").Wait(1)),
                    "Team_tab_chat/toggleBg",
                    "Team_tab_members/toggleBg"
                ),
            "True False True True False"
        ),
        ["leaderboards: the own team's row lies under its light, and only it"] = (
            Start.InTeam,
            game => Leaders(game, "Top_teams").NodesNamed("_userBgObj").Count(),
            1
        ),
        ["leaderboards: without a team no team's row is marked"] = (
            Start.WithoutTeam,
            game => Leaders(game, "Top_teams").NodesNamed("_userBgObj").Count() + game.NodesNamed("bottomImg").Count(),
            0
        ),
        ["leaderboards: the pinned own head opens the settings"] = (
            Start.InTeam,
            game => Leaders(game).Tap("own_rank/settingBtn").Wait(1).IsOpen<HallSettingsWindow>(),
            true
        ),
        ["leaderboards: another player's head opens the team bubble"] = (
            Start.InTeam,
            game => Leaders(game).Tap("rank1/settingBtn").Wait(1).IsOpen<HallViewTeam>(),
            true
        ),
        ["leaderboards: a friend's row shows the own panel and plates, and the team's name when there is a team"] = (
            Start.InTeam,
            game =>
                Shown(
                    Friends(game),
                    "rank1/_own_panelObj",
                    "rank1/levelbg_user",
                    "rank1/medalbg_user",
                    "rank1/name1",
                    "rank1/name0",
                    "rank2/_other_panelObj",
                    "rank2/levelbg_other",
                    "rank2/medalbg_other",
                    "rank2/name0",
                    "rank2/name1",
                    "rank2/bgRank"
                ),
            "True True True True False True True True True False False"
        ),
        ["chat: an age of 90,000 s is a day and an hour"] = (
            Start.Offline,
            _ => ChatMessageCell.ConvertTime(90_000) == Word.Format("TCC_chat_time", 1, 1),
            true
        ),
        ["chat: an age of 3,599 s is minutes and seconds"] = (
            Start.Offline,
            _ => ChatMessageCell.ConvertTime(3_599) == Word.Format("TCC_chat_time3", 59, 59),
            true
        ),
        ["chat: the lives inbox shows its bare envelope when empty, and the full one with its count"] = (
            Start.InTeam,
            game =>
            {
                // Taken as finished text before the list changes, so it keeps the empty look
                // although the same nodes are read again below.
                var empty = InboxLook(game);
                // An entry without fields is enough, because the row only looks at the picture and
                // the count.
                UserInfoModel.Instance.LiveList.Add(new Json());
                // Adding to the list is a plain data change; this notification is what announces
                // it to the views, so it has to come after the entry is in.
                ViewComponent.SendNotification(VkConst.Event.NOTICE_GIFT_LIFE_CHANGE);
                // With nothing to count, InboxLook ends in a space, which is why the expected text
                // has two spaces before the slash: "teams/inbox_empty", a space, no count, then "
                // / kit/mail 1".
                return $"{empty} / {InboxLook(game.Wait(0.2))}";
            },
            "teams/inbox_empty  / kit/mail 1"
        ),
        ["chat: a request for lives is full at 5"] = (Start.Offline, _ => HeartCell.LivesInRequest, 5),
        ["chat: the gap below the newest message is 150 high"] = (
            Start.InTeam,
            game =>
                game.Wait(1).NodesNamed("chat_text").Any()
                && game.Stage.Root.GetAllInChildren<ChatCellControl>().Any(row => row.Current is null)
                    ? game.Stage.Root.GetAllInChildren<ChatCellControl>().First(row => row.Current is null).Node.Height
                    : 0f,
            150f
        ),
        ["chat: each message's cell is taken from the pool of its kind"] = (
            Start.InTeam,
            game =>
                game.Wait(1)
                    .Stage.Root.GetAllInChildren<ChatCellControl>()
                    .Where(row => row.Current is not null)
                    .ToList()
                    is { Count: > 0 } rows
                && rows.All(row => Pool.UseOf(row.Current!.Node) > 0 && row.Current.Node.Parent == row.Node),
            true
        ),
        ["chat: every row of the chat is made from its chatCells"] = (
            Start.InTeam,
            game =>
                game.Wait(1).Stage.Root.GetAllInChildren<ChatCellControl>().ToList() is { Count: > 0 } rows
                && rows.All(row => row.Node.Name == "chatCells"),
            true
        ),
        ["chat: each message's photo hangs from its headPar, 95 above the message's foot"] = (
            Start.InTeam,
            game =>
                string.Join(
                    " ",
                    game.Tap("chat_text")
                        .Type("Hello, everyone! Who needs lives for the next level?")
                        .Tap("send")
                        .Wait(1)
                        .NodesNamed("headPar")
                        .Select(anchor =>
                            FormattableString.Invariant($"{anchor.Y + anchor.Parent!.Height:0} {PhotoLift(anchor):0}")
                        )
                        .Distinct()
                        .DefaultIfEmpty("no message")
                ),
            "95 95"
        ),
        ["members: a row's parts are found by their names"] = (
            Start.InTeam,
            game =>
                game.Tap("Team_tab_members").Wait(0.5) is var shown
                && new[] { "member2/name", "member2/helps/number", "member2/level/number", "member2/bg" }.All(
                    shown.Shows
                ),
            true
        ),
        ["members: the leader's row shows the crown with the name, and other rows the plain name"] = (
            Start.InTeam,
            game =>
                Shown(
                    Members(game),
                    "member1/personLeader",
                    "member1/leaderName_other",
                    "member1/otherContent/name",
                    "member2/personLeader",
                    "member2/otherContent/name"
                ),
            "True True False False True"
        ),
        ["members: places 1 to 3 wear medals, and from 4 on the number lies on its plate"] = (
            Start.InTeam,
            game =>
                Shown(
                    Members(game),
                    "member3/rankingSpr",
                    "member3/rankingBg",
                    "member4/rankingSpr",
                    "member4/rankingBg",
                    "member4/rankingLab"
                ),
            "True False False True True"
        ),
        ["members: the own row takes its own layout, light and name, and others theirs with the line"] = (
            Start.InTeam,
            game =>
                Members(OwnRowSecond(game))
                    .NodesNamed("userContent")
                    .Select(content => content.Parent!.Name)
                    .FirstOrDefault(row => row.StartsWith("member"), "no own row")
                    is var own
                && own.StartsWith("member")
                    ? Shown(
                        game,
                        $"{own}/userContent/_userBgObj",
                        $"{own}/otherContent",
                        $"{own}/bottomImg",
                        "member1/otherContent/left_line",
                        "member1/userContent"
                    )
                    : own,
            "True False False True False"
        ),
        ["members: the pinned copy of the own row wears its foot strip in place of its light"] = (
            Start.InTeam,
            game =>
                Members(game).Stage.Root.GetAllInChildren<MyTeamCell>().SingleOrDefault(cell => cell.IsTableShow)
                    is { } pinned
                    ? Shown(game, "own_member/bottomImg", "own_member/_userBgObj")
                    : "no pinned row",
            "True False"
        ),
        ["members: the leader's kick bubble keeps to its row, clear of the next row's figures"] = (
            Start.InTeam,
            KickBubbleOverNextRow,
            "within its row: True, over the next: False"
        ),
        ["own team: a member who does not lead it gets the common buttons, not the leader's"] = (
            Start.InTeam,
            game => Shown(game.Tap("infoBtn").Wait(1), "commonBtnNode/Team_leave", "leaderBtnNode", "Team_edit"),
            "True False False"
        ),
        ["bubble: each mode has its own content, hanging down above the middle and standing up below it"] = (
            Start.Offline,
            game => $"{Bubble(game, 300, HallOneUserBtn.Kick)} / {Bubble(game, -300, HallOneUserBtn.Report)}",
            "content[2] down / content[0] up"
        ),
        ["badges: sixty, each with its picture named badge"] = (
            Start.Offline,
            game => game.Open<HallTeamSelectBadgeWindow>() is null ? 0 : game.Wait(1).NodesNamed("badge").Count(),
            60
        ),
        ["invitation: it comes in from a screen's width left of its guide and rests 40 past the screen's left edge"] = (
            Start.WithoutTeam,
            InvitationSlide,
            $"{-Screen.DesignWidth} {-Screen.DesignWidth / 2 + 40}"
        ),
        ["invitation: of teamReward's two, the coins show while the coins label does, and the lives otherwise"] = (
            Start.WithoutTeam,
            game =>
                string.Join(
                    " / ",
                    new[] { true, false }.Select(label =>
                    {
                        // The second pass needs the first invitation gone, because Single below
                        // throws when two of them are on the stage.
                        game.CloseWindows();
                        // Set before the window opens, so the window finds the value whenever it
                        // reads it. The passes run in array order as Join pulls them, so true is
                        // fully read before false is written.
                        UserInfoModel.Instance.Game["showCoinsLabel"] = label;
                        // Reads the on or off switch of teamReward's children in their order. The
                        // coins come first, so the label being on gives "True False" and off gives
                        // "False True".
                        return game.Open<HallTeamInviteWindow>() is null
                            ? "no invitation"
                            : string.Join(
                                " ",
                                game.Wait(1)
                                    .Stage.Root.GetAllInChildren<HallTeamInviteWindow>()
                                    .Single()
                                    .Node.FindDeep("teamReward")!
                                    .Children.Select(child => child.ActiveSelf)
                            );
                    })
                ),
            "True False / False True"
        ),
        ["windows: each team window is laid out under its view's name"] = (
            Start.Offline,
            _ =>
                string.Join(
                    " ",
                    ViewNames.Where(view => !IsLaidOutAs(view.Window, view.Name)).Select(view => view.Name)
                ),
            ""
        ),
        ["own team: the line under its name counts its members out of 50, and onLine how many are online"] = (
            Start.InTeam,
            game =>
                game.Texts().Contains($"{TeamRecord.Own?.MemberNumber}/50")
                && game.NodesNamed("onLine").SingleOrDefault()?.Require<Label>().Text
                    == Word.Format("Team_chat_online", TeamRecord.Own?.Online, TeamRecord.Own?.MemberNumber),
            true
        ),
        ["team page: offline it wears the plain frame and its tag, without a team's parts"] = (
            Start.Offline,
            game => PageFrames(game.Open<HallTeamRankingWindow>() is null ? game : game.Wait(1)),
            "_defaultFrame noTeamLabel"
        ),
        ["team page: without a team it wears the plain frame and its tag"] = (
            Start.WithoutTeam,
            PageFrames,
            "_defaultFrame noTeamLabel"
        ),
        ["team page: with a team it wears the team's frame, its details button and who is online"] = (
            Start.InTeam,
            PageFrames,
            "_otherFrame infoBtn onLine"
        ),
        ["team page: when the link goes down the team's frame gives way to the plain one"] = (
            Start.InTeam,
            game => PageFrames(game.StopServer().Wait(2)),
            "_defaultFrame noTeamLabel"
        ),
        ["create: a team costs 100 coins"] = (
            Start.WithoutTeam,
            game => game.Tap("Team_tab_create").Wait(0.5).Texts().Contains("100"),
            true
        ),
        ["create and edit: their fields, labels and buttons carry their own names"] = (
            Start.WithoutTeam,
            game =>
                Shown(
                    game.Tap("Team_tab_create"),
                    "teamName",
                    "Description",
                    "Badge",
                    "teamType",
                    "requiredLevel",
                    "noCreateBtn"
                )
                + " / "
                + (
                    game.Open<HallTeamEditWindow>() is not null
                        ? Shown(game.Wait(1), "teamSign", "teamRequiredLevel", "teamDescription")
                        : ""
                ),
            "True True True True True True / True True True"
        ),
        ["chat: its list, its input bar and the ask-lives button carry their names"] = (
            Start.InTeam,
            game => Shown(game, "chatScrollView", "chatInput", "askLives", "disableChat", "askLivesGray"),
            "True True True False False"
        ),
        ["own team's info: its header, description and figures carry their names"] = (
            Start.InTeam,
            game =>
                game.Open<HallTeamInfoLeaveWindow>() is not null
                    ? Shown(
                        game.Wait(1),
                        "teamSign",
                        "teamName",
                        "teamNumber",
                        "teamSummary",
                        "teamScore",
                        "teamWeeklyHelps",
                        "teamRequiredLevel",
                        "teamType"
                    )
                    : "",
            "True True True True True True True True"
        ),
        ["search: two letters are too few"] = (
            Start.WithoutTeam,
            game =>
                game.Tap("Team_tab_search")
                    .Tap("edit")
                    .Type("ab")
                    .Tap("btnSearch")
                    .Step(2)
                    .Texts()
                    .Contains(Word.GetWord("Tips_search_3limit")),
            true
        ),
        ["chest: the ready chest's button sparkles"] = (
            Start.Offline,
            _ => Effect.Exists("UIeffect_teamchest_open"),
            true
        ),
        ["chest: below its target the chest is locked in its plain frame, and labelStarCount shows the stars"] = (
            Start.InTeamWithChest,
            game => ChestLook(game, stars: 1),
            "nodeMatching frame_match, stars shown: True"
        ),
        ["chest: at its target the light and the golden frame take their place"] = (
            Start.InTeamWithChest,
            game => ChestLook(game, stars: 200),
            "nodeReward frame_reward, stars shown: True"
        ),
        ["chest: the lobby button wears its normal look, and the open chest with its aniEffect once ready"] = (
            Start.InTeamWithChest,
            game =>
                Shown(game, "team_chest/normalNode", "team_chest/openNode", "team_chest/aniEffect")
                + " / "
                + Shown(
                    game.BringStars(VkConst.ActivityKey.teamChest, 200).Wait(1),
                    "team_chest/normalNode",
                    "team_chest/openNode",
                    "team_chest/aniEffect"
                ),
            "True False False / False True True"
        ),
        ["star match: a final rank shows its own badge of rankNum, and from 4 on the fourth with textPkFinish"] = (
            Start.Offline,
            _ => $"{PodiumAt(2)} / {PodiumAt(5)} / {PodiumAt(0)}",
            "rankNum[1] / rankNum[3] textPkFinish 5 / logo"
        ),
        ["star match: a member's row shows the member's name in labelName"] = (
            Start.AtStarMatch,
            game =>
                game.Tap("TT_tab_members")
                    .Wait(1)
                    .NodesNamed("scrollMember/labelName")
                    .Select(label => label.Require<Label>().Text)
                    .ToList()
                    is { Count: > 0 } names
                && names.All(name => name.Length > 0),
            true
        ),
        ["star match: the lobby button's countDown runs to the end of the match"] = (
            Start.AtStarMatch,
            game => game.CloseWindows().Shows("team_match/countDown"),
            true
        ),
        ["chest: the progress window names its team, text, bar, list, mask and claim button"] = (
            Start.InTeamWithChest,
            game =>
                Shown(
                    game.BringStars(VkConst.ActivityKey.teamChest, 200).Tap("team_chest").Wait(1),
                    "teamSign",
                    "teamName",
                    "content",
                    "progressBar",
                    "listView",
                    "ClaimBtn",
                    "openMask"
                ),
            "True True True True True True False"
        ),
        ["search: the search view's field, button, list and empty result carry their names"] = (
            Start.WithoutTeam,
            game => Shown(game.Tap("Team_tab_search").Wait(0.5), "edit", "btnSearch", "scroll", "noResult"),
            "True True True False"
        ),
        ["team page: the unlock hint is joinLabel, and the window's title teamTitle"] = (
            Start.Offline,
            game =>
                game.Open<HallTeamRankingWindow>()?.Node is not { } window
                    ? ""
                    : Shown(game.Wait(1), "teamTitle")
                        + " "
                        + (
                            window.FindDeep("joinLabel")?.Require<Label>().Text
                            == Word.Format("Team_low_stn_big", TeamModel.LastLockedLevel)
                        ),
            "True True"
        ),
        ["star match: a free item's prize on the podium is 0.8 as large and 15 lower"] = (
            Start.Offline,
            _ => PlaceOfPrize(0.8f),
            "0.8 -15"
        ),
        ["star match: a free item's prize in a row is 0.5 as large and 15 lower"] = (
            Start.Offline,
            _ => PlaceOfPrize(0.5f),
            "0.5 -15"
        ),
    };

    /// <summary>
    /// Hands only the titles to xUnit, since plain strings can be listed and shown as separate
    /// cases while the read functions can't. Titles must be unique: the table is filled through its
    /// indexer, so a second row under the same title would replace the first without an error.
    /// </summary>
    public static TheoryData<string> RowNames => [.. Rows.Keys];

    /// <summary>
    /// Runs once per title, with a game of its own. xUnit runs the cases of one class one after
    /// another, so the rows don't meet in the singletons they write to.
    /// </summary>
    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_team_window_shows_its_figure(string row)
    {
        // The title is the key, so changing a row's wording changes the name of its test and
        // nothing else.
        var (start, read, expected) = Rows[row];
        // Disposed when the method ends, also when the read function or the assertion throws.
        // Started therefore leaves ownership with this method.
        using var game = Started(start);
        // Both sides are compared as objects, so a row's expected value is written in the type its
        // function returns: 300f for a float, 60 for a count, true for a check.
        Assert.Equal(expected, read(game));
    }

    /// <summary>
    /// Builds the game for a state by testing the special ones first; what is left over,
    /// WithoutTeam and InTeam, shares the tail. The caller owns the returned game and must dispose
    /// it.
    /// </summary>
    static TestGame Started(Start start)
    {
        // No Online option is given here, which sets this start apart from the shared tail below.
        if (start == Start.Offline)
            return TestGame.InLobby(Level).CloseWindows();
        // The team is joined before the waiting windows are passed, so windows that joining brings
        // up are cleared as well and the row begins in the lobby.
        if (start == Start.InTeamWithChest)
            return TestGame.WithEvents(level: 40, ChestDay).JoinComputerTeam().PassWindows();
        if (start == Start.AtStarMatch)
        {
            // First half of the star match: the team is joined on the earlier day, before the
            // events are relisted for the later one.
            var match = TestGame.WithEvents(level: 40, StarMatchDay).JoinComputerTeam().PassWindows();
            // Windows are passed a second time because relisting can bring up new ones. The stars
            // come last, so they count towards the match as it stands after the relisting.
            match.RelistEvents(daysLater: 2).PassWindows().BringStars(VkConst.ActivityKey.teamMatch, 30);
            // Opened directly and not through the lobby button, so rows about this window don't
            // depend on that button.
            match.Open<HallTeamMatchRankWindow>();
            return match.Wait(1);
        }
        // The 500 coins cover the 100 that creating a team costs, so the create page is read by a
        // player who can pay.
        var game = TestGame.InLobby(Level, coins: 500, options: new() { Online = true }).CloseWindows();
        // Has to happen before the tap below, so that the team window is opened by a player who
        // already has a team.
        if (start == Start.InTeam)
            game.JoinComputerTeam();
        // Both online states end with the team window open and a second of play behind it, which
        // lets Leaders, Members and the rows tap its tabs straight away.
        return game.Tap("team_tab").Wait(1);
    }

    /// <summary>
    /// Gives the invitation's offset from its guide at the start and its own X at rest. With the
    /// middle of the screen at 0, a width of 720 would give "-720 -320": one width to the left,
    /// then the left edge at -360 plus 40.
    /// </summary>
    static string InvitationSlide(TestGame game)
    {
        // This start leaves the team window open, so it is closed before the invitation is called
        // up in the lobby.
        game.CloseWindows();
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TEAM_INVITE_GUIDE);
        var guide = game.Stage.Root.GetAllInChildren<HallTeamGuideBtn>().Single().Node;
        // The moving part is found as the first HitArea below the guide, so a touch area placed
        // ahead of it would be measured in its stead.
        var content = guide.GetAllInChildren<HitArea>().First().Node;
        // No frame is stepped between the notification and this line, so the slide is still at its
        // starting point. A wait put in before it would read a place along the way.
        var start = content.X - guide.X;
        // Long enough for the slide to end; the same node is then read again at rest.
        game.Wait(1.5);
        return $"{start} {content.X}";
    }

    /// <summary>
    /// Opens the leaderboards and, if a tab is named, that page of them. It needs the team window
    /// open, and returns the same game so that calls can be chained. Without a tab it stays on the
    /// page the leaderboards open with.
    /// </summary>
    static TestGame Leaders(TestGame game, string? tab = null)
    {
        game.Tap("Team_tab_leaders").Wait(1);
        return tab is null ? game : game.Tap(tab).Wait(1);
    }

    // A friend list as the server sends it: the player with a team first, a friend without one second.
    static TestGame Friends(TestGame game)
    {
        // The leaderboards must be open before the list is announced, since the window looked up
        // further down is the one that shows it.
        Leaders(game);
        // The player's own id in the first entry makes rank1 the own row, and 999999 makes rank2
        // another player's. Only the first has team_info, hence name1 is expected in rank1 and
        // name0 in rank2. The doubled braces mark the inserted value; single ones belong to the
        // JSON.
        var list = Json.Parse(
            $$"""
            [{ "user_id": {{UserInfoModel.Instance.UserId}}, "nickname": "Me", "level": 30, "ranking": 1, "cups": 4,
               "team_info": { "id": 7, "name": "Cosy" } },
             { "user_id": 999999, "nickname": "Ann", "level": 12, "ranking": 2, "cups": 2 }]
            """
        );
        // Plays the server's reply by sending it under the notice name that belongs to friend_all,
        // so the rows depend on this fixed list and not on what a server holds.
        ViewComponent.SendNotification(
            ProtocolConfig.NoticeOf("friend_all"),
            new Json
            {
                ["code"] = 0,
                ["action"] = "friend_all",
                ["list"] = list,
            }
        );
        var window = ViewFactory.Instance.OpenWindows.OfType<HallTeamRankingWindow>().Single();
        // The Top_friends tab is not tapped here, so the list's node is switched on by hand. If it
        // can't be found nothing happens on this line, and the row's comparison has to catch it.
        window.Node.FindDeep("friendsScroll")?.SetActive(true);
        return game.Wait(1);
    }

    /// <summary>
    /// Opens the members page of the team window, which must already be open. Changes to the team's
    /// data are best made and announced before this call, as OwnRowSecond does.
    /// </summary>
    static TestGame Members(TestGame game) => game.Tap("Team_tab_members").Wait(0.5);

    // Moves the player's own entry up to second in the server's order, so that its row lies in sight.
    static TestGame OwnRowSecond(TestGame game)
    {
        // The list is reordered here and written back as a new array below, so the result doesn't
        // hang on whether GetList hands out the stored list or a copy.
        var members = UserInfoModel.Instance.Team!["members"]!.GetList();
        // Throws unless exactly one entry has the player's id, so a team without the player stops
        // the row here.
        var own = members.Single(member => member.GetInt("user_id") == UserInfoModel.Instance.UserId);
        members.Remove(own);
        // Index 1 is the second place: A, B, C, Me becomes A, Me, B, C. At least one other member
        // must remain after the removal, or the insertion is out of range.
        members.Insert(1, own);
        // Index counts from 0, so the place is one more. Renumbering the whole list keeps the
        // ranking field in step with the new order, without gaps or doubles.
        foreach (var (place, member) in members.Index())
            member["ranking"] = place + 1;
        UserInfoModel.Instance.Team!["members"] = Json.Array(members);
        // Sent only once the new array is in place, so that a view which rebuilds on it finds the
        // new order.
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TEAM_INFO_CHANGED);
        return game.Wait(0.5);
    }

    // The player leads the team and taps the second member's row.
    static string KickBubbleOverNextRow(TestGame game)
    {
        // Leadership is given by changing the team data held by the client, with no request to the
        // server. The bubble for kicking depends on it, so it is set and announced before the
        // members page is opened.
        UserInfoModel.Instance.Team!["leader_id"] = UserInfoModel.Instance.UserId;
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TEAM_INFO_CHANGED);
        Members(game.Wait(0.5)).Tap("member2").Wait(1);
        // The bubble hangs as "down" or stands as "up". Single over both names makes the row fail
        // if neither or both are found, and the first child is the body whose bounds are measured.
        var bubble = game.NodesNamed("down").Concat(game.NodesNamed("up")).Single().Children[0];
        // The row and its neighbour are measured by their backgrounds, in world space, so they can
        // be compared with the bubble although the three have different parents.
        var (row, next) = (Band(game, "member2/bg"), Band(game, "member3/bg"));
        var shown = WorldRect(bubble);
        // One unit of slack at the top and bottom absorbs rounding: in a row from 100 to 200, a
        // bubble from 99.5 to 200.5 still counts as within. The check against the next row has no
        // slack, so any overlapping area counts.
        return $"within its row: {shown.Min.Y >= row.Min.Y - 1 && shown.Max.Y <= row.Max.Y + 1}, "
            + $"over the next: {!shown.Intersect(next).IsEmpty}";
    }

    /// <summary>
    /// The path must fit exactly one node; Single throws otherwise, so a wrong row can't be
    /// measured by chance.
    /// </summary>
    static Rect Band(TestGame game, string path) => WorldRect(game.NodesNamed(path).Single());

    /// <summary>
    /// Maps two opposite corners into world space, which gives the true bounds for nodes that are
    /// moved or scaled but not turned.
    /// </summary>
    static Rect WorldRect(Node node)
    {
        var (a, b) = (node.ToWorld(node.Rect.Min), node.ToWorld(node.Rect.Max));
        // Sorts the corners per axis, so that a node mirrored by a negative scale still yields a
        // rectangle whose Min lies below its Max.
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // How far the top of the photo stands above the foot of its message, in the message's own space.
    static float PhotoLift(Node headPar)
    {
        // Relies on the tree's shape: the photo is the first child of headPar, and headPar sits
        // directly in the message.
        var (photo, message) = (headPar.Children[0], headPar.Parent!);
        // The photo's top goes through world space because photo and message have different local
        // spaces. Taking off Rect.Min.Y measures from the foot wherever the origin lies: a top at
        // 35 over a foot at -60 gives 95.
        return message.ToLocal(photo.ToWorld(photo.Rect.Max)).Y - message.Rect.Min.Y;
    }

    // The chest window's parts that show, of those that change with the stars, and whether the count is the event's.
    static string ChestLook(TestGame game, int stars)
    {
        // The stars are brought before the lobby button is tapped, so the window is opened on the
        // new count.
        game.BringStars(VkConst.ActivityKey.teamChest, stars).Tap("team_chest").Wait(1);
        // The order of these names is the order in the result, so the expected text lists the node
        // before its frame. The filter runs only when the text is joined, still on the same frame.
        var shown = new[] { "nodeMatching", "frame_match", "nodeReward", "frame_reward" }.Where(game.Shows);
        var count = game.NodesNamed("labelStarCount").Single().Require<Label>().Text;
        // The label is compared with the Progress of the current record, not with the stars
        // argument. Without a current record the comparison is false.
        return $"{string.Join(" ", shown)}, stars shown: {count == TeamChestRecord.Current?.Progress}";
    }

    /// <summary>
    /// Gives the picture's name, a space and the count. A missing livesText node leaves the count
    /// blank and doesn't throw, while livesImage must be there exactly once.
    /// </summary>
    static string InboxLook(TestGame game)
    {
        var image = game.NodesNamed("livesImage").Single().Require<Image>();
        var count = game.NodesNamed("livesText").SingleOrDefault()?.GetAllInChildren<Label>().Single().Text;
        return $"{image.Picture?.Name} {count}";
    }

    /// <summary>
    /// Samples the tab's scale frame by frame after a tap and returns the smallest, the largest and
    /// the last value, which shows both swings of the pulse and that it comes to rest.
    /// </summary>
    static string PulseOfLeadersTab(TestGame game)
    {
        game.Open<HallTeamRankingWindow>();
        // The wait lets the window finish opening, so that the samples hold the tab's pulse and no
        // movement of the window's own.
        game.Wait(1).Tap("Team_tab_leaders");
        var scales = new List<float>();
        // Twelve frames have to span the whole pulse. If the pulse were made longer, the last
        // sample would no longer be 1 and this number would have to grow with it.
        for (var frame = 0; frame < 12; frame++)
            scales.Add(game.Step().NodesNamed("Team_tab_leaders").Single().Scale.X);
        // The extremes are rounded to one decimal, since a frame seldom falls right on the peak:
        // 0.93 still reads as 0.9. The last value keeps two decimals, so a tab resting at 0.98
        // would fail. The invariant format keeps the point in any culture.
        return FormattableString.Invariant($"{scales.Min():0.0} {scales.Max():0.0} {scales[^1]:0.##}");
    }

    /// <summary>
    /// Builds the window's component on a bare node, with no game or opening involved, and looks
    /// for the layout's name. The node itself bears the type's name, so a hit comes from what the
    /// component laid out. The type needs a constructor without parameters. The row joins the names
    /// that fail, so an empty text means success.
    /// </summary>
    static bool IsLaidOutAs(Type window, string name) =>
        new Node(window.Name).With((Component)Activator.CreateInstance(window)!).Find(name) is not null;

    // Which of the team page's frames and header parts show.
    static string PageFrames(TestGame game) =>
        string.Join(
            " ",
            new[] { "_defaultFrame", "_otherFrame", "noTeamLabel", "infoBtn", "onLine" }.Where(name =>
                game.NodesNamed(name).Any(node => node.IsActive)
            )
        );

    /// <summary>
    /// Turns the answers into "True" and "False" in the order of the names, so expected texts are
    /// read by position: for three names, "True False False" means that only the first shows. Names
    /// may be paths such as "rank1/bgRank".
    /// </summary>
    static string Shown(TestGame game, params string[] names) => string.Join(" ", names.Select(game.Shows));

    /// <summary>
    /// Reads the height of the window's title, on request after taking the team away. That change
    /// lasts, so the row has to read the height with a team first; the two calls in its text run
    /// from left to right and give "10 0".
    /// </summary>
    static float TitleY(bool withoutTeam = false)
    {
        if (withoutTeam)
        {
            UserInfoModel.Instance.Team = null;
            // No frame is stepped after this, so the title has to move while the notification is
            // being handled.
            ViewComponent.SendNotification(VkConst.Event.NOTICE_TEAM_INFO_CHANGED);
        }
        var window = ViewFactory.Instance.OpenWindows.OfType<HallTeamRankingWindow>().Single();
        // A missing title gives NaN, which can't be mistaken for the 0 expected without a team.
        return window.Node.FindDeep("teamTitle")?.Y ?? float.NaN;
    }

    // Which of the podium's badges, rank text and emblem a final rank shows.
    static string PodiumAt(int rank)
    {
        // The podium is built on a node of its own, outside any stage, so the row can ask for
        // final ranks without playing a match.
        var node = new Node("podium").With(new TeamMatchPodium());
        node.Require<TeamMatchPodium>().ShowFinish(rank, []);
        // A part counts only if it and its parents below the podium are switched on, because a
        // part can be on inside a group that is off. Rank 2 gives "rankNum[1]", as the badges
        // count from 0, rank 5 gives the fourth badge with its number, and rank 0 only the logo.
        var shown = node.SelfAndDescendants()
            .Where(part => part.Name.StartsWith("rankNum") || part.Name is "textPkFinish" or "logo")
            .Where(part => Ancestry(part, node).All(each => each.ActiveSelf))
            .Select(part => part.Name == "textPkFinish" ? $"{part.Name} {part.Require<Label>().Text}" : part.Name);
        return string.Join(" ", shown);
    }

    // Which content and which look of the action bubble show, opened at a height over the screen's middle.
    static string Bubble(TestGame game, float y, string mode)
    {
        // Earlier windows are closed first, because the row calls this twice and Single on the
        // next line allows one bubble. The height picks the look: 300 is expected to give "down",
        // and -300 "up".
        game.CloseWindows().Open<HallOneUserBtn>(new Vector2(0, y), mode, 1);
        var window = game.Wait(1).Stage.Root.GetAllInChildren<HallOneUserBtn>().Single().Node;
        // Names are gathered in tree order, which puts the content before the look, as in
        // "content[2] down". More than one active content would show up as an extra name and fail
        // the row.
        var shown = window
            .SelfAndDescendants()
            .Where(node => node.IsActive && (node.Name.StartsWith("content[") || node.Name is "up" or "down"))
            .Select(node => node.Name);
        return string.Join(" ", shown);
    }

    /// <summary>
    /// Walks from a node up to the root but leaves the root out, so for the root itself it yields
    /// nothing and a check over the result holds. If the given root is not above the node, the walk
    /// ends at the top of the tree.
    /// </summary>
    static IEnumerable<Node> Ancestry(Node node, Node root)
    {
        for (var each = node; each is not null && each != root; each = each.Parent)
            yield return each;
    }

    /// <summary>
    /// Makes a prize icon without a window and gives the scale and height of the one picture inside
    /// it, as "0.8 -15"; the minus means lower.
    /// </summary>
    static string PlaceOfPrize(float scale)
    {
        // The scale and offset sit on the icon's only child, not on the icon itself. If no icon is
        // made, both values come out blank and the comparison fails without an exception.
        var icon = TeamMatchCell.PrizeIcon(FreeHammer.GetList(), 100, scale)?.Children.Single();
        return FormattableString.Invariant($"{icon?.Scale.X:0.##} {icon?.Y:0.##}");
    }
}
