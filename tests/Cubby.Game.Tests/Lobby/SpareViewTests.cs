namespace Cubby.Game.Tests;

/// <summary>Views that are built for layouts which no screen has yet: each still does its job once it is put on one.</summary>
public class SpareViewTests
{
    static UserInfoModel Player => UserInfoModel.Instance;

    static T Mount<T>(T view)
        where T : Component
    {
        ViewFactory.Instance.UICanvas!.Add(new Node(typeof(T).Name).With(view));
        return view;
    }

    /// <summary>
    /// Asks for the name "Juniper" while the server hears another command, so that its answer never comes back as this
    /// one's; gives the panel and the notice that a late answer would come by.
    /// </summary>
    static (ChangeNameWindow Panel, string Notice) AskUnanswered(TestGame game, double seconds)
    {
        var protocol = ProtocolConfig.Instance.Protocols["profile_change_name"]!;
        var command = protocol.GetString("cmd");
        var panel = Mount(new ChangeNameWindow());
        panel.Show("Juniper");
        protocol["cmd"] = "profile_lives_gift";
        game.Tap("ok").Wait(seconds);
        protocol["cmd"] = command;
        return (panel, protocol.GetString("notice"));
    }

    [Fact]
    public void The_name_panel_has_the_server_confirm_a_name()
    {
        using var game = TestGame.InLobby(options: new() { Online = true });
        var panel = Mount(new ChangeNameWindow());
        panel.Show("Juniper");
        game.Tap("ok").Wait(1);
        Assert.Equal(("Juniper", false), (Player.Name, panel.Node.ActiveSelf));
    }

    [Fact]
    public void The_name_panel_gives_up_past_its_patience_and_says_so_again_when_an_acceptance_comes_late()
    {
        using var game = TestGame.InLobby(options: new() { Online = true });
        var (panel, notice) = AskUnanswered(game, seconds: 1.6);
        Assert.Equal((false, true), (panel.Node.ActiveSelf, game.IsOpen<HallTipWindow>()));

        game.RunUntil(() => !game.IsOpen<HallTipWindow>());
        SceneTestEx.Post(notice, new Json { ["code"] = 0, ["re_name_chance"] = 1 });
        Assert.Equal((true, "Player"), (game.IsOpen<HallTipWindow>(), Player.Name));
    }

    // A name the server refuses leaves the panel open for another, and nothing is said.
    [Fact]
    public void The_name_panel_stays_open_and_quiet_when_the_server_refuses_the_name()
    {
        using var game = TestGame.InLobby(options: new() { Online = true });
        var (panel, notice) = AskUnanswered(game, seconds: 0.5);
        SceneTestEx.Post(notice, new Json { ["code"] = 400101 });
        Assert.Equal((true, false, "Player"), (panel.Node.ActiveSelf, game.IsOpen<HallTipWindow>(), Player.Name));
    }

    // A locked picture that is still loading says so; once it has come it says it is locked; an open one says nothing.
    [Fact]
    public void A_locked_cell_says_why_it_can_t_be_chosen()
    {
        using var game = TestGame.InLobby().CloseWindows();
        var entry = PersonalInfoModel.Instance.Entries(isFrame: false)["1"]!;
        var cell = Mount(new HeadPrefab(1, isFrame: false, _ => { }));
        cell.SetLock(true);
        string Says(bool isDownloaded)
        {
            game.CloseWindows();
            entry["download"] = isDownloaded;
            cell.OnClickLockState(1, isFrame: false);
            return game.IsOpen<HallTipWindow>() ? string.Join(" ", game.Texts()) : "";
        }
        Assert.Contains(Word.GetWord("Pr_tip2"), Says(isDownloaded: false));
        Assert.Contains(Word.GetWord("Pr_tip3"), Says(isDownloaded: true));
        cell.SetLock(false);
        Assert.Equal("", Says(isDownloaded: true));
    }

    // The panel's labels hold the name to confirm and the changes left: two, or else one.
    [Theory]
    [InlineData(2, "TWO")]
    [InlineData(1, "ONE")]
    [InlineData(0, "ONE")]
    public void The_name_panel_writes_the_name_and_the_changes_left_in_its_labels(int chances, string word)
    {
        using var game = TestGame.InLobby();
        Player.Data["changeNameChance"] = chances;
        var panel = Mount(new ChangeNameWindow());
        panel.Show("Marigold");
        Assert.Equal(
            ("Marigold", Word.Format("CgeNm_edit_stn", Word.GetWord(word))),
            (
                panel.Node.FindDeep("labelConfirmName")!.Require<Label>().Text,
                panel.Node.FindDeep("times")!.Require<Label>().Text
            )
        );
    }

