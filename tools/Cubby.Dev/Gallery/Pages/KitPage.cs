/*
 * Shows the interface kit in two sample windows and then in the game's own language windows. The
 * samples are nested window classes whose Layout builds a tree of kit parts, so they go through
 * gallery.Window like any real window. The language window is opened by hand instead, because it
 * has to stay open for the tap that brings up the question.
 */
namespace Cubby.Dev;

/// <summary>The kit's parts, and the language windows as the plainest use of them.</summary>
sealed class KitPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        using var game = TestGame.OnWallpaper(gallery.Options);
        gallery.Window<Parts>(game, "parts");
        gallery.Window<Controls>(game, "controls");
        // This window stays open to the end of the page: the tip is shown over it, and the last
        // tap needs its buttons.
        game.Open<LanguageUI>();
        HallTipWindow.ShowWord("tap_to_continue");
        gallery.Shot(game.Wait(0.5), "language");
        // A change to another language, so that the question names two.
        var other = gallery.Options.Language == "Japanese" ? "English" : "Japanese";
        // The button's name is the language's name with Btn after it. A run in Japanese taps
        // EnglishBtn, and a run in any other language, English included, taps JapaneseBtn.
        gallery.Shot(game.Tap($"{other}Btn").Wait(3.5), "confirm");
    }

    /// <summary>
    /// The parts that belong in a dialog: headings, pictures, orbs, a badge, progress, a countdown
    /// and the buttons.
    /// </summary>
    sealed class Parts : BaseWindow
    {
        /// <summary>
        /// Bind hands out a part while the tree is being built, which lets the dialog be one
        /// expression. The parts that need a value get it afterwards, before the dialog is
        /// returned.
        /// </summary>
        protected override Node Layout()
        {
            var dialog = Kit.Dialog(
                "shop",
                onClose: Close,
                Kit.Heading("goals"),
                Kit.Well(
                    Kit.Row(
                        24,
                        Kit.Picture("kit/chest", 130),
                        Kit.Picture("kit/gift:blue", 110),
                        Kit.Picture("kit/trophy", 110)
                    )
                ),
                Kit.Body("tap_to_continue"),
                Kit.Row(
                    24,
                    Kit.Orb("kit/star").With(Kit.Badge().At(42, -42).Bind(out Badge badge)),
                    Kit.Orb("kit/lock"),
                    Kit.Orb("kit/gear")
                ),
                Kit.ProgressBar().Bind(out ProgressBar bar),
                Kit.Countdown().Bind(out CountDownTimer countdown),
                Kit.Button("play", ButtonColour.Green, Close),
                Kit.AdButton("free", Close),
                Kit.Row(
                    12,
                    Kit.Button("back", ButtonColour.Orange, Close, 260, 88),
                    Kit.Button("quit", ButtonColour.Red, Close, 260, 88)
                )
            );
            badge.ShowCount(3);
            bar.Show(7, 10);
            // The end is counted from the current time, so the countdown is running whenever the
            // page is drawn. 5,000,000 milliseconds are 5,000 seconds, or 1 hour, 23 minutes and
            // 20 seconds.
            countdown.SetEndTime(CountDownTimer.CurrentTimeMillis() + 5_000_000);
            return dialog;
        }
    }

    /// <summary>
    /// The parts that belong on a full page. Their handlers are empty or null, since Draw only
    /// pictures them and taps none, so a handler must be given before a part here is tapped.
    /// </summary>
    sealed class Controls : BaseWindow
    {
        protected override Node Layout()
        {
            // The slider, the side button's caption and the price come out of this expression, so
            // they can be filled only once the whole page is built. The caption is a fixed text
            // and not a live countdown, which keeps it the same in each run.
            var page = Kit.Page(
                "shop",
                onClose: Close,
                Kit.Column(
                        18,
                        Kit.Tabs(660, _ => { }, "goals", "shop", "later"),
                        Kit.Card(660, 110)
                            .With(
                                Kit.Picture("kit/medal:gold:1", 70).At(-270, 2),
                                Kit.Text("Player_Key", Styles.Strong)
                            ),
                        Kit.Card(660, 110, "green")
                            .With(
                                Kit.Picture("kit/medal:steel:2", 70).At(-270, 2),
                                Kit.RedDot().Hidden(false).At(310, 40)
                            ),
                        Kit.Panel(660, 130)
                            .With(
                                Kit.Row(
                                    24,
                                    Kit.Switch(true, null),
                                    Kit.Switch(false, null),
                                    Kit.CheckBox(true, null),
                                    Kit.RoundButton("info", ButtonColour.Blue, null)
                                )
                            ),
                        Kit.Field("Player_Key", 20),
                        Kit.Slider(Kit.ContentWidth).Bind(out Slider slider),
                        Kit.Bubble(520, tailX: -120, Kit.Body("tap_to_continue", 460)),
                        Kit.Row(
                            30,
                            Kit.SideButton("kit/key", null, out var caption),
                            Kit.Spinner(),
                            Kit.Rays(150),
                            Kit.Picture("kit/hand")
                        ),
                        Kit.PriceButton("buy", out var price, null, currency: "kit/star")
                    )
                    .FittedUnderBar()
            );
            (slider.Value, caption.Text, price.Text) = (0.4f, "02d 14h", "100");
            return page;
        }
    }
}
