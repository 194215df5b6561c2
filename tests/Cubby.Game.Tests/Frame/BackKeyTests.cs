/*
 * Checks what one press of the back key does for different stacks of open windows, in the lobby
 * and in a level. Each row names a place, an arrangement and the windows expected afterwards. The
 * test starts from a scene with no window open, lets Arrange build the stack, presses once, and
 * compares the sorted names of the windows still open.
 */
namespace Cubby.Game.Tests;

public sealed class BackKeyTests
{
    const string Endless = SceneTestEx.Endless;

    /// <summary>
    /// Where the key is pressed, what is open there, and the windows open after one press, at once and a second later. A
    /// window with a button for the key has it pressed even under another window, as the month's days are under their help.
    /// </summary>
    [Theory]
    [InlineData("lobby", "", nameof(GameQuitWindow))]
    [InlineData("lobby", "the lobby's mask", "")]
    [InlineData("lobby", "the shop without a top window", "")]
    [InlineData("lobby", "the quit window over the shop", nameof(HallShopView))]
    [InlineData("lobby", "a window over a team's bubble", $"{nameof(GameQuitWindow)} {nameof(HallOneUserBtn)}")]
    [InlineData("lobby", "a window over a message's bubble", nameof(HallOneUserBtn))]
    [InlineData("lobby", "a window over a chest's opening", $"{nameof(LanguageUI)} {nameof(OpenChestWindow)}")]
    [InlineData("lobby", "the purchase's result", "")]
    [InlineData("lobby", "a help over the month's days", nameof(MonthActivityHelpWindow))]
    [InlineData("level", "a window over the board", "")]
    [InlineData("level", "a window over the settings", $"{nameof(GameQuitWindow)} {nameof(GameSetWindow)}")]
    public void One_press_acts_on_the_top_window_or_else_on_the_scene(string place, string open, string after)
    {
        using var game =
            place == "lobby" ? TestGame.InLobby(level: 20).ClearLobby() : TestGame.InLevel(Endless + "| r r b");
        // The scene must start bare, or a leftover window would take the press instead of the
        // arranged one.
        Assert.Empty(OpenWindows());
        Arrange(game, open);

        game.Back();
        // Over a team's bubble the press closes LanguageUI and also opens the quit window, whereas
        // over a message's bubble it only closes LanguageUI, and over a chest's opening it closes
        // nothing.
        Assert.Equal(after, string.Join(' ', OpenWindows()));
        // The second reading catches a window that closes or opens late, after the press itself
        // was handled.
        game.Wait(1);
        Assert.Equal(after, string.Join(' ', OpenWindows()));
    }

    /// <summary>
    /// Builds the stack that a row names. The names must match the rows letter for letter, since an
    /// unmatched one, like the empty one, opens nothing and tests the bare scene.
    /// </summary>
    static void Arrange(TestGame game, string open)
    {
        switch (open)
        {
            case "the lobby's mask":
                HallFacade.Instance.InstanceScene!.MaskObj.SetActive(true);
                break;
            case "the shop without a top window":
                game.Open<HallShopView>();
                // Opening a window and closing it again leaves the shop open without being the top
                // window.
                game.Open<LanguageUI>().Close();
                break;
            case "the quit window over the shop":
                game.Open<HallShopView>();
                game.Open<GameQuitWindow>();
                break;
            case "a window over a team's bubble" or "a window over a message's bubble":
                var mode = open.Contains("team") ? HallOneUserBtn.ViewTeam : HallOneUserBtn.Report;
                game.Open<HallOneUserBtn>(Vector2.Zero, mode, null);
                game.Open<LanguageUI>();
                break;
            case "a window over a chest's opening":
                game.Open<OpenChestWindow>(VkConst.PROP_FROM.STAR_CHEST);
                game.Open<LanguageUI>();
                break;
            case "the purchase's result":
                game.Open<HallShopBuySuccess>(true);
                break;
            case "a help over the month's days":
                game.Open<MonthActivityWindow>();
                game.Wait(1).Tap("help");
                break;
            case "a window over the board":
                game.Open<LanguageUI>();
                break;
            case "a window over the settings":
                game.Tap("settings").WaitFor<GameSetWindow>().Open<LanguageUI>();
                break;
        }
        // Gives the windows a second to finish opening before the key is pressed.
        game.Wait(1);
    }

    /// <summary>
    /// Sorted, so a row must list its expected names in that order and not in the order of opening.
    /// </summary>
    static IEnumerable<string> OpenWindows() =>
        ViewFactory.Instance.OpenWindows.Select(window => window.GetType().Name).Order();
}
