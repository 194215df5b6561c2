namespace Cubby.Data;

/// <summary>
/// Keeps the record's "server" part in step with the server's copy. At each login the two are compared, and the one with
/// the higher level wins; at equal levels, the device's. Nothing is pushed until that is settled.
/// </summary>
/// <param name="send">Sends a command. Its reply is to be handed to <see cref="OnSyncServerData"/> or <see cref="OnPushAnswered"/>.</param>
sealed class RecordSync(UserInfoModel user, Action<string, Json?> send, Func<bool> isConnected)
{
    // How long a reply may take before it counts as lost, though the link stays up.
    const float ReplyPatienceSeconds = 15;

    // The server answers in order, so each reply belongs to the oldest push.
    readonly Queue<PendingPush> pushes = [];
    Comparison comparison;
    double askedAt;
    bool isSwitchUser;

    enum Comparison
    {
        AwaitsLogin,
        Running,
        Failed,
        Settled,
    }

    public void OnLogin(Json result)
    {
        ForgetLink();
        var userId = result.GetInt("user_info", "user_id");
        var isNewUser = result.GetBool("is_create");
        isSwitchUser = user.UserId != 0 && user.UserId != userId;
        if (isNewUser && UserInfoModel.HasAccount)
        {
            StartNewAccount();
            return;
        }
        if (isSwitchUser)
        {
            user.Init();
            if (user.UserId != userId)
                user.ResetData();
        }
        if (isNewUser)
            user.Game["isFirstConnectF"] = false;
        AskForServerCopy();
    }

    /// <summary>After a logout or a lost link, what was sent will never be answered, and the copies must be compared again.</summary>
    public void ForgetLink()
    {
        comparison = Comparison.AwaitsLogin;
        while (pushes.TryDequeue(out var push))
            push.Done?.Invoke(false);
    }

    public void OnSyncServerData(Json? reply)
    {
        if (reply is null)
            return;
        if (!reply.IsOk())
        {
            comparison = Comparison.Failed;
            return;
        }

        if (FaultOf(reply["info"]) is { } fault)
        {
            Log.Warning($"The server's copy of the record is refused: {fault}.");
            comparison = Comparison.Failed;
            return;
        }

        comparison = Comparison.Settled;
        var copy = reply["info"] is { } info && info.ContainsKey("currentLevel") ? info : null;
        if (isSwitchUser)
            SwitchTo(copy);
        else if (copy is not null && user.CurrentLevel < copy.GetInt("currentLevel"))
            CatchUpWith(copy);
        else
            Push();
        isSwitchUser = false;
        user.FixDataForOldPlayer();
    }

    // A reply without a copy, or with one that names no level, says that the server has none, which is no fault.
    string? FaultOf(Json? info) =>
        info switch
        {
            null => null,
            { IsObject: false } => "it is no object",
            _ when !info.ContainsKey("currentLevel") => null,
            _ => user.FaultOfServerCopy(info),
        };

    /// <summary>
    /// A push that can't go out now isn't lost: the next comparison ends in one. A comparison whose answer is overdue, or
    /// failed, is asked for again.
    /// </summary>
    /// <param name="done">Told once whether the server has stored it.</param>
    /// <param name="needsCode">Whether a reply must carry the code of success to count as stored; else, one without a code counts.</param>
    public void Push(Action<bool>? done = null, bool needsCode = false)
    {
        if (!isConnected())
            comparison = Comparison.AwaitsLogin;
        if (comparison == Comparison.Failed || IsAnswerOverdue)
            AskForServerCopy();
        if (comparison == Comparison.Settled)
            Send(user.Server, done, needsCode);
        else
            done?.Invoke(false);
    }

    public void PushForLogout(Action? succeeded, Action? failed)
    {
        var isAnswered = false;
        Timer.Register(ReplyPatienceSeconds, () => Answer(false), useRealTime: true, canCancelByAll: false);
        Push(Answer, needsCode: true);

        void Answer(bool isStored)
        {
            if (isAnswered)
                return;
            isAnswered = true;
            if (isStored)
                user.SaveNow();
            (isStored ? succeeded : failed)?.Invoke();
        }
    }

