/*
 * Keeps the conversation with support and an unread flag, and tells views of changes through
 * notices. Init registers for the server's messages; a new-message push or a status reply can lead
 * to Fetch, whose answer GetMessageCalBack turns into the whole list before it posts
 * NOTICE_GMMSG_GET. Between fetches SendMsg adds a local copy of what was sent. The IsNewMessage
 * setter writes the flag to Prefs, from which Init reads it back.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Social;

/// <summary>The chat with customer support. Only whether an answer is unread is stored; the rest is fetched.</summary>
sealed class GmChatModel() : BaseModel<GmChatModel>("gm_chat")
{
    const int FromPlayer = 1;

    readonly List<ChatRecord> messages = [];
    bool isNewMessage;
    bool isFirstStatus = true;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<ChatRecord> list_chatview => messages;

    public bool IsNewMessage
    {
        get => isNewMessage;
        set
        {
            if (value == isNewMessage)
                return;
            isNewMessage = value;
            // Posted after the field has changed, so that listeners read the new value.
            Post(NOTICE_GMMSG_GET_RED_CHANGE);
            Prefs.SetInt(PrefsKey, isNewMessage ? 1 : 0);
            Prefs.Flush();
        }
    }

    /// <summary>The type is read as its text, so that a number and its text are alike.</summary>
    public static bool IsFromPlayer(ChatRecord message) => message.Tree.GetString("type") == $"{FromPlayer}";

    public static void Fetch() => NetworkManager.Instance.Request("gmcs_get_message");

    public override void LoadJsonStr() { }

    public override void Init()
    {
        // Sets the field and not the property, so reading the stored flag posts nothing. Once a
        // good status has come, the value in memory is kept.
        if (isFirstStatus)
            isNewMessage = Prefs.GetInt(PrefsKey) == 1;
        Hear("gmcs_new_message_notice", _ => NewMessageNotice());
        Hear("gmcs_get_message", GetMessageCalBack);
        Hear("profile_status", ProfileStatus);
    }

    /// <summary>Sends a message, and shows a copy of it until the next fetch.</summary>
    public void SendMsg(string content)
    {
        NetworkManager.Instance.Request("gmcs_add_message", new() { ["content"] = content });
        var player = UserInfoModel.Instance;
        Json copy = new()
        {
            ["message_id"] = 0,
            ["content"] = content,
            ["add_time"] = (long)GlobalFuncTime.CurrentTimeSec(),
            ["type"] = FromPlayer,
            ["user_info"] = new Json { ["user_id"] = player.UserId, ["name"] = player.Name },
        };
        messages.Add(new(copy));
        Post(NOTICE_GMMSG_GET);
    }

    static void Post(string notice) => EventManager.Instance.DispatchNotice(notice);

    void Hear(string key, Action<Json> action) =>
        EventManager.Instance.RegisterListener(ProtocolConfig.NoticeOf(key), action, this);

    void ProfileStatus(Json result)
    {
        if (!result.IsOk())
            return;
        IsNewMessage = result.GetBool("have_new_cs_message");
        // The first good status fetches whatever the flag says; later ones do so only when an
        // answer is unread.
        if (!isFirstStatus && !IsNewMessage)
            return;
        isFirstStatus = false;
        Fetch();
        // The setter is silent when the flag stays the same, so this post reaches listeners in
        // that case too.
        Post(NOTICE_GMMSG_GET_RED_CHANGE);
    }

    void NewMessageNotice()
    {
        IsNewMessage = true;
        Fetch();
        Post(NOTICE_GMMSG_NEW);
    }

    void GetMessageCalBack(Json result)
    {
        if (!result.ContainsKey("message_list"))
            return;
        messages.Clear();
        // The reply is turned round: 9, 8, 7 is kept as 7, 8, 9. Copies made by SendMsg have gone
        // with the Clear above.
        messages.AddRange(result.GetList("message_list").Select(tree => new ChatRecord(tree)).Reverse());
        Post(NOTICE_GMMSG_GET);
    }
}
