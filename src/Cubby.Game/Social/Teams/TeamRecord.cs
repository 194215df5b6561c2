namespace Cubby.Social;

/// <summary>A team as the server describes it. An entry of a list has only the id, name, badge and member count.</summary>
readonly record struct TeamRecord(Json? Tree)
{
    public const int MostMembers = 50;
    public const string Free = "free";
    public const string Review = "review";

    /// <summary>The player's team; null without one.</summary>
    public static TeamRecord? Own => UserInfoModel.Instance.Team is { } tree ? new(tree) : null;

    public int Id => Tree.GetInt("id");
    public string Name => Tree.GetString("name");
    public string Badge => Tree.GetString("badge");
    public string Summary => Tree.GetString("summary");
    public string JoinType => Tree.GetString("join_type");
    public int MemberNumber => Tree.GetInt("member_number");
    public int Online => Tree.GetInt("online");
    public int Score => Tree.GetInt("score");
    public int HelpsNumber => Tree.GetInt("helps_number");
    public int LevelLimit => Tree.GetInt("level_limit");
    public int LeaderId => Tree.GetInt("leader_id");
    public List<Json> Members => Tree.GetList("members");

    public bool IsLedByPlayer => LeaderId == UserInfoModel.Instance.UserId;
    public string Fullness => $"{MemberNumber}/{MostMembers}";

    /// <summary>How the business log names it.</summary>
    public string NameAndId => $"{Name}+{Id}";

    /// <summary>The parameters of a command about it, for the caller to add to.</summary>
    public Json Params() => new() { ["team_id"] = Id };
}
