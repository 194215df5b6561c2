/*
 * Tests how RecordSync chooses between the device's record and the server's copy, when it may
 * push, and which push a reply belongs to. The constructor hands it a delegate that adds commands
 * to sent, and the tests play the server by calling OnLogin, OnSyncServerData and OnPushAnswered
 * themselves. An ordinary login sends Ask, and a push goes out only after that comparison has
 * succeeded. Settle brings the sync to that point, while a login to a new account pushes at once.
 */
namespace Cubby.Game.Tests;

public sealed class RecordSyncTests : IDisposable
{
    const string Ask = "profile_get_game_info";
    const string Push = "profile_sync";
    const int Me = 7;
    const int Stranger = 8;

    readonly TestGame game = TestGame.Blank().LoadModels();
    readonly List<(string Key, Json? Values)> sent = [];
    readonly RecordSync sync;

    public RecordSyncTests()
    {
        (User.UserId, User.CurrentLevel) = (Me, 40);
        // The values are cloned so that the list keeps what was sent at that moment, whatever
        // happens to the object later.
        sync = new(User, (key, values) => sent.Add((key, values?.Clone())), () => true);

        // Keeps these tests out of the lobby, which a replaced record would load.
        GameRunningData.Instance.IsWaittingSDK = true;
    }

    static UserInfoModel User => UserInfoModel.Instance;
    static Json Success => new() { ["code"] = 0 };
    static Json Failure => new() { ["code"] = 500 };

    IEnumerable<string> Commands => sent.Select(command => command.Key);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The device stands at level 40. For the same user only a higher server level is taken, and a
    /// tie, a lower level or no copy keeps 40 and pushes it. For another user the server's side is
    /// taken even when lower, and without a copy the record starts at level 1; neither pushes.
    /// </summary>
    [Theory]
    [InlineData(Me, 41, 41, false)]
    [InlineData(Me, 40, 40, true)]
    [InlineData(Me, 3, 40, true)]
    [InlineData(Me, null, 40, true)]
    [InlineData(Stranger, 3, 3, false)]
    [InlineData(Stranger, null, 1, false)]
    public void The_higher_level_wins_unless_the_user_is_another(int userId, int? serverLevel, int level, bool pushes)
    {
        LogIn(userId);
        sync.OnSyncServerData(Copy(serverLevel));

        Assert.Equal(level, User.CurrentLevel);
        Assert.Equal(pushes ? [Ask, Push] : [Ask], Commands);
        Assert.True(User.Server.ContainsKey("other_count"));
    }

    [Fact]
    public void Nothing_is_pushed_before_a_comparison_has_succeeded()
    {
        // Sends nothing, as nobody has logged in. The push after LogIn sends nothing either,
        // because the comparison is still unanswered.
        sync.Push();
        LogIn(Me);
        sync.Push();
        sync.OnSyncServerData(Failure);
        Assert.Equal([Ask], Commands);
        Assert.Equal(40, User.CurrentLevel);

        // After a failed comparison a push turns into a new question. The answer, level 39, is
        // behind the device's 40, so the real push follows by itself.
        sync.Push();
        sync.OnSyncServerData(Copy(39));
        Assert.Equal([Ask, Ask, Push], Commands);

        // Forgetting the link also drops the success of the comparison, so the next push sends
        // nothing and the total stays at 3.
        sync.ForgetLink();
        sync.Push();
        Assert.Equal(3, sent.Count);
    }

    [Fact]
    public void A_comparison_whose_answer_is_lost_on_a_live_link_is_asked_for_again_by_the_next_push()
    {
        LogIn(Me);
        sync.Push();
        Assert.Equal([Ask], Commands);

        // Until this wait is over the open question holds pushes back; after it the question
        // counts as lost and the next push asks again.
        game.Wait(16);
        sync.Push();
        sync.OnSyncServerData(Copy(39));
        Assert.Equal([Ask, Ask, Push], Commands);
    }

