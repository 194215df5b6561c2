namespace Cubby.Social;

/// <summary>A message of the team's chat, or of the one with support.</summary>
readonly record struct ChatRecord(Json Tree)
{
    public const string Text = "text";
    public const string Help = "help";
    public const string JoinRequest = "request_join_team";

    public string Type => Tree.GetString("type");
    public int MessageId => Tree.GetInt("message_id");
    public string Content => Tree.GetString("content");
    public double AddTime => Tree.GetDouble("add_time");
    public string AuthorName => Tree.GetString("user_info", "name");
    public string ShownName => LanguageManager.Instance.ChangeName(AuthorName);
    public bool IsOwn => Tree.GetInt("user_info", "user_id") == UserInfoModel.Instance.UserId;

    public int RequestId => Tree.GetInt("request_id");
    public int HelpId => Tree.GetInt("help_info", "id");

    /// <summary>The lives that a request has been given.</summary>
    public int HelpNum => Tree.GetInt("help_info", "help_num");

    /// <summary>One of them is the player's.</summary>
    public bool HasHelped => Tree.GetBool("help_info", "have_help");

    public void ShowAuthorOn(Portrait portrait) =>
        portrait.Show(Tree.GetInt("user_info", "avatar_index"), Tree.GetInt("user_info", "avatar_frame_index"));

    /// <summary>Notes the player's life, until the next fetch brings the server's own count.</summary>
    public void NoteHelped()
    {
        var help = Tree.EnsureObject("help_info");
        (help["help_num"], help["have_help"]) = (HelpNum + 1, true);
    }
}
