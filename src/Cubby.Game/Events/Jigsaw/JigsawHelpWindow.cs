namespace Cubby.Events;

/// <summary>The jigsaw's rules.</summary>
sealed class JigsawHelpWindow : BaseWindow
{
    public JigsawHelpWindow() => ViewName = "jigsaw_help";

    protected override Node Layout()
    {
        var passing = EventKit.Rule("events/jigsaw", "jigsaw_info2");
        passing.GetInChildren<Label>()!.Node.Named("help2Text");
        return EventKit.Help(
            "rules_title",
            Close,
            EventKit.Rule("screens/brush", "jigsaw_info1"),
            passing,
            EventKit.Rule("props/photo", "jigsaw_info3")
        );
    }
}
