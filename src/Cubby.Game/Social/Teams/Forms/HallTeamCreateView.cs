/*
 * Collects a new team's name, badge and settings, sends them to the server and takes the price
 * once the server agrees. The name filter shares the live and the grey create button with the
 * click handler, which swaps them by hand while an answer is awaited; EndWait hands the choice
 * back to the filter. The badge arrives by event from the badge window, and OnReply passes a
 * success to OnCreated, which updates the player's data.
 */
namespace Cubby.Social;

/// <summary>The form on which a player founds a team, for coins.</summary>
sealed class HallTeamCreateView : ViewComponent
{
    public const int LongestName = 20;

    const int Price = 100;

    static readonly Vector2 CoinTipPlace = new(0, 300);

    readonly TeamSettingsForm form = new(
        "Team_creat_type_open",
        "Team_creat_type_close",
        "Description",
        "requiredLevel"
    );
    TextField teamName = null!;
    InputRegex nameFilter = null!;
    Image badge = null!;
    Node canCreateBtn = null!;
    Node noCreateBtn = null!;
    string badgeName = TeamBadges.Default;

    /// <summary>
    /// The two buttons occupy the same area, and both must exist before the filter is built, since
    /// it is given them.
    /// </summary>
    protected override Node Layout()
    {
        var nameField = Kit.Field("Team_name_hint", LongestName).Named("teamName").Bind(out teamName);
        canCreateBtn = CreateButton(OnClickCreateBtn).Named("canCreateBtn");
        noCreateBtn = CreateButton(() => HallTipWindow.ShowWord("Tips_search_3limit")).Named("noCreateBtn");
        noCreateBtn.IsGrey = true;
        nameField.With(nameFilter = new(teamName, canCreateBtn, noCreateBtn));
        return Kit.Area(SocialViews.PageWidth, NoTeamView.PageHeight)
            .With(
                Kit.Column(
                    24,
                    Kit.Row(
                        40,
                        TeamBadges.Create(150, out badge).Named("Badge"),
                        Kit.Button("Team_browse", ButtonColour.Blue, OnClickBrowseBtn, 300, 88)
                    ),
                    nameField,
                    new Node("form").With(form),
                    Kit.Area(440, 108).With(canCreateBtn, noCreateBtn)
                )
            );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // HallTeamSelectBadgeWindow posts the chosen name with this event, so the two views hold
        // no reference to each other.
        Listen<string>(VkConst.Event.NOTICE_SELECT_BAGDE, ShowBadge);
        // No reply may come once the link is gone, so the loading sign and the swapped buttons are
        // undone here.
        this.OnLinkLost(EndWait);
    }

    /// <summary>
    /// Each enabling starts a blank form. EndWait comes last so that the filter judges the cleared
    /// name.
    /// </summary>
    protected override void OnEnable()
    {
        teamName.Text = "";
        form.Show(default);
        ShowBadge(TeamBadges.Default);
        EndWait();
    }

    static Node CreateButton(Action action)
    {
        var button = Kit.PriceButton("Team_create", out var price, action);
        price.Text = $"{Price}";
        return button;
    }

    static void OnClickBrowseBtn() => ViewFactory.Instance.PopupWindow<HallTeamSelectBadgeWindow>();

    /// <summary>
    /// Static because the view may already be destroyed when the reply comes: it works on the
    /// player's data and touches no node.
    /// </summary>
    static void OnCreated(TeamRecord team)
    {
        var player = UserInfoModel.Instance;
        // The server has made the team; coins spent meanwhile leave nothing to take, and the count stays at what is left.
        if (PropHelper.CheckAndChangePropCount(VkConst.PROP_ID.COIN, -Price))
            BIClientLog.LIVE_COIN_DETAIL("cons_coins", "create_team", Price);
        else
            Log.Warning($"The team was made, but {Price} coins were no longer there to pay for it.");
        // The reply's record is stored at once, so TeamRecord.Own need not wait for the fuller
        // answer that RequestTeam asks for.
        player.Team = team.Tree;
        TeamModel.RequestTeam();
        player.Save();
        BIClientLog.HALL_TEAM_CREATE_SUCCESS($"{player.Lives}", $"{player.Coins}", team.Name);
    }

    /// <summary>
    /// Draws the badge and remembers its name together, so the one sent is the one seen.
    /// </summary>
    void ShowBadge(string name) => badge.ShowBadge(badgeName = name);

    void OnClickCreateBtn()
    {
        if (!SocialViews.CheckName(teamName.Text) || !SocialViews.CheckName(form.Summary))
            return;
        // Only a check: 99 coins bring up the tip, 100 go through, and nothing is taken until the
        // reply.
        if (PropHelper.GetPropCount(VkConst.PROP_ID.COIN) < Price)
        {
            ViewFactory.Instance.PopupWindow<HallTipWindow>(Word.GetWord("Tips_coin_low"), Node.ToWorld(CoinTipPlace));
            return;
        }
        // WriteTo adds summary, join_type and level_limit to the same tree, so one request carries
        // all five values.
        var team = form.WriteTo(new() { ["name"] = teamName.Text, ["badge"] = badgeName });
        NetworkManager.Instance.Request("team_create", team, OnReply);
        ShowLoading(maskFlag: true);
        // Hiding the live button keeps a second tap from sending the request, and so founding a
        // team, twice.
        canCreateBtn.SetActive(false);
        noCreateBtn.SetActive(true);
    }

    // The team has to be paid for even if the page has been closed meanwhile.
    void OnReply(Json result)
    {
        if (!IsDestroyed)
            EndWait();
        if (result.IsOk())
            OnCreated(new(result["team_info"]));
        else
            TextRefusals.Show(result);
    }

    void EndWait()
    {
        HideLoading();
        nameFilter.OnInputChange();
    }
}
