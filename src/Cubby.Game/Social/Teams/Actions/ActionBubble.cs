namespace Cubby.Social;

/// <summary>
/// A speech bubble with one button, beside the row that was tapped. Its parameters are a world position, a mode and what
/// the button acts on. Each mode has its content, laid out once, which hangs down from its row above the middle of the
/// screen and stands up from it below.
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
    Node[] content = [];

    protected ActionBubble() => (TouchMode, WindowAnimation, Mask) = (TouchMode.None, WindowAnimation.None, 0);

    /// <summary>
    /// The button of each mode. One <paramref name="Beside"/> opens to the left of the place instead, no higher than a
    /// list's row, so that the rows above and below stay readable.
    /// </summary>
    protected abstract (string Word, ButtonColour Colour, bool Beside)[] Modes { get; }

    /// <summary>A tap beside it closes it, and does nothing else.</summary>
    protected virtual bool ClosesOnOutsideTap => true;

    protected abstract void OnClick(int mode);

    protected override Node Layout()
    {
        content = [.. Modes.Select(Content)];
        return new Node("bubble")
            .Stretched()
            .With(
                ClosesOnOutsideTap ? new Node("outside").Stretched().OnTap(Close) : null,
                Kit.Area().With(content).Bind(out holder)
            );
    }

    protected void Present(Vector2 worldPosition, int mode)
    {
        foreach (var each in content)
            each.SetActive(false);
        holder.WorldPosition = worldPosition;
        var shown = content[mode];
        shown.SetActive(true);
        var isAbove = holder.Y > 0;
        var (down, up) = (shown.Find("down")!, shown.Find("up")!);
        down.SetActive(isAbove);
        up.SetActive(!isAbove);
        var look = isAbove ? down : up;
        look.Scaled(StartSize).ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack);
    }

    Node Content((string Word, ButtonColour Colour, bool Beside) button, int mode)
    {
        return Kit.Area().Named($"content[{mode}]").Hidden().With(Look("down", side: -1), Look("up", side: 1));

        Node Look(string name, int side) =>
            new Node(name).With(button.Beside ? Beside(button.Word, button.Colour, Press) : Hanging(side)).Hidden();

        IEnumerable<Node> Hanging(int side) =>
            [
                Kit.Bubble(Width, tailX: null, Kit.Button(button.Word, button.Colour, Press, Width - 50, 84))
                    .At(0, side * Reach),
                Kit.Picture("kit/bubble_tail").Pivoted(Anchor.Top).Scaled(1, side).At(0, side * (Reach - 49) - 4),
            ];

        void Press()
        {
            OnClick(mode);
            Close();
        }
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

    protected override (string Word, ButtonColour Colour, bool Beside)[] Modes =>
        [(ViewTeamWord, ButtonColour.Green, false)];

    protected override bool ClosesOnOutsideTap => false;

    public static void CloseIfOpen() => ViewFactory.Instance.GetWindow<HallViewTeam>()?.Close();

    object? data;

    protected override void OnShow(object?[] args)
    {
        data = args[2];
        Present(args.Required<Vector2>(0), mode: 0);
    }

    protected override void OnClick(int mode) => OnClickViewTeamBtn();

    void OnClickViewTeamBtn() => ViewFactory.Instance.PopupWindow<HallTeamInfoJoinWindow>(data);
}

/// <summary>The bubble on a message (its id), on a team of a match (its record), or on a member (the entry).</summary>
sealed class HallOneUserBtn : ActionBubble
{
    public HallOneUserBtn() => ViewName = "pupop_report";

    public const string Report = "report";
    public const string ViewTeam = "viewteam";
    public const string Kick = "kick";

    // The modes in the order of their contents.
    static readonly string[] States = [Report, ViewTeam, Kick];

    object? data;

    /// <summary>The mode it was opened in.</summary>
    public string State { get; private set; } = "";

    protected override (string Word, ButtonColour Colour, bool Beside)[] Modes =>
        [
            ("Team_delete", ButtonColour.Red, false),
            (ViewTeamWord, ButtonColour.Green, false),
            ("Team_kick", ButtonColour.Red, true),
        ];

    protected override void OnShow(object?[] args)
    {
        var place = args.Required<Vector2>(0);
        data = args[2];
        State = args.Required<string>(1);
        if (Array.IndexOf(States, State) is >= 0 and var mode)
            Present(place, mode);
    }

    protected override void OnClick(int mode)
    {
        switch (States[mode])
        {
            case Report:
                OnClickReport();
                break;
            case ViewTeam:
                OnClickViewTeamBtn();
                break;
            case Kick:
                OnClickKickBtn();
                break;
        }
    }

    void OnClickReport() =>
        ViewFactory.Instance.PopupWindow<HallTeamDelmsgWindow>(HallTeamDelmsgWindow.DeleteMsg, data);

    void OnClickViewTeamBtn() => ViewFactory.Instance.PopupWindow<HallTeamInfoJoinWindow>(data);

    void OnClickKickBtn() => ViewFactory.Instance.PopupWindow<HallTeamKickMemberWindow>(data);
}
