namespace Cubby.Social;

/// <summary>
/// A speech bubble with one button, beside the row that was tapped. Its parameters are a world position, a mode and what
/// the button acts on.
/// </summary>
abstract class ActionBubble : BaseWindow
{
    protected const string ViewTeamWord = "Team_view_team";

    const float Width = 330;
    const float Reach = 84;
    const float BesideWidth = 290;
    const float BesideTail = 24;
    const float StartSize = 0.2f;
    const float GrowSeconds = 0.3f;

    Node holder = null!;

    protected ActionBubble() => (TouchMode, WindowAnimation, Mask) = (TouchMode.None, WindowAnimation.None, 0);

    /// <summary>A tap beside it closes it, and does nothing else.</summary>
    protected virtual bool ClosesOnOutsideTap => true;

    protected override Node Layout() =>
        new Node("bubble")
            .Stretched()
            .With(
                ClosesOnOutsideTap ? new Node("outside").Stretched().OnTap(Close) : null,
                Kit.Area().Bind(out holder)
            );

    /// <summary>
    /// Opens towards the middle of the screen, so that it always fits; <paramref name="beside"/> opens it to the left of
    /// the place instead, no higher than a list's row, so that the rows above and below stay readable.
    /// </summary>
    protected void Present(Vector2 worldPosition, string word, ButtonColour colour, Action action, bool beside = false)
    {
        holder.DestroyChildren();
        holder.WorldPosition = worldPosition;
        var side = holder.Y > 0 ? -1 : 1;
        // Above the middle it hangs down from its row, below it stands up.
        var look = new Node(side < 0 ? "down" : "up").With(beside ? Beside(word, colour, Press) : Hanging(side));
        holder.With(look);
        holder.Scaled(StartSize).ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack);

        void Press()
        {
            action();
            Close();
        }

        IEnumerable<Node> Hanging(int side) =>
            [
                Kit.Bubble(Width, tailX: null, Kit.Button(word, colour, Press, Width - 50, 84)).At(0, side * Reach),
                Kit.Picture("kit/bubble_tail").Pivoted(Anchor.Top).Scaled(1, side).At(0, side * (Reach - 49) - 4),
            ];
    }

    static IEnumerable<Node> Beside(string word, ButtonColour colour, Action press)
    {
        var bubble = Kit.Bubble(BesideWidth, tailX: null, Kit.Button(word, colour, press, BesideWidth - 48, 56));
        return
        [
            bubble.At(-BesideWidth / 2 - BesideTail, 0),
            Kit.Picture("kit/bubble_tail").Pivoted(Anchor.Top).Rotated(90).At(-BesideTail - 10, 0),
        ];
    }
}

/// <summary>The bubble on a leaderboard's row, which leads to that team. The list stays free to be dragged.</summary>
sealed class HallViewTeam : ActionBubble
{
    public HallViewTeam() => ViewName = "pupop_viewteam";

    protected override bool ClosesOnOutsideTap => false;

    public static void CloseIfOpen() => ViewFactory.Instance.GetWindow<HallViewTeam>()?.Close();

    object? data;

    protected override void OnShow(object?[] args)
    {
        data = args[2];
        Present(args.Required<Vector2>(0), ViewTeamWord, ButtonColour.Green, OnClickViewTeamBtn);
    }

    void OnClickViewTeamBtn() => ViewFactory.Instance.PopupWindow<HallTeamInfoJoinWindow>(data);
}

/// <summary>The bubble on a message (its id), on a team of a match (its record), or on a member (the entry).</summary>
sealed class HallOneUserBtn : ActionBubble
{
    public HallOneUserBtn() => ViewName = "pupop_report";

    public const string Report = "report";
    public const string ViewTeam = "viewteam";
    public const string Kick = "kick";

    object? data;

    /// <summary>The mode it was opened in.</summary>
    public string State { get; private set; } = "";

    protected override void OnShow(object?[] args)
    {
        var place = args.Required<Vector2>(0);
        data = args[2];
        switch (State = args.Required<string>(1))
        {
            case Report:
                Present(place, "Team_delete", ButtonColour.Red, OnClickReport);
                break;
            case ViewTeam:
                Present(place, ViewTeamWord, ButtonColour.Green, OnClickViewTeamBtn);
                break;
            case Kick:
                Present(place, "Team_kick", ButtonColour.Red, OnClickKickBtn, beside: true);
                break;
        }
    }

    void OnClickReport() =>
        ViewFactory.Instance.PopupWindow<HallTeamDelmsgWindow>(HallTeamDelmsgWindow.DeleteMsg, data);

    void OnClickViewTeamBtn() => ViewFactory.Instance.PopupWindow<HallTeamInfoJoinWindow>(data);

    void OnClickKickBtn() => ViewFactory.Instance.PopupWindow<HallTeamKickMemberWindow>(data);
}
