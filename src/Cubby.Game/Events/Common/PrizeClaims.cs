namespace Cubby.Events;

/// <summary>
/// The claims of prizes that the server pays: a match's prize and the team chest. A claim stays in the player record
/// until its answer has come, and is sent again after each login while it waits, since its answer may have been lost
/// with the link; the server answers a claim that it has paid with the same prize. Only one claim is out at a time, so
/// an answer belongs to the claim in flight. A claim is granted once: the record remembers the last ones that were. A
/// team chest that has been granted is owed until it is opened, so that a kill or a change of scene loses none.
/// </summary>
sealed class PrizeClaims : Singleton<PrizeClaims>
{
    public const string MatchPrize = "match_receive_prize";
    public const string TeamChest = "event_team_chest_open";

    const string RecordKey = "prizeClaims";
    const string GrantedKey = "prizeClaimsGranted";
    const string OwedChestKey = "prizeClaimsOwedChest";
    const int GrantedKept = 40;

    /// <summary>What a claim's yes does when no window is waiting for it, as after a restart.</summary>
    static readonly Dictionary<string, Action<Json>> LateGrants = new()
    {
        [MatchPrize] = Events.MatchPrize.GrantLate,
        [TeamChest] = _ => OpenLateChest(),
    };

    readonly Dictionary<string, Action<Json?>> waiting = [];
    Json? inFlight;

    static Json Pending => UserInfoModel.Instance.Game.EnsureArray(RecordKey);

    static Json Granted => UserInfoModel.Instance.Game.EnsureArray(GrantedKey);

    public void Init()
    {
        foreach (var key in LateGrants.Keys)
            EventManager.Instance.RegisterListener<Json>(ProtocolConfig.NoticeOf(key), OnAnswer, this);
        foreach (
            var notice in (string[])
                [TCPEventType.TCP_ERROR, TCPEventType.TCP_CLOSE, VkConst.Event.NOTICE_CONNECTON_CLOSE]
        )
            EventManager.Instance.RegisterListener(notice, () => inFlight = null, this);
        EventManager.Instance.RegisterListener<bool>(VkConst.Event.NOTICE_ON_BINDUSER_FINISH, _ => SendNext(), this);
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
        SendNext();
    }

    /// <summary>Whether a team chest has been granted and not yet opened.</summary>
    public static bool IsChestOwed => UserInfoModel.Instance.Game.GetBool(OwedChestKey);

    /// <summary>Notes that the granted team chest has been opened; the caller saves.</summary>
    public static void SettleChest() => UserInfoModel.Instance.Game.Remove(OwedChestKey);

    /// <summary>Whether a claim of this kind and run waits for its answer.</summary>
    public static bool IsPending(string protoKey, string sn) =>
        Pending.Items.Any(each => each.GetString("cmd") == protoKey && each.GetString("params", "sn") == sn);

    static string IdOf(Json claim) =>
        $"{claim.GetString("cmd")}:{claim.GetString("params", "type")}:{claim.GetString("params", "sn")}";

    void SendNext()
    {
        if (inFlight is not null || !TCP.IsConnected() || Pending.Items.FirstOrDefault() is not { } next)
            return;
        inFlight = next;
        NetworkManager.Instance.Request(next.GetString("cmd"), next["params"]?.Clone());
    }

    void OnAnswer(Json result)
    {
        if (inFlight is not { } claim || !Answers(result, claim))
            return;
        inFlight = null;
        var isYes = result.IsOk();
        Pending.RemoveAll(each => each is not null && IdOf(each) == IdOf(claim));
        if (isYes)
            NoteGranted(IdOf(claim));
        if (isYes && claim.GetString("cmd") == TeamChest)
            UserInfoModel.Instance.Game[OwedChestKey] = true;
        UserInfoModel.Instance.Save();

        if (waiting.Remove(IdOf(claim), out var answered))
            answered(isYes ? result : null);
        else if (isYes)
            LateGrants[claim.GetString("cmd")](result);
        SendNext();
    }

    // Nobody holds the lobby queue's turn for it. Where it can't be shown now, as during a change of scene or while
    // another chest is open, the lobby's next visit opens it in its turn.
    static void OpenLateChest()
    {
        var views = ViewFactory.Instance;
        if (views.UICanvas is not null && !GameLoadingScene.IsUp && !views.IsWindowOpen<OpenChestWindow>())
            views.PopupWindow<OpenChestWindow>(VkConst.PROP_FROM.TEAM_CHEST, false);
    }

    static void NoteGranted(string id)
    {
        Granted.Add(id);
        while (Granted.Count > GrantedKept)
            Granted.RemoveAt(0);
    }

    // A yes names its claim; a refusal names none, and belongs to the one in flight.
    static bool Answers(Json result, Json claim) =>
        !result.IsOk()
        || (
            result.GetString("sn") == claim.GetString("params", "sn")
            && (claim["params"]?["type"] is null || result.GetString("type") == claim.GetString("params", "type"))
        );
}