    [Fact]
    public void The_name_panel_says_so_when_the_link_is_down()
    {
        using var game = TestGame.InLobby();
        Mount(new ChangeNameWindow()).Show("Marigold");
        game.Tap("ok");
        Assert.Contains(Word.GetWord("In_badinter"), game.Texts());
        Assert.NotEqual("Marigold", Player.Name);
    }

    // A locked chapter's frame is grey and its picture darkened, in its own colours.
    [Fact]
    public void The_album_button_opens_the_album_with_its_locked_chapters_greyed()
    {
        using var game = TestGame.InLobby();
        var button = Mount(new ChapterView());
        game.Tap(button.Node);
        Assert.True(game.IsOpen<ChapterWindow>());
        var chapters = game.NodesNamed("chapter").ToList();
        Assert.Contains(chapters, chapter => chapter.FindDeep("mapLock")!.ActiveSelf);
        Assert.All(
            chapters,
            chapter =>
            {
                var isLocked = chapter.FindDeep("mapLock")!.ActiveSelf;
                var picture = chapter.FindDeep("center_image")!;
                Assert.Equal(isLocked, picture.Parent!.Children[0].IsGrey);
                Assert.Equal(isLocked ? 0.5f : 1, picture.Require<Image>().Colour.R);
                Assert.False(picture.IsGrey || picture.Parent.IsGrey);
            }
        );
    }

    [Fact]
    public void A_dealt_card_lands_on_its_place_and_turns_over_when_picked()
    {
        using var game = TestGame.InLobby();
        var card = Mount(new DailyCardCell());
        card.SetProp(VkConst.PROP_ID.COIN, 50, seconds: 0);
        card.MoveToPos(new(120, 40), 0.6f, Ease.OutQuad, rate: 0.2f);
        game.Wait(1);
        Assert.Equal(new(120, 40), card.Node.Position);
        Assert.Equal(DailyCardCell.Stand, card.Node.GetInChildren<ClipPlayer>()!.Current);
        card.Select();
        game.Wait(1);
        Assert.Equal(DailyCardCell.FaceUp, card.Node.GetInChildren<ClipPlayer>()!.Current);
        Assert.Contains("50", string.Join(" ", game.Texts()));
    }

    // A chest's card turns over on its animator: its back until half-way, and it lands with a sound and its sparkle.
    [Fact]
    public void A_chest_card_turns_on_its_animator_and_lands_with_its_sound_and_sparkle()
    {
        using var game = TestGame.InLobby();
        var card = Mount(new ChestPropTipCell());
        card.SetProp(PropHelper.CreatePropInfo(VkConst.PROP_ID.COIN, 50));
        game.TakeSounds();
        card.Turn();
        var (front, particle) = (card.Node.FindDeep("nodeFront")!, card.Node.FindDeep("particle")!);
        Assert.Equal((true, false), (front.ActiveSelf, particle.ActiveSelf));
        Assert.Equal("card_turn", card.Node.FindDeep("aniTurn")!.Require<ClipPlayer>().Current);
        game.Wait(0.5);
        Assert.Equal((false, true), (front.ActiveSelf, particle.ActiveSelf));
        Assert.Contains(game.TakeSounds(), sound => sound.EndsWith(" daily_bonus_card_land", StringComparison.Ordinal));
    }

    [Fact]
    public void The_master_look_shows_in_the_entered_match_but_not_in_a_side_level()
    {
        using var game = TestGame.InLobby(level: MasterMatchHelper.ReachLevel + 1);
        Node master = new("master"),
            normal = new("normal");
        ViewFactory
            .Instance.UICanvas!.Add(new Node("looks").With(master, normal))
            .With(new MaterHelperForNodeShow([master], [normal]));
        Assert.Equal((false, true), (master.ActiveSelf, normal.ActiveSelf));

        MasterMatchModel.Instance.SetEnter();
        Assert.Equal((true, false), (master.ActiveSelf, normal.ActiveSelf));

        MonthActivityHelper.SetInSideLevel(true, 1);
        ViewComponent.SendNotification(VkConst.Event.NOTICE_CHANGE_LEVEL_MODEL);
        Assert.Equal((false, true), (master.ActiveSelf, normal.ActiveSelf));
    }
}
