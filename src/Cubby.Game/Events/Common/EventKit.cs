namespace Cubby.Events;

/// <summary>The parts that the events' windows and buttons have in common.</summary>
static class EventKit
{
    public const float PlateY = -52;
    const float RulePicture = 104;

    /// <summary>A dialog that explains an event, a <see cref="Rule(string, string)"/> at a time.</summary>
    public static Node Help(string title, Action close, params IEnumerable<Node> rules) =>
        Kit.Dialog(title, close, Kit.Column(12, rules), Kit.Button("ok", ButtonColour.Green, close));

    public static Node Rule(string picture, string word) =>
        RuleRow(Kit.Picture(picture, RulePicture, RulePicture), Word.GetWord(word));

    /// <summary>A rule beside a prop's icon in the player's booster skin.</summary>
    public static Node Rule(int propId, string word) =>
        RuleRow(PropHelper.GetPropPrefab(propId, RulePicture), Word.GetWord(word));

    /// <summary>A rule beside a chest; a help window whose text other code finds names it.</summary>
    public static Node Rule(VkConst.PROP_FROM chest, string word, int figure = 0, string? textName = null) =>
        RuleRow(ChestKind.Figure(chest, RulePicture), Word.Format(word, figure), textName);

    /// <summary>Running text that has been put together already.</summary>
    public static Node Body(string text) => Kit.Label(Styles.Body, Kit.ContentWidth, text: text);

    /// <summary>The caption under a chest or crown over the start window.</summary>
    public static Node Plate(string tone, string text, out Label label) =>
        Kit.Picture($"kit/badge:{tone}", 136, 40)
            .At(0, PlateY)
            .With(Kit.Label(Styles.Rimmed(tone, 23), 116, 34, text).Bind(out label));

    /// <summary>The corner of a dialog that opens its help.</summary>
    public static Node HelpButton(Action action) =>
        Kit.RoundButton("question", ButtonColour.Blue, action).Named("help").At(Anchor.TopLeft, 26, -26).Floating();

    /// <summary>A well in which a prize stands in the light.</summary>
    public static Node Showcase(params IEnumerable<Node> things) =>
        Kit.Well(Kit.ContentWidth, 280).With(Kit.Rays(280)).With(things);

    /// <summary>A bar with what it counts at its start, and what it leads to at its end.</summary>
    public static Node Progress(Node start, Node end, out ProgressBar bar) =>
        Kit.Area(Kit.ContentWidth, 90)
            .With(Kit.ProgressBar(420).Bind(out bar), start.At(Anchor.Left, 50, 2), end.At(Anchor.Right, -50, 4));

    /// <summary>A lobby button whose plate counts down.</summary>
    public static Node TimedButton(string emblem, Action action, out CountDownTimer countDown)
    {
        var button = Kit.SideButton(emblem, action, out var caption);
        countDown = caption
            .Node.Named("countDown")
            .Add(new CountDownTimer { ShowFormat = ShowFormat.dh_m, FinishShowText = "Finished" });
        return button;
    }

    /// <summary>
    /// Gives a timed button two looks: its emblem goes under a normal look of the given name, and the returned "openNode",
    /// hidden, lays a picture over the emblem's place with a red mark.
    /// </summary>
    /// <param name="behind">Drawn under the ready look's picture.</param>
    public static Node ReadyLook(
        Node button,
        string normalName,
        string picture,
        out Node normalNode,
        out Node readyPicture,
        Node? behind = null
    )
    {
        var emblem = button.FindDeep("icon")!;
        var orb = emblem.Parent!;
        normalNode = orb.Add(new Node(normalName));
        emblem.SetParent(normalNode);
        return Kit.Area()
            .Named("openNode")
            .With(
                behind,
                Kit.Picture(picture, emblem.Width, emblem.Height)
                    .At(orb.Position + emblem.Position)
                    .Bind(out readyPicture),
                Kit.RedDot().Hidden(false).At(42, 50)
            )
            .Hidden();
    }

    /// <summary>The thin bar across the foot of a lobby button's emblem.</summary>
    public static Node ButtonBar(out ProgressBar bar) =>
        Kit.ProgressBar(100, 22, framed: true).At(0, -21).Bind(out bar);

    /// <summary>Counts down to a time, or shows at once that it has passed.</summary>
    public static void RunTo(this CountDownTimer countDown, long endMillis)
    {
        if (endMillis > CountDownTimer.CurrentTimeMillis())
        {
            countDown.SetEndTime(endMillis);
            return;
        }
        countDown.Stop();
        countDown.SetLabel(Word.GetWord("Finished"));
    }

    static Node RuleRow(Node picture, string text, string? textName = null)
    {
        var label = Kit.Label(Styles.Body.Sized(28).Left(), 380, 128, text).Docked(Anchor.Right, -18);
        return Kit.Well(Kit.ContentWidth, 148)
            .With(picture.At(Anchor.Left, 72, 0), textName is null ? label : label.Named(textName));
    }
}
