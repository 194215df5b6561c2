/*
 * Drives the red envelopes through a running test game, from the model's table of amounts and the
 * server's replies to the windows that show them. The tests share the one RedPaperConfigModel
 * instance, so each starts a game of its own, and those that read amounts call Init before they
 * set the record. Credits are then made by the model or by opening a window, and checked in the
 * model, in the stored record and on the screen.
 */
namespace Cubby.Game.Tests;

/// <summary>The red envelopes, as they would work if they were turned on.</summary>
public sealed class RedEnvelopeTests
{
    static RedPaperConfigModel Model => RedPaperConfigModel.Instance;

    /// <summary>
    /// In the first row a total of -1 counts as no total: the credit gives 6.01, not 5.01, and the
    /// place moves from 0 to 1. The other two rows must stay as they are, one at a total of 47.95,
    /// the other at place 390 although its total is just 10.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 6.01, 1)]
    [InlineData(47.95, 53, 47.95, 53)]
    [InlineData(10, 390, 10, 390)]
    public void An_old_record_credits_from_the_table_up_to_its_ceiling(double before, int place, double after, int next)
    {
        using var game = TestGame.InLobby(level: 11);
        Model.Init();
        // Saving the record without level_max and then calling Init again makes the model load it
        // as an old one.
        Model.Data["config"]?.Remove("level_max");
        Model.Save();
        Model.Init();
        (Model.AmountTotal, Model.LocalMoneyTime) = ((decimal)before, place);

        // Opening the window is what credits the amount; the test makes no call for it.
        game.Open<RedPaperHwOpenWindow>();

        Assert.Equal((decimal)after, Model.AmountTotal);
        Assert.Equal(next, Model.LocalMoneyTime);
        // The tip opens within a second of the tap and has closed by itself three seconds later.
        Assert.True(game.Tap("RB_paypal").Wait(1).IsOpen<RedPaperHwTipWindow>());
        Assert.False(game.Wait(3).IsOpen<RedPaperHwTipWindow>());
    }

    // A float would store and send the first 6.01 as 6.010000228881836, and its sums would drift from the cents.
    [Fact]
    public void Amounts_stay_exact_from_the_table_and_the_reply_to_the_record_and_the_screen()
    {
        using var game = TestGame.InLobby(level: 11);
        Model.Init();
        (Model.AmountTotal, Model.LocalMoneyTime) = (-1, 0);
        // The credits take places 0, 1 and 2 of the table, so the total runs 6.01, 10.01, 14.17.
        for (var credit = 0; credit < 3; credit++)
            Model.CreditLocally();
        Assert.Equal(6.01m + 4.00m + 4.16m, Model.AmountTotal);
        Assert.Equal("14.17", UserInfoModel.Instance.Server["red_paper_config"]?["paper_amount_total"]?.ToJson());

        // The target comes as a string and the other amounts as numbers, and both forms must be
        // read exactly. The target is then stored as a number, without quotes.
        var reply = Json.Parse("""{ "status": true, "qqq": 0.07, "total_qqq": 14.24, "max_qqq": "50.01" }""");
        Assert.True(Model.Credit(reply));
        Assert.Equal((0.07m, 14.24m, 50.01m), (Model.AmountThisTime, Model.AmountTotal, Model.AmountTarget));
        Assert.Equal("50.01", Model.Data["requestResult"]?["amountTarget"]?.ToJson());
        Model.Data.EnsureObject("config")["new_redenvelope"] = true;
        game.Open<RedPaperHwOpen2Window>();
        Assert.Contains(Word.Format("RBopen1_stn1", "14.24"), game.Texts());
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
        // FromCurrentLevel must agree with 11, the level this game is at.
        Assert.Equal(3, Model.FindNextRedPaperLevel(RedPaperConfigModel.FromCurrentLevel));

        Model.RequestRedpaperStatus();
        game.Wait(1).Open<RedPaperHwWithdrawWindow>();
        // Each account's tab shows that account's withdraw button.
        var buttons = () => (game.Shows("btnPP"), game.Shows("btnAM"));
        // The same field is kept through the changes of tab, so its text shows what each change
        // did to it.
        var field = game.Stage.Root.FindDeep("input")!.Require<TextField>();
        Assert.Equal((true, false, Word.GetWord("RBC_email")), (game.Shows("btnPP"), game.Shows("btnAM"), field.Text));
        // Each change of tab writes the prompt into the field again; choosing the chosen tab keeps what was typed.
        game.Tap("input").Press(EditKey.SelectAll).Type("robin@example.org").Tap("RB_paypal");
        Assert.Equal("robin@example.org", field.Text);
        game.Tap("RB_amazon");
        Assert.Equal((false, true, Word.GetWord("RBC_email")), (game.Shows("btnPP"), game.Shows("btnAM"), field.Text));
        game.Tap("RB_paypal");
        // Coming back to this tab has put the prompt in the field again, so the address is typed
        // anew before the button is tapped.
        game.Tap("input").Press(EditKey.SelectAll).Type("robin@example.org").Tap("btnPP").Wait(1);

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
        // The two waits stand on either side of the limit: nothing plays at 9.5 seconds, and the
        // clip plays at 10.5.
        game.Wait(9.5);
        Assert.Null(ani.Current);
        game.Wait(1);
        Assert.Equal("Redbaghw_icon", ani.Current);
    }

    /// <summary>
    /// Spaces around the address are allowed. A last part of five letters passes and one of six
    /// fails, as do a domain without a dot and a name with a plus sign.
    /// </summary>
    [Theory]
    [InlineData(" a.b@mail.example.world ", true)]
    [InlineData("a@example.museum", false)]
    [InlineData("a@example", false)]
    [InlineData("a+b@example.org", false)]
    public void Addresses_are_checked(string text, bool isSound) =>
        Assert.Equal(isSound, RedPaperHwWithdrawWindow.CheckIsEmail(text));
}
