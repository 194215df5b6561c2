namespace Cubby.Headless;

sealed partial class TestGame
{
    // The longest stretch without a step on: a level passed, a piece bought or a room begun.
    const double MostSecondsAStep = 30;

    // A look between taps; a tap then waits for its control to come to rest.
    const double TurnSeconds = 0.4;
    const double StillCheckSeconds = 1.0 / Clock.FramesPerSecond;
    const int MostStillChecks = 180;

    // What someone who wants to get on would press, by preference.
    static readonly string[] WaysOn =
    [
        "next",
        "claim",
        "ClaimBtn",
        "btnDrawReward",
        "claimCommonBtn",
        "claimWordBtn",
        "OCW_btn_claim",
        "continue",
        "retry",
        "play",
        "play_level",
        "lives_refill",
        "ad_close",
        "crown_give_up",
        "close",
        "closeBtn",
        "skip",
    ];

    static bool IsOnBoard =>
        GameFacade.InstanceScene is { HasBegun: true, IsFinish: false }
        && !ViewFactory.Instance.OpenWindows.Any(window => window.WindowType == WindowType.Normal);

    // The goals' banner leaves by itself; a tap on its close would come at a moment that a real player can't repeat.
    static bool IsBeginning =>
        GameFacade.InstanceScene is { HasBegun: false }
        && !ViewFactory.Instance.OpenWindows.Any(window => window.WindowType == WindowType.Normal);

    // A finished room's show plays until its end, as a player who watches it would let it.
    static bool IsShowingFinishedRoom => HouseFacade.Instance.HosueRoot?.CurHomePageRoot?.IsInFinishShow == true;

    // The team's invitation is no window, but it lies over the room's markers until it is put off.
    bool IsInClearLobby =>
        HallFacade.Instance.InstanceScene is not null
        && !GameLoadingScene.IsUp
        && !ViewFactory.Instance.OpenWindows.Any(window => window.WindowType == WindowType.Normal)
        && !IsInvited;

    bool IsInvited => CanTap(InviteLater);

    /// <summary>
    /// Taps on through whatever comes, with the bot on the boards, until the lobby offers a level of a number. A player
    /// who furnishes spends the stars on each marker of the room as soon as it can be afforded, in styles of its choice,
    /// watches a finished room's show, and accepts the letter of the next room.
    /// </summary>
    public TestGame PlayOnTo(int level, bool furnishes = false)
    {
        var (player, home) = (UserInfoModel.Instance, GameHouseModel.Instance);
        const int mostTurns = (int)(MostSecondsAStep / TurnSeconds);
        // A player who furnishes accepts a room's letter rather than close it.
        string[] ways = furnishes
            ? [.. WaysOn.TakeWhile(way => way != "close"), "home_accept", .. WaysOn.SkipWhile(way => way != "close")]
            : WaysOn;
        // A rich player may furnish whole rooms, shows and all, between two levels.
        var step = Step();
        for (var (turn, stillTurns) = (0, 0); !IsDone(); turn++, stillTurns++)
        {
            var controls = Wait(TurnSeconds).Controls().ToList();
            if (Step() is var now && now != step)
                (step, stillTurns) = (now, 0);
            if (stillTurns >= mostTurns)
                throw new InvalidOperationException(
                    $"Stuck at level {player.CurrentLevel}: {string.Join(", ", controls.Select(control => control.Name))}"
                );
            if (IsOnBoard)
                new LevelBot(this).PlayOn(seed: turn);
            else if (IsBeginning || IsShowingFinishedRoom || IsUnderCover())
                continue;
            else if (IsInvited)
                PutOffInvitation();
            else if (AffordableMarker() is { } position)
                Furnish(position, style: null);
            else if (ways.Except(IsBackHome() ? ["play", "play_level"] : []).FirstOrDefault(CanTap) is { } way)
                TapWhenStill(way);
            // A player being guided taps what the guide points at, not the dimmed screen that would let it go.
            else if (controls.Where(control => control.Name != "mask_btn").ToList() is [var only])
                TapWhenStill(only.Name);
        }
        return this;

        // A player who furnishes puts the team's invitation off first, since it may lie over a marker.
        bool IsDone() =>
            IsBackHome() && CanTap("play_level") && !(furnishes && IsInvited) && AffordableMarker() is null;

        // A letter or a room's report can be read once its envelope has gone, after the client's talk.
        bool IsUnderCover() => furnishes && (Shows("_letterSgh") || Shows("_coverSkg")) && !IsOpen<HouseTalkWindow>();

        (int, int, string?, int) Step() =>
            (player.CurrentLevel, home.RoomID, home.CurrentRoom, home.GetProgress(home.CurrentRoom).Done);

        bool IsBackHome() => player.CurrentLevel >= level && HallFacade.Instance.InstanceScene is not null;

        int? AffordableMarker() =>
            furnishes && IsInClearLobby
                ? Controls()
                    .Where(control => control.Name.StartsWith("build_") && control.Find("glitter")?.ActiveSelf == true)
                    .Select(control => int.TryParse(control.Name["build_".Length..], out var at) ? at : (int?)null)
                    .FirstOrDefault(at => at is not null)
                : null;
    }

    /// <summary>
    /// Taps a control once it has come to rest. One that is still moving in is somewhere else by the time that the same
    /// tap reaches a window that runs at its own pace.
    /// </summary>
    TestGame TapWhenStill(string name)
    {
        for (var check = 0; check < MostStillChecks; check++)
        {
            var point = AimAt(name);
            if (point is null)
                return this;
            if (Wait(StillCheckSeconds).AimAt(name) == point)
                break;
        }
        return CanTap(name) ? Tap(name) : this;
    }
}
