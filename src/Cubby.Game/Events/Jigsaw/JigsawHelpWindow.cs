namespace Cubby.Events;

/// <summary>The jigsaw's rules.</summary>
sealed class JigsawHelpWindow : BaseWindow
{
    public JigsawHelpWindow() => ViewName = "jigsaw_help";

    Label help2Text = null!;

    // The text may name the brushes of a first try and of a later win, as the server sets them.
    protected override void OnShow(object?[] args) =>
        help2Text.Text = Word.Format(
            "jigsaw_info2",
            JigsawModel.Instance.FirstTryCount,
            JigsawModel.Instance.BrushAddPassLevel
        );

    protected override Node Layout()
    {
        var passing = EventKit.Rule("events/jigsaw", "jigsaw_info2");
        help2Text = passing.GetInChildren<Label>()!;
        help2Text.Node.Named("help2Text");
        return EventKit.Help(
            "rules_title",
            Close,
            EventKit.Rule("screens/brush", "jigsaw_info1"),
            passing,
            EventKit.Rule("props/photo", "jigsaw_info3")
        );
    }
}
