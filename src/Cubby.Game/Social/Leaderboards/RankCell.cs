namespace Cubby.Social;

/// <summary>A ranking's row: a card that starts with a medal or a number, and is tinted when it is the player's own.</summary>
abstract class RankCell : ListCell
{
    protected const float ContentLeft = 88;
    const float Height = 92;

    Image card = null!;
    Image imgRank = null!;
    Label textRank = null!;

    protected Json Entry => Row<Json>();

    protected bool IsOwn => List is TableShowSelfView table && table.GetSelfIndex() == Index;

    protected virtual string OwnTone => "mint";

    /// <summary>The name of the rank's number, as the row's callers find it.</summary>
    protected virtual string RankLabelName => "textRank";

    protected virtual string RankMedalName => "imgRank";

    public static Node CreateList<TCell>(float width, float height, out TableShowSelfView list)
        where TCell : RankCell, new() =>
        Kit.Area(width, height).With(list = new(() => Kit.Area(width, Height).With(new TCell())) { Spacing = 6 });

    /// <summary>The rank of the player's first entry among some; -1 when there is none, which pins no row.</summary>
    public static int GetSelfRank(List<Json> entries) =>
        entries.Find(entry => entry.GetInt("user_id") == UserInfoModel.Instance.UserId)?.GetInt("ranking") ?? -1;

    protected static Node NameLabel(float width, out Label label) =>
        Kit.PlayerText(Styles.Strong.Sized(27).Left(), width, 38).Bind(out label);

    /// <summary>A count on a dark pill that starts with a picture of what is counted.</summary>
    protected static Node Figure(string picture, out Label label) => Figure(picture, "label", out label);

    protected static Node Figure(string picture, string countName, out Label label) =>
        Kit.Well(112, 46)
            .With(
                Kit.Picture(picture, 46, 46).At(Anchor.Left, 4, 1),
                Kit.Label(Styles.Strong.Sized(27), 78, 38).Named(countName).Docked(Anchor.Right, -6).Bind(out label)
            );

    /// <summary>The plate behind a rank's number, for the rows that have one.</summary>
    protected static Node RankPlate(out Node plate) =>
        Kit.Picture("teams/rank_bg", 68, 52).Named("bgRank").At(Anchor.Left, 46, 2).Bind(out plate);

    protected static string PlayerName(string name) => LanguageManager.Instance.ChangeName(name);

    /// <summary>The name of the card that takes the row's taps, for the rows whose callers find it; else the row takes them.</summary>
    protected virtual string? TouchAreaName => null;

    /// <summary>Where a bubble that the row opens points.</summary>
    protected Vector2 TouchPlace => card.Node.WorldPosition;

    protected sealed override void OnAttach()
    {
        var touchArea = Kit.Card(Node.Width, Height).Bind(out card);
        if (TouchAreaName is { } name)
            touchArea.Named(name).OnTap(OnClickCellEvent);
        else
            Node.OnTap(OnClickCellEvent);
        Node.With(
            touchArea,
            Kit.Area(Node.Width, Height).With(Backdrop()),
            Kit.Picture(VkConst.RANK_ICON[1], height: 64).Named(RankMedalName).At(Anchor.Left, 46, 2).Bind(out imgRank),
            Kit.Label(Styles.Heading, 64, 50).Named(RankLabelName).At(Anchor.Left, 46, 2).Bind(out textRank)
        );
        Node.With(Content());
    }

    protected override void ScrollCell(int index)
    {
        var rank = Entry["ranking"]?.GetInt() ?? DefaultRank(index);
        var medal = VkConst.RANK_ICON.ContainsKey(rank)
            ? ResourceManager.LoadSprite(ResourceManager.GetRankIcon(rank))
            : null;
        Node.Name = IsTableShow ? "own_rank" : $"rank{rank}";
        ShowOwnership(card);
        imgRank.Node.SetActive(medal is not null);
        if (medal is not null)
            imgRank.Picture = medal;
        textRank.Text = medal is null ? $"{rank}" : "";
        ShowRank(medal is not null);
        Reload(Entry);
    }

    /// <summary>Marks the player's own row, here by the card's tone.</summary>
    protected virtual void ShowOwnership(Image card)
    {
        card.Show($"kit/card:{(IsOwn ? OwnTone : "paper")}");
    }

    /// <summary>What lies on the card under the rank and the content.</summary>
    protected virtual IEnumerable<Node> Backdrop() => [];

    /// <summary>Called after the rank shows its medal, or its number when it has none.</summary>
    protected virtual void ShowRank(bool medal) { }

    /// <summary>What an entry without a rank shows.</summary>
    protected virtual int DefaultRank(int index) => 0;

    protected abstract IEnumerable<Node> Content();

    protected abstract void Reload(Json entry);

    protected virtual void OnClickCellEvent() { }
}

/// <summary>
/// A ranking's row whose card stays paper: the player's own row lies under a light of its own, and the pinned copy of
/// it wears a strip along its foot in place of the light and of the line after the rank.
/// </summary>
abstract class StripRankCell : RankCell
{
    Node userBgObj = null!;
    Node bottomImg = null!;
    Node leftLine = null!;
    Node bgRank = null!;

    protected override IEnumerable<Node> Backdrop() =>
        [
            Kit.Picture("teams/row_own").Named(OwnBgName).Stretched().Bind(out userBgObj),
            Kit.Picture("teams/row_bottom").Named("bottomImg").Stretched(0, 74, 0, 0).Bind(out bottomImg),
            Kit.Picture("teams/row_line", 5, 62)
                .Named("left_line")
                .At(Anchor.Left, ContentLeft - 2, 2)
                .Bind(out leftLine),
            RankPlate(out bgRank).Named(RankPlateName),
        ];

    /// <summary>The names of the own row's light and of the plate behind a rank, as the row's callers find them.</summary>
    protected virtual string OwnBgName => "_userBgObj";

    protected virtual string RankPlateName => "bgRank";

    /// <summary>Whether the row is the player's, leaving aside the pinned copy.</summary>
    protected abstract bool IsPlayers(Json entry);

    protected override void ShowOwnership(Image card)
    {
        card.Show("kit/card:paper");
        bottomImg.SetActive(IsTableShow);
        leftLine.SetActive(!IsTableShow);
        userBgObj.SetActive(!IsTableShow && IsPlayers(Entry));
    }

    protected override void ShowRank(bool medal) => bgRank.SetActive(!medal);
}