    [Fact]
    public void A_reply_confirms_only_the_wins_that_its_push_carried()
    {
        // Level 38 is there before Settle and goes out with its push; 39 is added later and goes
        // out with the second.
        User.UnsyncedLevels["38"] = new Json();
        Settle();
        User.UnsyncedLevels["39"] = new Json();
        sync.Push();

        // Replies match pushes in the order sent: the success confirms 38 and the failure belongs
        // to the push with 39, which therefore stays unsynced.
        sync.OnPushAnswered(Success);
        sync.OnPushAnswered(Failure);

        Assert.Equal(["39"], User.UnsyncedLevels.Keys);
    }

    // The server answers in order: a push sent for another gets the one reply to it, and the record's own push its own.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reply_reaches_only_the_push_that_it_answers(bool isOwnFirst)
    {
        Settle();
        // Settle leaves one push unanswered. Its reply is used up here, or it would shift the
        // matching of the replies below.
        sync.OnPushAnswered(Success);
        User.UnsyncedLevels["39"] = new Json();
        List<Json?> heard = [];
        if (isOwnFirst)
            sync.Push();
        sync.PushFor(heard.Add);
        if (!isOwnFirst)
            sync.Push();

        // Failure builds a new object each time it is read, so one is kept here for Assert.Same to
        // recognise.
        var theirs = Failure;
        foreach (var reply in isOwnFirst ? [Success, theirs] : new[] { theirs, Success })
            sync.OnPushAnswered(reply);

        Assert.Same(theirs, Assert.Single(heard));
        Assert.Empty(User.UnsyncedLevels.Keys);
    }

    [Theory]
    [InlineData("stored", true)]
    [InlineData("refused", false)]
    [InlineData("no code", false)]
    [InlineData("link lost", false)]
    [InlineData("silence", false)]
    public void A_logout_behind_an_earlier_push_gets_exactly_one_outcome(string fate, bool succeeds)
    {
        List<bool> outcomes = [];
        Settle();
        sync.PushForLogout(() => outcomes.Add(true), () => outcomes.Add(false));
        // This reply belongs to the push made by Settle, so the logout must not take it as its own
        // success.
        sync.OnPushAnswered(Success);
        Assert.Empty(outcomes);

        if (fate == "link lost")
            sync.ForgetLink();
        else if (fate == "no code")
            sync.OnPushAnswered(new Json());
        else if (fate != "silence")
            sync.OnPushAnswered(succeeds ? Success : Failure);
        // Gives "silence" the time to end as a failure, and gives the other fates the chance to
        // report a wrong second outcome.
        game.Wait(16);

        Assert.Equal([succeeds], outcomes);
    }

    [Fact]
    public void A_new_account_inherits_the_guests_record_even_if_the_game_is_killed_at_once()
    {
        User.SaveNow();
        Prefs.SetString(VkConst.KEY_SNS_ID, "account");

        // Although the user id differs, a newly created account keeps level 40 and pushes without
        // asking for a comparison first.
        LogIn(Stranger, isNew: true);

        Assert.Equal([Push], Commands);
        Assert.Equal(40, Json.Parse(sent[0].Values.GetString("server")).GetInt("currentLevel"));
        Assert.Equal("", Prefs.GetString(VkConst.KEY_GUEST_INFO));
        // Nothing saves between the login and this kill, so level 40 can come back only if the
        // login itself wrote the record.
        game.Restart(killed: true).LoadModels();
        Assert.Equal(40, User.CurrentLevel);
    }

    static Json Copy(int? level) => new() { ["info"] = level is { } at ? new Json { ["currentLevel"] = at } : null };

    void LogIn(int userId, bool isNew = false) =>
        sync.OnLogin(
            new()
            {
                ["user_info"] = new Json { ["user_id"] = userId },
                ["is_create"] = isNew,
            }
        );

    /// <summary>
    /// Logs in and answers that the server has no copy, so the device's record wins and is pushed.
    /// The sync is then ready, with that one push still waiting for its reply.
    /// </summary>
    void Settle()
    {
        LogIn(Me);
        sync.OnSyncServerData(Copy(null));
    }
}