    /// <summary>
    /// Sends the "server" part for another sender, whatever the comparison. The reply to it reaches that sender and
    /// nobody else, and confirms nothing here.
    /// </summary>
    public void PushFor(Action<Json?> replied)
    {
        ForgetOverduePushes();
        pushes.Enqueue(new([], null, false, Clock.RealTime, replied));
        send("profile_sync", new Json { ["server"] = user.Server });
    }

    /// <summary>
    /// Lets a push sent for another go unanswered once that sender has stopped waiting, so that the reply to the next
    /// push isn't taken for the lost one.
    /// </summary>
    public void ForgetPushFor(Action<Json?> replied)
    {
        var kept = pushes.Where(push => push.Replied is null || !push.Replied.Equals(replied)).ToArray();
        pushes.Clear();
        foreach (var push in kept)
            pushes.Enqueue(push);
    }

    public void OnPushAnswered(Json? reply)
    {
        if (!pushes.TryDequeue(out var push))
            return;
        if (push.Replied is { } replied)
        {
            replied(reply);
            return;
        }
        var isStored =
            reply is not null && (push.NeedsCode ? reply.GetString("code") == VkConst.EventCode.OK : reply.IsOk());
        if (isStored)
        {
            foreach (var level in push.Levels)
                user.UnsyncedLevels.Remove(level);
            user.Save();
        }
        push.Done?.Invoke(isStored);
    }

    static void Post(string notice) => EventManager.Instance.DispatchNotice(notice);

    void Send(Json? server, Action<bool>? done = null, bool needsCode = false)
    {
        ForgetOverduePushes();
        pushes.Enqueue(new([.. user.UnsyncedLevels.Keys], done, needsCode, Clock.RealTime));
        send("profile_sync", new Json { ["server"] = server });
    }

    // A push whose reply was lost on a live link would take the reply of the push after it, and so on down the line: a
    // logout tried again would hear only of the try that failed.
    void ForgetOverduePushes()
    {
        while (pushes.TryPeek(out var oldest) && Clock.RealTime - oldest.SentAt >= ReplyPatienceSeconds)
        {
            var overdue = pushes.Dequeue();
            overdue.Done?.Invoke(false);
            overdue.Replied?.Invoke(null);
        }
    }

    bool IsAnswerOverdue => comparison == Comparison.Running && Clock.RealTime - askedAt > ReplyPatienceSeconds;

    void AskForServerCopy()
    {
        (comparison, askedAt) = (Comparison.Running, Clock.RealTime);
        send("profile_get_game_info", null);
    }

    // A new account has no copy to compare with, and inherits the guest's progress.
    void StartNewAccount()
    {
        (comparison, isSwitchUser) = (Comparison.Settled, false);
        if (user.TryTakeGuestRecord())
        {
            Send(user.Server.ToJson());
            user.SaveNow();
            Prefs.SetString(VkConst.KEY_GUEST_INFO, "");
        }
        else
        {
            user.ResetData();
            Push();
        }
        user.Game["isFirstConnectF"] = false;
        user.Save(isNeedViewChange: true);
        Post(VkConst.Event.NOTICE_NEWBINDUSER_DATA);
    }

    void SwitchTo(Json? copy)
    {
        if (copy is null)
            user.ResetData();
        else
            user.TakeServerCopy(copy);
        user.Team = null;
        ResourceManager.LoadLevel();
        user.Save(isNeedViewChange: true);
        Post(VkConst.Event.NOTICE_CHANGE_USER);
        Post(VkConst.Event.NOTICE_BACK_TO_HALL);

        // The waiting overlay hears the same reply, and leads back to the lobby itself.
        if (GameRunningData.Instance.IsWaittingSDK)
            return;
        HouseFacade.Instance.ClearTodoTask();
        user.OnLoadBackUserData();
    }

    void CatchUpWith(Json copy)
    {
        user.TakeServerCopy(copy);
        HouseFacade.Instance.ClearTodoTask();
        if (!DtGenWindow.IsOpen)
            user.OnLoadBackUserData();
    }

    /// <param name="Levels">The unsynced levels that went with it.</param>
    /// <param name="NeedsCode">A logout is told it succeeded only by the code of success itself.</param>
    /// <param name="SentAt">In real time.</param>
    /// <param name="Replied">For a push sent for another: where its reply goes.</param>
    sealed record PendingPush(
        string[] Levels,
        Action<bool>? Done,
        bool NeedsCode,
        double SentAt,
        Action<Json?>? Replied = null
    );
}
