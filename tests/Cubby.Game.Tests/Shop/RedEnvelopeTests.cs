namespace Cubby.Game.Tests;

/// <summary>The red envelopes, as they would work if they were turned on.</summary>
public sealed class RedEnvelopeTests
{
    static RedPaperConfigModel Model => RedPaperConfigModel.Instance;

    [Theory]
    [InlineData(-1, 0, 6.01, 1)]
    [InlineData(47.95, 53, 47.95, 53)]
    [InlineData(10, 390, 10, 390)]
    public void An_old_record_credits_from_the_table_up_to_its_ceiling(float before, int place, float after, int next)
    {
        using var game = TestGame.InLobby(level: 11);
        Model.Init();
        Model.Data["config"]?.Remove("level_max");
        Model.Save();
        Model.Init();
        (Model.AmountTotal, Model.LocalMoneyTime) = (before, place);

        game.Open<RedPaperHwOpenWindow>();

        Assert.Equal(after, Model.AmountTotal, 0.001);
        Assert.Equal(next, Model.LocalMoneyTime);
        Assert.True(game.Tap("RB_paypal").Wait(1).IsOpen<RedPaperHwTipWindow>());
        Assert.False(game.Wait(3).IsOpen<RedPaperHwTipWindow>());
    }

    [Fact]
    public void The_lobby_hides_them_and_the_server_ends_them()
    {
        using var game = TestGame.WithEvents(level: 11);
        Assert.DoesNotContain(Word.GetWord("RB_button"), game.Texts());
        Model.Init();
        Assert.True(Model.CheckLevelHallCanShowRedPaper(11));
        Assert.False(Model.CheckLevelHallCanShowRedPaper(12));
        Assert.Equal(3, Model.FindNextRedPaperLevel(11));

        Model.RequestRedpaperStatus();
        game.Wait(1).Open<RedPaperHwWithdrawWindow>();
        // Each account's tab shows that account's withdraw button.
        var buttons = () => (game.Shows("btnPP"), game.Shows("btnAM"));
        Assert.Equal((true, false), buttons());
        game.Tap("RB_amazon");
        Assert.Equal((false, true), buttons());
        game.Tap("RB_paypal");
        game.Tap("email").Type("robin@example.org").Tap("btnPP").Wait(1);

        Assert.False(Model.CheckLevelHallCanShowRedPaper(11));
        Assert.Contains(Word.GetWord("RBC_tips_fail1"), game.Texts());
    }

    [Fact]
    public void A_shown_envelope_button_pulses_by_its_clip_once_the_lobby_has_been_idle_ten_seconds()
    {
        using var game = TestGame.WithEvents(level: 11);
        game.PassWindows();
        // Nothing turns the envelopes on; the button is shown as if something had.
        var button = game.Stage.Root.FindDeep("red_envelope")!;
        button.Parent!.SetActive(true);
        var ani = button.Require<ClipPlayer>();
        game.Wait(9.5);
        Assert.Null(ani.Current);
        game.Wait(1);
        Assert.Equal("Redbaghw_icon", ani.Current);
    }

    [Theory]
    [InlineData(" a.b@mail.example.world ", true)]
    [InlineData("a@example.museum", false)]
    [InlineData("a@example", false)]
    [InlineData("a+b@example.org", false)]
    public void Addresses_are_checked(string text, bool isSound) =>
        Assert.Equal(isSound, RedPaperHwWithdrawWindow.CheckIsEmail(text));
}
