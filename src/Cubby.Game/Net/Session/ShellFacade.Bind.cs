/*
 * Sends the bind_user request and, once the server accepts it, turns an open socket into a
 * logged-in session. BindUser and SwitchUser send the same request with different parameters, and
 * OnBindUser takes the reply. A refusal goes to GiveUp and closes the socket. A good reply first
 * updates the player's identity, then sets off the login reports, the A/B request and the
 * configuration requests, several of which read what the earlier steps stored. It shares isLogined
 * and isFirstTime with the login steps, and isFirstTime decides who announces the way to the
 * lobby.
 */
namespace Cubby.Net;

// Binding the user to the socket, and all that a good reply sets going. The order of these steps matters.
sealed partial class ShellFacade
{
    /// <summary>Binds as the account that a GM command names.</summary>
    public void SwitchUser(Json authInfo)
    {
        // Copies just these four keys, so anything else in the command's data stays out of the
        // request, and neither the country nor an earlier session goes along as in BindParams.
        var parameters = new Json();
        foreach (var key in (string[])["userId", "gameId", "clientId", "authorCode"])
            parameters[key] = authInfo[key];
        NetworkManager.Instance.Request(TCPEventType.BIND_USER, parameters);
    }

    /// <summary>Binds as the device's account; after an account binding, naming the user and session that came before.</summary>
    static void BindUser(long oldUserId = 0, string oldSessionId = "")
    {
        Log.Info(
            $"BindUser: sns id {Prefs.GetString(VkConst.KEY_SNS_ID)}, type {Prefs.GetString(VkConst.KEY_PLATFORM_TYPE)}, "
                + $"user {SDKBaseInfo.UserInfo.UserId}, old user {oldUserId}"
        );
        NetworkManager.Instance.Request(TCPEventType.BIND_USER, BindParams(oldUserId, oldSessionId));
    }

    /// <summary>
    /// What "bind_user" carries: the account and its proof, the account that came before it, the social account, and
    /// last the device's country, which the location boards rank by.
    /// </summary>
    internal static Json BindParams(long oldUserId, string oldSessionId)
    {
        var snsId = Prefs.GetString(VkConst.KEY_SNS_ID);
        var parameters = new Json
        {
            ["userId"] = SDKBaseInfo.UserInfo.UserId,
            ["gameId"] = SDKBaseInfo.SystemInfo.AppId,
            ["clientId"] = SDKBaseInfo.SystemInfo.ClientId,
            ["authorCode"] = SDKBaseInfo.UserInfo.AuthorCode,
        };
        // Zero and the empty string stand for no earlier account, and their keys are then left out
        // rather than sent empty.
        if (oldUserId != 0)
            parameters["old_user_id"] = oldUserId;
        if (oldSessionId != "")
            parameters["old_session_id"] = oldSessionId;
        // The platform type goes along only with a social id; a stored type alone isn't sent.
        if (snsId != "")
            (parameters["snsId"], parameters["type"]) = (snsId, Prefs.GetString(VkConst.KEY_PLATFORM_TYPE));
        parameters["location"] = PlatformHelper.GetCountry();
        return parameters;
    }

    void OnBindUser(Json reply)
    {
        // A reply with no result at all is treated like a refusal.
        if (reply["result"] is not { } result || !result.IsOk())
        {
            GiveUp("The server refused to bind the user.");
            TCP.Close();
            return;
        }

        var isCreate = result.GetBool("is_create");
        // OnHelloSuccess turned this on when it connected, so it stays on through the opening of
        // the socket and the wait for this reply.
        TCP.SetTimeOutState(false);
        // Must come before TakeIdentity, which overwrites the player's data with the new
        // account's.
        AnnounceAccountChange();
        TakeIdentity(result);
        if (result.GetInt("product_total") > 0)
            ChargeHelper.Instance.RequestNewCharge();
        ReportLogin(isCreate, result.GetString("user_info", "location_name"));
        isLogined = true;
        TCP.CheckUnfinished();
        // Must come before the isFirstTime test below, because a reply with "force_ab" sets that
        // flag here. The lobby notice then waits for the A/B answer in UseABStrategy instead of
        // being posted at once.
        StartABStrategy(result);
        MoxelController.Instance.LoadAd();
        ActivityInfoModel.Instance.ReqNewEvent();
        if (!isFirstTime)
            Post(VkConst.Event.NOTICE_GOTO_HALLSCENE_FROM_LOGIN);
        RequestConfiguration(isCreate);
        SDKInterface.GetGoogleID();
    }

    static void TakeIdentity(Json result)
    {
        Player.UpdateData(result);
        var user = result["user_info"];
        Player.SetDataValue("name", user.Get("name"));
        Player.SetDataValue("userId", user.Get("user_id"));
        Player.SetDataValue("avatar_index", user.Get("avatar_index"));
        Player.SetDataValue("avatar_frame_index", user.Get("avatar_frame_index"));
        Player.SessionId = result.GetString("session_id");
        Player.SetDataValue("location_name", user.Get("location_name"));
        Player.SetDataValue("gift_total", result.GetInt("gift_total"));
        // A reply without "is_debug" leaves the present setting as it is.
        if (result["is_debug"] is { } isDebug)
            IsDebug = isDebug.GetBool();
    }

    static void ReportLogin(bool isCreate, string location)
    {
        if (isCreate)
            AFClientLog.AF_REGISTRATION(SDKBaseInfo.UserInfo.UserId);
        else
            AFClientLog.AF_LOGIN(SDKBaseInfo.UserInfo.UserId);
        BIClientLog.GAME_BIND_USER(isCreate, location);

        // A null or empty device id skips both attribution bindings; the login itself has been
        // reported by then.
        if (Attribution?.DeviceId is not { Length: > 0 } deviceId)
        {
            Log.Error("The attribution service has no device id.");
            return;
        }
        BIClientLog.BINDAFID(deviceId);
        BIClientLog.BINDGAAFID(deviceId);
    }

    void RequestConfiguration(bool isCreate)
    {
        // Each listener is registered before the request or notice that leads to its reply, so
        // that an answer can't come before there is anyone to take it.
        ListenToReplies("profile_setup", CheckSetUpData);
        NetworkManager.Instance.Request("profile_setup");
        ListenToReplies("profile_rule", OnGetServeConfig);
        Post(VkConst.Event.NOTICE_REQUESR_PROFILE_RULE, VkConst.ProfileRuleKeys.AdsLogSwitch);
        Post(VkConst.Event.NOTICE_REQUESR_PROFILE_RULE, VkConst.ProfileRuleKeys.AdsSlotIds);
        Post(VkConst.Event.NOTICE_ON_BINDUSER_FINISH, isCreate);
        // OnGetServeConfig has a branch for each of the two ad rules above and none for this one.
        Post(VkConst.Event.NOTICE_REQUESR_PROFILE_RULE, VkConst.ProfileRuleKeys.NewPackage);
    }

    void ListenToReplies(string protocol, Action<Json> action) =>
        EventManager.Instance.RegisterListener(ProtocolConfig.NoticeOf(protocol), action, this);
}
