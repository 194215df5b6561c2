/*
 * Posts one server reply per table row as the notice of its protocol key, then compares one value
 * read from the models with the expected one. A row holds the key, the reply's JSON, a delegate
 * that reads the value and the value itself. xUnit is given only the row names, and the test looks
 * the rest up in Rows, so a new case needs nothing but a new row.
 */
namespace Cubby.Game.Tests;

/// <summary>The replies that the player's models hear, as plain as a server may send them, and what each leaves behind.</summary>
public sealed class RecordReplyTests
{
    const string HelpFromAnn = """{"type":"help","from_user_info":{"name":"Ann"}}""";

    static UserInfoModel Player => UserInfoModel.Instance;

    /// <summary>
    /// Read is a delegate because the table is built once, while the models it looks at are loaded
    /// anew for each row and change only when the reply is posted.
    /// </summary>
    static readonly Dictionary<string, (string Key, string Reply, Func<object> Read, object Expected)> Rows = new()
    {
        ["first day's coins: day0 false ends the reports"] = (
            "profile_day_coin_used_num",
            """{"code":0,"day0":false}""",
            () => LayerConfigModel.Instance.NeedUploadCoin,
            false
        ),
        ["first day's coins: a reply without day0 leaves them on"] = (
            "profile_day_coin_used_num",
            """{"code":0}""",
            () => LayerConfigModel.Instance.NeedUploadCoin,
            true
        ),
        ["lives: a team mate's life waits in the inbox under the sender's name"] = (
            "profile_lives_gift",
            $$"""{"code":0,"list":[{{HelpFromAnn}}]}""",
            () => string.Join(" ", Player.LiveList.Items.Select(life => new InboxLife(life).Title)),
            "Ann"
        ),
        ["lives: a reply without a code counts as a success"] = (
            "profile_lives_gift",
            $$"""{"list":[{{HelpFromAnn}},{"type":"STAR_CHEST","from_user_info":"STAR_CHEST"}]}""",
            () => Player.LiveList.Count,
            2
        ),
        ["lives: a refused fetch adds none"] = (
            "profile_lives_gift",
            $$"""{"code":3,"list":[{{HelpFromAnn}}]}""",
            () => Player.LiveList.Count,
            0
        ),
        ["portraits: the states that the server keeps replace the known ones"] = (
            "profile_avatar_config",
            """{"code":0,"config":{"p1":true,"f2":true}}""",
            () => (PersonalInfoModel.Instance.IsLocked(1, false), PersonalInfoModel.Instance.IsLocked(2, true)),
            (true, true)
        ),
        ["portraits: a reply without states changes none"] = (
            "profile_avatar_config",
            """{"code":0}""",
            () => PersonalInfoModel.Instance.IsLocked(1, false),
            false
        ),
    };

    /// <summary>
    /// Names are plain strings, so a test runner can list and run each row by itself, which it
    /// could not do with the delegates.
    /// </summary>
    public static TheoryData<string> RowNames => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_plain_reply_does_to_the_record_what_it_says(string row)
    {
        var (key, reply, read, expected) = Rows[row];
        // Fresh models for each row: the counts of 2 and 0 lives hold only if nothing is left over
        // from another reply.
        using var game = TestGame.WithModels();
        SceneTestEx.Post(ProtocolConfig.NoticeOf(key), Json.Parse(reply));
        Assert.Equal(expected, read());
    }
}
