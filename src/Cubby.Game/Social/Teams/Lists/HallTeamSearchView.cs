/*
 * Searches teams by name and lists what the server finds. The search button, the field's submit
 * and NOTICE_SEARCH_TEAM_AGAIN all run OnClickSearchBtn, which checks the word and sends
 * "team_search"; ShowResults fills the list. Listeners live only while the view is enabled.
 */
namespace Cubby.Social;

/// <summary>Finds teams by name.</summary>
sealed class HallTeamSearchView : ViewComponent
{
    const int ShortestWord = 3;
    const float BarHeight = 96;
    const float FadeSeconds = 0.5f;

    TextField edit = null!;
    Button btnSearch = null!;
    RecyclingList scroll = null!;
    Node noResult = null!;

    protected override Node Layout()
    {
        var field = Kit.Field("Team_search_hint", HallTeamCreateView.LongestName, 460).Bind(out edit);
        edit.Submitted += _ => OnClickSearchBtn();
        return Kit.Area(SocialViews.PageWidth, NoTeamView.PageHeight)
            .With(
                Kit.Row(
                        12,
                        field.Named("edit").With(new InputRegex(edit)),
                        Kit.RoundButton("cross", ButtonColour.Grey, Reset),
                        Kit.RoundButton("search", ButtonColour.Green, OnClickSearchBtn, 76)
                            .Named("btnSearch")
                            .Bind(out btnSearch)
                    )
                    .Docked(Anchor.Top, 0, -8),
                TeamJoinCell
                    .CreateList(NoTeamView.PageHeight - BarHeight, out scroll)
                    .Named("scroll")
                    .Docked(Anchor.Bottom),
                Kit.Body("Team_search_none").At(0, 120).Named("noResult").Bind(out noResult)
            );
    }

    /// <summary>
    /// Starts afresh each time the view is enabled. EndWait is needed because OnDisable stops
    /// listening: the reply to a search still under way would go unheard and leave the button off.
    /// </summary>
    protected override void OnEnable()
    {
        Listen(VkConst.Event.NOTICE_SEARCH_TEAM_AGAIN, OnClickSearchBtn);
        this.Hear("team_search", ShowResults);
        this.OnLinkLost(EndWait);
        EndWait();
        Reset();
    }

    protected override void OnDisable() => RemoveAllLister();

    void Reset()
    {
        noResult.SetActive(false);
        edit.Text = "";
        scroll.Setup(0);
    }

    /// <summary>
    /// Also repeats the search with the word still in the field, when TeamJoining reports that a
    /// join request has gone to review.
    /// </summary>
    void OnClickSearchBtn()
    {
        if (!SocialViews.CheckName(edit.Text))
            return;
        // A word of two characters gets the tip and sends nothing; one of three is sent.
        if (edit.Text.Length < ShortestWord)
        {
            noResult.SetActive(false);
            HallTipWindow.ShowWord("Tips_search_3limit");
            return;
        }
        btnSearch.Interactable = false;
        ShowLoading();
        NetworkManager.Instance.Request("team_search", new() { ["word"] = edit.Text });
    }

    void ShowResults(Json result)
    {
        // Comes before the test of the result, so that a failed search frees the button too.
        EndWait();
        if (!result.IsOk())
            return;
        var teams = result.GetList("team_list");
        scroll.Setup(teams);
        // Hidden when at least one team was found; otherwise the words fade in from nothing over
        // half a second.
        noResult.Hidden(teams.Count > 0).Faded(0).FadeTo(1, FadeSeconds);
    }

    void EndWait()
    {
        HideLoading();
        btnSearch.Interactable = true;
    }
}
