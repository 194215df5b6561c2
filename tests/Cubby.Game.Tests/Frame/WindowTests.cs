/*
 * Drives windows, the back key, masks, countdowns and task queues through a running game. Windows
 * are opened through TestGame or ViewFactory, and the outcome is read from BaseWindow.TopWindow,
 * the node tree and the log. The small window classes at the end each set one trait or record
 * their hooks, so that a test can isolate a single rule. A test that needs another start or screen
 * shape opens a second game of its own.
 */
namespace Cubby.Game.Tests;

public sealed class WindowTests : IDisposable
{
    readonly TestGame game = TestGame.OnWallpaper();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Closing the top window clears TopWindow instead of handing it to the window beneath, so the
    /// second press finds nothing to close and LanguageUI stays.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_top_window_and_does_not_bring_back_the_one_before()
    {
        game.Open<LanguageUI>();
        LanguageUI.temp_language = "German";
        game.Open<CheckLanguageUI>();
        game.Back();
        Assert.Equal((true, false), (game.IsOpen<LanguageUI>(), game.IsOpen<CheckLanguageUI>()));
        game.Back();
        Assert.True(game.IsOpen<LanguageUI>());
    }

    [Fact]
    public void A_help_closed_by_the_back_key_leaves_no_top_window_behind_it()
    {
        game.Open<LanguageUI>();
        game.Open<CrownHelpWindow>();
        game.Back();
        Assert.Equal((true, false), (game.IsOpen<LanguageUI>(), game.IsOpen<CrownHelpWindow>()));
        Assert.Null(BaseWindow.TopWindow);
        game.Back();
        Assert.True(game.IsOpen<LanguageUI>());
    }

    /// <summary>
    /// Kept outlives its closing, so its counters run on over all three showings and tell which of
    /// them reached OnShowFinish.
    /// </summary>
    [Fact]
    public void A_window_shown_again_runs_its_hooks_at_once_and_one_kept_after_closing_mid_pop_pops_anew()
    {
        var window = game.Open<Kept>("first");
        var dim = window.Node.Find("windowMask")!.Require<Box>();
        game.Wait(1);
        // The window is already up, so OnShow and OnShowFinish both run within this call: no frame
        // passes before the count is 2, and scale and dim stay at their final values.
        ViewFactory.Instance.PopupWindow<Kept>("again");
        Assert.Equal((2, Vector2.One, Kit.WindowDim.Opacity), (window.Finishes, window.Node.Scale, dim.Colour.A));
        Assert.Equal(["first", "again"], window.Shows);

        window.Close();
        // After a close the same instance comes back, but the pop starts over from scale 0.98 and
        // a clear dim.
        Assert.Same(window, ViewFactory.Instance.PopupWindow<Kept>("anew"));
        Assert.Equal((new Vector2(0.98f), 0f), (window.Node.Scale, dim.Colour.A));
        game.Wait(0.1);
        // Closing 0.1 seconds into the pop must stop it. Otherwise the scale would go on changing,
        // or a third finish would be counted, during the second that follows.
        window.Close();
        var stopped = window.Node.Scale;
        game.Wait(1);
        Assert.Equal((2, stopped, false), (window.Finishes, window.Node.Scale, window.Node.ActiveSelf));
    }

    /// <summary>
    /// Opening by type and opening by type parameter must share one registry key, or the second
    /// call would build a second window. For a nested class the full name joins the outer and inner
    /// names with a plus sign.
    /// </summary>
    [Fact]
    public void A_window_opened_by_its_class_as_a_value_is_registered_under_the_class_s_full_name()
    {
        var window = ViewFactory.Instance.PopupWindow(typeof(Kept), "first");
        Assert.IsType<Kept>(window);
        Assert.Same(window, ViewFactory.Instance.GetWindow("Cubby.Game.Tests.WindowTests+Kept"));
        Assert.Same(window, ViewFactory.Instance.PopupWindow<Kept>("again"));
        Assert.Equal(["first", "again"], ((Kept)window).Shows);

        var empty = Assert.Throws<ArgumentException>(() => ViewFactory.Instance.GetWindow(""));
        Assert.Equal("GetWindow windowType is null", empty.Message);
        // The expected error is announced before the call that logs it. Node is no window class,
        // so the call logs and returns null instead of throwing.
        game.ExpectError("CreateWindow Error!!::");
        Assert.Null(ViewFactory.Instance.PopupWindow(typeof(Node)));
    }

