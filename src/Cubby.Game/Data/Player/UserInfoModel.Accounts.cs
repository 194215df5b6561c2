namespace Cubby.Data;

// Logins and logouts, which may replace the record or its "server" part.
sealed partial class UserInfoModel
{
    readonly RecordSync sync;

    /// <summary>Takes the result of a successful login, before its user's details are copied into the record.</summary>
    public override void UpdateData(Json json) => sync.OnLogin(json);

    /// <summary>Pushes the "server" part, unless that might overwrite a copy that is further ahead.</summary>
    /// <param name="done">Told once whether the server has stored it.</param>
    public void SyncLocalDataToServer(Action<bool>? done = null) => sync.Push(done);

    /// <summary>Pushes the "server" part at once for a sender that reads the reply itself: that reply reaches it alone.</summary>
    public void SendServerPart(Action<Json?> replied) => sync.PushFor(replied);

    /// <summary>Stops waiting for the reply to <see cref="SendServerPart"/>.</summary>
    public void ForgetServerPart(Action<Json?> replied) => sync.ForgetPushFor(replied);

    /// <summary>Pushes before a logout. Exactly one of the two actions is called.</summary>
    public void LogoutToSyncData(Action? succ, Action? fail) => sync.PushForLogout(succ, fail);

    /// <summary>Starts the player's progress again. It does not save.</summary>
    public void ResetData()
    {
        Prefs.SetString(VkConst.KEY_USER_INFO, "");
        var fresh = NewRecord();
        Data["game"] = fresh["game"];
        Data["server"] = fresh["server"];
        RereadSubtrees();
    }

    /// <summary>After a logout, goes back to the guest's record. It does not save.</summary>
    public void ReDataToGuest()
    {
        sync.ForgetLink();
        if (!TryTakeGuestRecord())
            ResetData();
    }

    /// <summary>Makes the stored guest record the current one; false when there is none that can be read.</summary>
    public bool TryTakeGuestRecord()
    {
        var text = Prefs.GetString(VkConst.KEY_GUEST_INFO);
        if (Usable(text, Json.TryParse(text)) is not { } guest)
            return false;
        Data = guest;
        RecordRepair.Apply(guest, NewRecord());
        RereadSubtrees();
        return true;
    }

    /// <summary>Why the server's copy of the "server" part can't be taken; null when it can.</summary>
    public string? FaultOfServerCopy(Json copy) => ServerCopyCheck.FaultOf(copy, NewRecord().EnsureObject("server"));

    public void TakeServerCopy(Json copy)
    {
        Data["server"] = copy;
        FixDataForOldPlayer();
        RereadSubtrees();
    }

    /// <summary>Builds the lobby anew behind the loading screen, since it shows a record that has been replaced.</summary>
    public void OnLoadBackUserData() =>
        GameLoadingScene.Instance.Show(() => GameLoadingScene.Instance.GoToHall(), new(Type: LoadingType.Refresh));

    static void RereadSubtrees()
    {
        JigsawModel.Instance.Init();
        HallTaskModel.Instance.Init();
        GameHouseModel.Instance.Init();
    }
}
