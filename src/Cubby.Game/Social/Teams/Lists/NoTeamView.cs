/*
 * Offers a player without a team three tabs and keeps the first one filled. Enabling the view,
 * choosing that tab or a search-again notice sends the same request, and the reply refills the
 * list that Layout built.
 */
namespace Cubby.Social;

/// <summary>The ways to a team for a player without one: the server's proposals, a search, or founding one.</summary>
sealed class NoTeamView : ViewComponent
{
    public const float PageHeight = 894;

    RecyclingList scroll = null!;

    protected override Node Layout() =>
        SocialViews.PulsingPages(
            SocialViews.PageWidth,
            OnClickChangePage,
            ("Team_tab_join", TeamJoinCell.CreateList(PageHeight, out scroll).Named("scroll")),
            ("Team_tab_search", Kit.View<HallTeamSearchView>()),
            ("Team_tab_create", Kit.View<HallTeamCreateView>())
        );

    protected override void OnEnable()
    {
        // Registered before the first request goes out, so that its reply finds a handler.
        this.Hear("team_rand_list", SetTeams);
        Listen(VkConst.Event.NOTICE_SEARCH_TEAM_AGAIN, RequestTeams);
        RequestTeams();
    }

    protected override void OnDisable() => RemoveAllLister();

    void OnClickChangePage(int index)
    {
        if (index == 0)
            RequestTeams();
    }

    void RequestTeams()
    {
        ShowLoading();
        NetworkManager.Instance.Request("team_rand_list");
    }

    void SetTeams(Json result)
    {
        HideLoading();
        // A reply without the list ends the loading state but keeps the rows already shown.
        if (result.ContainsKey("team_list"))
            scroll.Setup(result.GetList("team_list"));
    }
}