    /// <summary>
    /// WithBackButton is modal, so opening it leaves LanguageUI as the top window.
    /// </summary>
    [Fact]
    public void Only_a_normal_window_becomes_the_top_window_and_only_its_own_close_clears_it()
    {
        var language = game.Open<LanguageUI>();
        game.Open<WithBackButton>((Action)(() => { }));
        Assert.Same(language, BaseWindow.TopWindow);

        var docked = game.Open<Docked>();
        var hiding = game.Open<HidesOther>();
        // HidesOther opened over a docked window hides neither that one nor LanguageUI further
        // back; opened straight over LanguageUI, as at the end of this test, it does hide it.
        Assert.Equal((true, true), (docked.IsShow, language.IsShow));
        docked.Close();
        // Closing a window that is not on top, even twice, must leave TopWindow alone.
        docked.Close();
        Assert.Same(hiding, BaseWindow.TopWindow);
        hiding.Close();
        Assert.Null(BaseWindow.TopWindow);

        game.Open<LanguageUI>();
        game.Open<HidesOther>();
        Assert.False(language.IsShow);
    }

    [Fact]
    public void While_one_finger_is_down_a_second_finger_s_tap_is_lost()
    {
        // This local game hides the field of the same name for the rest of the test.
        using var game = TestGame.InLobby();
        var settings = game.PointOf("settings");

        game.Stage.Input.FeedPress(new(Screen.Width / 2, Screen.Height / 2), finger: 1);
        game.Stage.Input.FeedPress(settings, finger: 2);
        game.Stage.Input.FeedRelease(settings, finger: 2);
        game.Stage.Input.FeedRelease(new(Screen.Width / 2, Screen.Height / 2), finger: 1);
        game.Wait(1);
        Assert.False(game.IsOpen<HallSettingsWindow>());

        // With both fingers up the same button works, which shows that the earlier tap was lost to
        // the held finger and not to a blocked button.
        game.Tap("settings").WaitFor<HallSettingsWindow>();
    }

    /// <summary>
    /// The modal window registers its button but never becomes the top window, so the first press
    /// does nothing. Once LanguageUI is on top, the back key presses that button and does not close
    /// LanguageUI.
    /// </summary>
    [Fact]
    public void The_back_key_leaves_a_window_s_own_button_alone_while_no_window_is_on_top()
    {
        var presses = 0;
        game.Open<WithBackButton>((Action)(() => presses++));
        game.Back();
        Assert.Equal(0, presses);
        game.Open<LanguageUI>();
        game.Back();
        Assert.Equal((1, true), (presses, game.IsOpen<LanguageUI>()));
    }

    /// <summary>
    /// ADRewardCoinWindow blocks the key although LanguageUI, opened later, would close on its own.
    /// </summary>
    [Fact]
    public void The_back_key_does_nothing_while_a_window_of_the_fixed_list_is_open_even_behind_another()
    {
        game.Open<ADRewardCoinWindow>();
        game.Open<LanguageUI>();
        game.Back();
        Assert.Equal((true, true), (game.IsOpen<ADRewardCoinWindow>(), game.IsOpen<LanguageUI>()));
    }

    [Fact]
    public void The_dim_mask_is_black_and_the_touch_mask_covers_the_screen_or_just_the_window()
    {
        var window = game.Open<LanguageUI>();
        var (dim, touch) = (window.Node.Find("windowMask")!, window.Node.Find("touchMask")!);
        // The dim's alpha belongs to the pop, so it is set to 1 on the copy compared here and only
        // the black is checked.
        Assert.Equal((new Vector2(2048), Colour.Black), (dim.Size, dim.Require<Box>().Colour.WithAlpha(1)));
        // The two masks are the window's first children, dim before touch, and the content follows
        // them.
        Assert.Equal((0, 1), (dim.SiblingIndex, touch.SiblingIndex));
        window.ChangeTouchMode(TouchMode.Window);
        Assert.Equal(window.Node.Size, touch.Size);
        window.ChangeTouchMode(TouchMode.None);
        Assert.False(touch.ActiveSelf);
        // This window has no touch mask at all, unlike one in TouchMode.None, whose mask exists
        // but is inactive.
        Assert.Null(game.Open<HallTipWindow>("tip").Node.Find("touchMask"));
    }

    /// <summary>
    /// The mask is at least 2048 each way. At 1280 x 720 a canvas 1280 high is 1280 * 1280 / 720 =
    /// 2275.6 wide, which the test rounds up to 2276.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 2048, 2048)]
    [InlineData(1280, 720, 2276, 2048)]
    public void The_dim_mask_covers_a_wide_screen_too(int width, int height, int dimWidth, int dimHeight)
    {
        using var shaped = TestGame.OnWallpaper(new() { WindowSize = new(width, height) });
        var dim = shaped.Open<LanguageUI>().Node.Find("windowMask")!;
        Assert.Equal(new(dimWidth, dimHeight), new Vector2(MathF.Ceiling(dim.Size.X), MathF.Ceiling(dim.Size.Y)));
    }

