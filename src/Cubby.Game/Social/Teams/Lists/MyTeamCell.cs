namespace Cubby.Social;

/// <summary>A member's row. The leader taps it to remove that member.</summary>
sealed class MyTeamCell : ListCell
{
    const float Height = 96;
    const float NameLeft = 92;
    const float FiguresWidth = 200;

    static readonly Vector2 BubblePlace = new(135, 0);

    Image card = null!;
    Image medal = null!;
    Label rankingLab = null!;
    Label personName = null!;
    Label personHelps = null!;
    Label personLevels = null!;
    Label cupNumber = null!;
    Node personLeader = null!;
    Node cup = null!;
    Node honours = null!;

    TeamRecord Team => List.SharedData as TeamRecord? ?? default;
    int UserId => Row<Json>().GetInt("user_id");

    /// <summary>A list to be set up with a team's members, and the team as the shared data.</summary>
    public static Node CreateList(float width, float height, out TableShowSelfView list) =>
        Kit.Area(width, height)
            .Named("members")
            .With(list = new(() => Kit.Area(width, Height).With(new MyTeamCell())) { Spacing = 6 });

    protected override void OnAttach()
    {
        var nameWidth = Node.Width - NameLeft - FiguresWidth - 20;
        var crown = Kit.Row(
            6,
            Kit.Picture("hall/crown", height: 26),
            Kit.Text("Team_leader", Styles.Heading.Sized(22))
        );
        var cups = Kit.Row(
            4,
            Kit.Picture("kit/trophy", height: 26),
            Kit.Label(Styles.Note with { Wrap = false }).Named("number").Bind(out cupNumber)
        );
        Node.With(
            Kit.Card(Node.Width, Height).Named("bg").Bind(out card),
            Kit.Picture(VkConst.RANK_ICON[1], height: 66).At(Anchor.Left, 48, 2).Bind(out medal),
            Kit.Label(Styles.Heading, 60, 50).At(Anchor.Left, 48, 2).Bind(out rankingLab),
            Kit.Column(
                    0,
                    Kit.PlayerText(Styles.Strong.Sized(28).Left(), nameWidth, 38).Named("name").Bind(out personName),
                    Kit.Area(nameWidth, 26)
                        .With(
                            crown.Docked(Anchor.Left).Bind(out personLeader),
                            cups.Named("cup").Docked(Anchor.Right).Bind(out cup)
                        )
                        .Bind(out honours)
                )
                .Docked(Anchor.Left, NameLeft, 4),
            Kit.Row(
                    0,
                    Figure("Team_helps", out personHelps).Named("helps"),
                    Figure("Team_level", out personLevels).Named("level")
                )
                .Docked(Anchor.Right, -14, 4)
        );
        Node.OnTap(OnClickOwnBtn);
    }

    protected override void ScrollCell(int index)
    {
        var member = Row<Json>();
        var (ranking, cups) = (member.GetInt("ranking"), member.GetInt("cups"));
        var medalPicture = VkConst.RANK_ICON.GetValueOrDefault(ranking);
        medal.Node.SetActive(medalPicture is not null);
        if (medalPicture is not null)
            medal.Show(medalPicture);
        rankingLab.Text = medalPicture is null ? $"{ranking}" : "";

        Node.Name = $"member{ranking}";
        card.Show(UserId == UserInfoModel.Instance.UserId ? "kit/card:mint" : "kit/card:paper");
        personName.Text = LanguageManager.Instance.ChangeName(member.GetString("nickname"));
        personHelps.Text = $"{member.GetInt("helps")}";
        personLevels.Text = $"{member.GetInt("level")}";
        cupNumber.Text = $"{cups}";
        cup.SetActive(cups > 0);
        personLeader.SetActive(UserId == Team.LeaderId);
        honours.SetActive(cups > 0 || UserId == Team.LeaderId);
    }

    static Node Figure(string word, out Label number) =>
        Kit.Column(
            0,
            Kit.Text(word, Styles.Note.Sized(20), FiguresWidth / 2, 28),
            Kit.Label(Styles.Strong.Sized(30), FiguresWidth / 2, 40).Named("number").Bind(out number)
        );

    void OnClickOwnBtn()
    {
        if (Team.IsLedByPlayer && UserId != Team.LeaderId)
            ViewFactory.Instance.PopupWindow<HallOneUserBtn>(
                Node.ToWorld(BubblePlace),
                HallOneUserBtn.Kick,
                Row<Json>()
            );
    }
}
