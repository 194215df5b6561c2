/*
 * Shows who wants to join the team and sends the answer to the server. Both buttons lead to
 * OnClickRequestJoinBtn with their own type, and the reply shrinks the cell and has the team
 * requested again. The cell doesn't remove itself from the chat's messages.
 */
namespace Cubby.Social;

/// <summary>A player's request to join the team, for the leader to answer.</summary>
sealed class RequireJoinTeamCell : ChatCellBase
{
    const float TextWidth = 320;
    /// <summary>
    /// The cell is left at this scale after an answer; ChatCellControl sets it back to 1 when it
    /// next fills the cell.
    /// </summary>
    const float ShrunkScale = 0.1f;
    const float ShrinkSeconds = 0.3f;

    Portrait portrait = null!;
    Label nickName = null!;

    protected override Node Layout() =>
        Kit.Card(SocialViews.PageWidth, 126, "gold")
            .With(
                Kit.Row(
                        10,
                        Head(isOwn: false, out portrait),
                        Kit.Column(
                            0,
                            Kit.PlayerText(Styles.Strong.Sized(28).Left(), TextWidth, 38)
                                .Named("nickName")
                                .Bind(out nickName),
                            Kit.Text("Team_chat_wants_in", Styles.Body.Sized(24).Left(), TextWidth, 34)
                        ),
                        Answer("cross", ButtonColour.Red, "refuse"),
                        Answer("check", ButtonColour.Green, "accept")
                    )
                    .At(0, 3)
            );

    protected override void Fill()
    {
        nickName.Text = Record.AuthorName;
        Record.ShowAuthorOn(portrait);
    }

    /// <summary>
    /// The type serves as both the button's name and the answer sent to the server. Record is read
    /// at the tap, so a reused cell answers the request it shows at that moment.
    /// </summary>
    Node Answer(string sign, ButtonColour colour, string type) =>
        Kit.RoundButton(sign, colour, () => OnClickRequestJoinBtn(type), 78).Named(type);

    // The team is fetched again whatever the code: a request that the server won't let through is still open.
    void OnClickRequestJoinBtn(string type) =>
        NetworkManager.Instance.Request(
            "notify_review_join_team",
            new() { ["type"] = type, ["request_id"] = Record.RequestId },
            _ => Node.ScaleTo(ShrunkScale, ShrinkSeconds).OnKill(TeamModel.RequestTeam)
        );
}