    // A squarish window shows a canvas of 2:3, 1080 high: dialogs shrink with it, as a canvas matching the height does.
    [Theory]
    [InlineData(720, 1280, 1)]
    [InlineData(720, 1560, 1)]
    [InlineData(900, 1000, 1080f / 1280)]
    public void A_dialog_shrinks_with_a_screen_shorter_than_the_design_s(int width, int height, float scale)
    {
        using var shaped = TestGame.OnWallpaper(new() { WindowSize = new(width, height) });
        var dialog = shaped.Open<LanguageUI>().Node.SelfAndDescendants().Single(node => node.Tag == Kit.DialogTag);
        // Compared to three decimals: 1080 / 1280 = 0.84375.
        Assert.Equal(scale, dialog.Scale.Y, 3);
    }

    // The first scene asks for the privacy policy in its first frame, when the screen must have its shape already.
    [Theory]
    [InlineData(720, 1280, 1)]
    [InlineData(1280, 800, 1)]
    [InlineData(900, 1000, 1080f / 1280)]
    public void The_first_dialog_of_a_new_player_has_the_size_of_every_later_one(int width, int height, float scale)
    {
        // Start is used here because OnWallpaper would not bring up the policy alert of a first
        // run.
        using var shaped = TestGame.Start(new() { WindowSize = new(width, height) });
        var alert = shaped.Wait(0.5).NodesNamed("PolicyAlert").Single();
        var dialog = alert.SelfAndDescendants().Single(node => node.Tag == Kit.DialogTag);
        Assert.Equal(scale, dialog.Scale.Y, 3);
    }

    /// <summary>
    /// LanguageUI stays open behind, yet only the front window's two buttons may be listed as
    /// controls.
    /// </summary>
    [Fact]
    public void A_window_keeps_taps_from_what_is_behind_it()
    {
        game.Open<LanguageUI>();
        LanguageUI.temp_language = "German";
        game.Open<CheckLanguageUI>();
        Assert.Equal(["ok", "close"], game.RunUntilIdle().Controls().Select(control => control.Name));
    }

    /// <summary>
    /// The two scripts close the window and throw from inside OnShow, while the factory is still in
    /// the middle of showing it. The casts give the lambdas a delegate type, which a plain object
    /// argument cannot.
    /// </summary>
    [Fact]
    public void A_window_that_closes_or_fails_while_it_is_shown_leaves_nothing_behind()
    {
        game.ExpectError("CreateWindow Error!!::");
        ViewFactory.Instance.PopupWindow<Scripted>((Action<Scripted>)(window => window.Close()));
        Assert.Null(
            ViewFactory.Instance.PopupWindow<Scripted>((Action<Scripted>)(_ => throw new InvalidOperationException()))
        );
        // A step runs first so that pending removals are done; a touch mask left behind would
        // still be hit at the middle of the screen.
        Assert.Empty(game.Step().Stage.Input.HitTest(Screen.Size / 2));
        Assert.Null(BaseWindow.TopWindow);
    }

    [Fact]
    public void A_chosen_language_is_used_at_once_and_after_a_restart()
    {
        // The heading exists before the language changes, so it shows that labels already on the
        // stage are rewritten too.
        var heading = game.Stage.Root.Add(Kit.Heading("goals")).Require<Label>();
        game.Open<LanguageUI>();
        game.Tap("JapaneseBtn").Tap("ok");
        Assert.Equal("目標", heading.Text);
        game.Restart();
        Assert.Equal("プレイ", Word.GetWord("play"));
    }

    /// <summary>
    /// The ms format does not carry minutes into hours: 3,600,000 is 60:00. The dh_m format shows
    /// its two largest units, dropping the odd minute of 90,061,000, and rounds up to the minute:
    /// 3,570,000 is 59.5 minutes and reads 01h 00m.
    /// </summary>
    [Theory]
    [InlineData(nameof(ShowFormat.hms), 3_723_000, "01:02:03")]
    [InlineData(nameof(ShowFormat.ms), 3_600_000, "60:00")]
    [InlineData(nameof(ShowFormat.dh_m), 90_061_000, "01d 01h")]
    [InlineData(nameof(ShowFormat.dh_m), 3_570_000, "01h 00m")]
    [InlineData(nameof(ShowFormat.days), 172_800_000, "2 days")]
    public void A_countdown_writes_the_time_left(string format, long millis, string expected) =>
        Assert.Equal(expected, new CountDownTimer { ShowFormat = Enum.Parse<ShowFormat>(format) }.ParseTime(millis));

