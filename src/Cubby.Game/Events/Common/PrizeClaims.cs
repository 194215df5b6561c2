namespace Cubby.Events;

/// <summary>
/// The claims of prizes that the server pays: a match's prize and the team chest. A claim stays in the player record
/// until its answer has come, and is sent again after each login while it waits, since its answer may have been lost
/// with the link; the server answers a claim that it has paid with the same prize. Only one claim is out at a time, so
/// an answer belongs to the claim in flight. A claim is granted once: the record remembers the last ones that were.
/// <para>
/// A prize that has been won and not yet opened, such as a team chest that the server has granted, is owed: the record
/// keeps it until it is opened, and each lobby visit offers it in its turn, so that a kill or a change of scene loses
/// none. It is settled in the step that pays it, so that the one write holds both or neither. A prize that another store
/// keeps, as a profile picture, is owed in the step that wins it and handed over to that store once the record that owes
/// it has been written, and again at each start while it is owed: handing one over twice changes nothing.
/// </para>
/// </summary>
sealed partial class PrizeClaims : Singleton<PrizeClaims>
{
    public const string MatchPrize = "match_receive_prize";
    public const string TeamChest = "event_team_chest_open";

    /// <summary>The kind of an owed chest, which is named with its source's number.</summary>
    const string Chest = "chest";

    /// <summary>Posted when a prize is owed after the lobby visit's turn for owed prizes may have passed.</summary>
    public const string NoticePrizeOwedLate = "NOTICE_PRIZE_OWED_LATE";

    const string RecordKey = "prizeClaims";
    const string GrantedKey = "prizeClaimsGranted";
    const string OwedKey = "prizeClaimsOwed";
    const int GrantedKept = 40;

    /// <summary>How long a claim or a report waits for its answer before it is sent again.</summary>
    const float AnswerPatienceSeconds = 20;

    /// <summary>What a claim's yes does when no window is waiting for it, as after a restart.</summary>
    static readonly Dictionary<string, Action<Json>> LateGrants = new()
    {
        [MatchPrize] = Events.MatchPrize.GrantLate,
        [TeamChest] = _ => OpenLateChest(),
    };

    /// <summary>How each kind of owed prize, named before its colon, is opened in the lobby queue's turn.</summary>
    /// <remarks>The opener gets the rest of the name, and says whether a window took the turn.</remarks>
    static readonly Dictionary<string, Func<string, bool>> Openers = new()
    {
        [Chest] = OpenChest,
        [RoomGift.Kind] = RoomGift.OpenOwed,
    };

    /// <summary>How each kind of owed prize that another store keeps is handed over to it, with the rest of its name.</summary>
    static readonly Dictionary<string, Action<string>> Handovers = new()
    {
        [PersonalInfoModel.PortraitKind] = of => PersonalInfoModel.Instance.HandOver(of),
    };

    readonly Dictionary<string, Action<Json?>> waiting = [];
    Json? inFlight;
    readonly ResendGuard claimPatience = new(AnswerPatienceSeconds);

    // How often the claim in flight has been sent. A claim sent again may be answered again after its first answer:
    // those answers are still to come, and must not be taken for the next claim's.
    int sendsInFlight;
    (string Command, int Count) strays;

    // Nothing is handed over or sent before the models that take it are up.
    bool isStarted;

    static Json Pending => UserInfoModel.Instance.Game.EnsureArray(RecordKey);

    static Json Granted => UserInfoModel.Instance.Game.EnsureArray(GrantedKey);

    /// <summary>Starts once the other models are up, and hands over what a game that ended early still owed.</summary>
    public void Init()
    {
        var bus = EventManager.Instance;
        foreach (var key in LateGrants.Keys)
            bus.RegisterListener<Json>(ProtocolConfig.NoticeOf(key), result => OnAnswer(key, result), this);
        ListenToReports();
        foreach (
            var notice in (string[])
                [TCPEventType.TCP_ERROR, TCPEventType.TCP_CLOSE, VkConst.Event.NOTICE_CONNECTON_CLOSE]
        )
            bus.RegisterListener(notice, ForgetInFlight, this);
        bus.RegisterListener<bool>(
            VkConst.Event.NOTICE_ON_BINDUSER_FINISH,
            _ =>
            {
                SendNext();
                SendNextReport();
            },
            this
        );
        isStarted = true;
        HandOverOwed();
    }

    /// <summary>Follows each write of the player record.</summary>
    public void OnRecordWritten()
    {
        if (!isStarted)
            return;
        HandOverOwed();
        SendNextReport();
    }

    /// <summary>
    /// Claims a prize. The answer, the reply's result or null for a refusal, comes even if the asking window has gone,
    /// and at the latest after the next login when the link is lost meanwhile.
    /// </summary>
    public void Claim(string protoKey, Json args, Action<Json?> answered)
    {
        var claim = new Json { ["cmd"] = protoKey, ["params"] = args.Clone() };
        var id = IdOf(claim);
        if (Granted.Items.Any(each => each.GetString() == id))
        {
            answered(null);
            return;
        }
        waiting[id] = answered;
        if (!Pending.Items.Any(each => IdOf(each) == id))
        {
            Pending.Add(claim);
            UserInfoModel.Instance.Save();
        }
        // Asked again, as after a window's patience ran out: its answer may have been lost on a link that stayed up.
        if (inFlight is { } sent && IdOf(sent) == id && TCP.IsConnected())
            SendWatched(sent, claimPatience, SendClaim);
        else
            SendNext();
    }

    static Json Owed => UserInfoModel.Instance.Game.EnsureArray(OwedKey);

    /// <summary>Whether a prize, by its kind and what it is of ("kind" or "kind:of"), is owed.</summary>
    public static bool IsOwed(string prize) => Owed.Items.Any(each => each.GetString() == prize);

    /// <summary>Notes that a prize has been won, to be offered at each lobby visit until it is settled; the caller saves.</summary>
    public static void Owe(string prize)
    {
        if (!IsOwed(prize))
            Owed.Add(prize);
    }

    /// <summary>Notes that an owed prize has been paid, in the step that pays it; the caller saves.</summary>
    public static void Settle(string prize) => Owed.RemoveAll(each => each?.GetString() == prize);

    // The record that owes them has been written, so the store that keeps them may follow it now.
    static void HandOverOwed()
    {
        var owed = Owed
            .Items.Select(each => each.GetString())
            .Where(prize => Handovers.ContainsKey(NamedParts(prize).Kind))
            .ToList();
        foreach (var prize in owed)
        {
            var (kind, of) = NamedParts(prize);
            Handovers[kind](of);
            Settle(prize);
        }
        if (owed.Count > 0)
            UserInfoModel.Instance.Save();
    }

    /// <summary>The name under which a chest of a source is owed.</summary>
    public static string ChestOf(VkConst.PROP_FROM source) => $"{Chest}:{(int)source}";

    /// <summary>Opens the first owed prize that can be opened now, which then holds the lobby queue's turn.</summary>
    public static bool OpenOwed() =>
        Owed
            .Items.Select(each => NamedParts(each.GetString()))
            .ToList()
            .Any(prize => Openers.TryGetValue(prize.Kind, out var open) && open(prize.Of));

    static (string Kind, string Of) NamedParts(string prize) =>
        prize.Split(':', 2) is [var kind, var of] ? (kind, of) : (prize, "");

    /// <summary>Whether a claim of this kind and run waits for its answer.</summary>
    public static bool IsPending(string protoKey, string sn) =>
        Pending.Items.Any(each => each.GetString("cmd") == protoKey && each.GetString("params", "sn") == sn);

    static string IdOf(Json claim) =>
        $"{claim.GetString("cmd")}:{claim.GetString("params", "type")}:{claim.GetString("params", "sn")}";

    void SendNext()
    {
        if (inFlight is not null || !TCP.IsConnected() || Pending.Items.FirstOrDefault() is not { } next)
            return;
        sendsInFlight = 0;
        SendWatched(inFlight = next, claimPatience, SendClaim);
    }