    [Fact]
    public void A_countdown_finishes_once()
    {
        var finishes = 0;
        game.Stage.Root.Add(Kit.Countdown(finishWord: "finished").Bind(out CountDownTimer countdown));
        countdown.FinishCallback = () => finishes++;
        countdown.SetEndTime(CountDownTimer.CurrentTimeMillis() + 2500);
        // The wait runs well past the 2.5 seconds, so a finish that repeated would raise both
        // counts below.
        Assert.Equal(["Finished"], game.Wait(6).Texts());
        Assert.Equal(1, finishes);
        Assert.Single(game.LogLines, line => line.Contains("倒计时结束"));
    }

    // The daily challenge's button sets its countdown to the next day from the finish notice.
    [Fact]
    public void A_countdown_set_again_from_its_own_finish_notice_counts_on()
    {
        game.Stage.Root.Add(Kit.Countdown(finishWord: "finished").Bind(out CountDownTimer countdown));
        // Registered before the first end time is set, and only once, so the second countdown's
        // finish would not start a third.
        EventManager.Instance.RegisterListener(
            VkConst.Event.NOTICE_COUNT_DOWN_FINISH,
            () => countdown.SetEndTime(CountDownTimer.CurrentTimeMillis() + 5000),
            this,
            isOnce: true
        );
        countdown.SetEndTime(CountDownTimer.CurrentTimeMillis() + 1500);
        game.Wait(4);
        Assert.True(countdown.Enabled);
        // The first countdown ends at about 1.5 seconds and the next runs 5 more, so after 4
        // seconds about 2.5 are left; the pattern allows for frame and rounding differences.
        Assert.Matches("^00:00:0[1-3]$", countdown.Node.Require<Label>().Text);
    }

    /// <summary>
    /// Adding the tasks runs the first at once. The next step meets the failing one, logs it and
    /// goes on to "b" in the same call, leaving "c" queued.
    /// </summary>
    [Fact]
    public void A_queue_runs_one_task_a_step_and_passes_over_one_that_fails()
    {
        var (queue, ran) = (new TaskQueue(), "");
        game.ExpectError("broken");
        queue.AddTodoTask(
            () => ran += "a",
            () => throw new InvalidOperationException("broken"),
            () => ran += "b",
            () => ran += "c"
        );
        Assert.Equal("a", ran);
        queue.DoNext(force: true);
        Assert.Equal("ab", ran);
    }

    /// <summary>
    /// A task added to an idle queue runs at once, and one added meanwhile waits for DoNext. The
    /// second DoNext finds nothing left and sets the queue idle.
    /// </summary>
    [Fact]
    public void The_banner_queue_shows_one_tip_at_a_time_and_after_a_failed_last_tip_only_queues_until_it_is_pushed()
    {
        var (banner, ran) = (TopTipWindowTaskHelper.Instance, "");
        banner.AddTask(() => ran += "a");
        banner.AddTask(() => ran += "b");
        Assert.Equal(("a", true), (ran, banner.IsRunning));
        banner.DoNext(force: true);
        banner.DoNext(force: true);
        Assert.Equal(("ab", false), (ran, banner.IsRunning));

        game.ExpectError("broken");
        banner.AddTask(() => throw new InvalidOperationException("broken"));
        // After the failure the queue reports itself idle, yet "c" is only stored; it runs at the
        // forced DoNext.
        banner.AddTask(() => ran += "c");
        Assert.Equal(("ab", false), (ran, banner.IsRunning));
        banner.DoNext(force: true);
        Assert.Equal(("abc", true), (ran, banner.IsRunning));
    }

    /// <summary>
    /// Modal, so that it never takes the top place, with a back key action that the test passes as
    /// the first argument.
    /// </summary>
    sealed class WithBackButton : BaseWindow
    {
        public WithBackButton() => WindowType = WindowType.Modal;

        protected override void OnShow(object?[] args) => BackKeyButton = (BackKeyOrder.Shop, args.Required<Action>(0));
    }

    /// <summary>
    /// Without AutoRelease the instance survives its closing, which the tests of reopening rely on.
    /// </summary>
    sealed class Kept : BaseWindow
    {
        public Kept() => AutoRelease = false;

        public List<string> Shows { get; } = [];
        public int Finishes { get; private set; }

        protected override Node Layout() => Kit.Area(300, 300);

        protected override void OnShow(object?[] args) => Shows.Add(args.Required<string>(0));

        protected override void OnShowFinish() => Finishes++;
    }

    sealed class Docked : BaseWindow
    {
        public Docked() => IsDock = true;
    }

    sealed class HidesOther : BaseWindow
    {
        public HidesOther() => IsHideOther = true;
    }

    /// <summary>
    /// Runs the caller's action from within OnShow, so a test can act on the window before its
    /// showing is complete.
    /// </summary>
    sealed class Scripted : BaseWindow
    {
        protected override void OnShow(object?[] args) => args.Required<Action<Scripted>>(0)(this);
    }
}