    // A claim or a report: a command and its parameters.
    static void SendWatched(Json request, ResendGuard patience, Action<Json> send)
    {
        send(request);
        patience.Arm(() => send(request));
    }

    void SendClaim(Json claim)
    {
        sendsInFlight++;
        Send(claim);
    }

    // The next login sends again whatever is still unanswered.
    void ForgetInFlight()
    {
        (inFlight, reportInFlight, sendsInFlight, strays) = (null, null, 0, default);
        claimPatience.Lift();
        reportPatience.Lift();
    }

    static void Send(Json claim) => NetworkManager.Instance.Request(claim.GetString("cmd"), claim["params"]?.Clone());

    void OnAnswer(string protoKey, Json result)
    {
        if (strays.Count > 0 && strays.Command == protoKey)
        {
            strays.Count--;
            return;
        }
        if (inFlight is not { } claim || !Answers(protoKey, result, claim))
            return;
        (inFlight, strays) = (null, (protoKey, sendsInFlight - 1));
        claimPatience.Lift();
        var isYes = result.IsOk();
        Pending.RemoveAll(each => each is not null && IdOf(each) == IdOf(claim));
        if (isYes)
            NoteGranted(IdOf(claim));
        if (isYes && claim.GetString("cmd") == TeamChest)
            Owe(ChestOf(VkConst.PROP_FROM.TEAM_CHEST));
        UserInfoModel.Instance.Save();

        if (waiting.Remove(IdOf(claim), out var answered))
            answered(isYes ? result : null);
        else if (isYes)
            LateGrants[claim.GetString("cmd")](result);
        SendNext();
    }

    /// <summary>
    /// Opens a granted team chest for which nobody holds the lobby queue's turn. In a lobby at rest it opens at once; in
    /// one whose visit is under way it takes the visit's next turn, since it must not open over the queue's windows.
    /// Where it can't be shown now, as during a change of scene, in a level or while another chest is open, the lobby's
    /// next visit opens it in its turn.
    /// </summary>
    public static void OpenLateChest()
    {
        var views = ViewFactory.Instance;
        if (views.UICanvas is null || GameLoadingScene.IsUp || views.IsWindowOpen<OpenChestWindow>())
            return;
        var isLobbyAtRest =
            HallFacade.Instance.TaskQueue.Count == 0 && !views.OpenWindows.Any(window => window is not FlightWindow);
        if (isLobbyAtRest)
            views.PopupWindow<OpenChestWindow>(VkConst.PROP_FROM.TEAM_CHEST, false);
        else
            ViewComponent.SendNotification(NoticePrizeOwedLate);
    }

    // One that is no longer due, as a hunt's whose run has been replaced since, is dropped.
    static bool OpenChest(string number)
    {
        var source = (VkConst.PROP_FROM)int.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
        if (!ChestClaim.IsStillDue(source))
        {
            Settle(ChestOf(source));
            UserInfoModel.Instance.Save();
            return false;
        }
        return !ViewFactory.Instance.IsWindowOpen<OpenChestWindow>()
            && ViewFactory.Instance.PopupWindow<OpenChestWindow>(source) is not null;
    }

    static void NoteGranted(string id)
    {
        Granted.Add(id);
        while (Granted.Count > GrantedKept)
            Granted.RemoveAt(0);
    }

    // An answer of the command in flight is its own, since only one claim is out at a time. A yes that names a run or a
    // match kind, as a match prize's names its kind, must name the claim's; a refusal names none.
    static bool Answers(string protoKey, Json result, Json claim) =>
        claim.GetString("cmd") == protoKey
        && (
            !result.IsOk()
            || (
                Agrees(result["sn"], claim.GetString("params", "sn"))
                && Agrees(result["type"], claim["params"]?["type"]?.GetString())
            )
        );

    static bool Agrees(Json? answered, string? claimed) =>
        answered is null || claimed is null || answered.GetString() == claimed;
}
