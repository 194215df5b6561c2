namespace Cubby.Events;

/// <summary>Shows what the jigsaw's picture will look like.</summary>
sealed class JigsawResultWindow : BaseWindow
{
    public JigsawResultWindow() => ViewName = "activity_jigsaw_result";

    protected override Node Layout() =>
        Kit.Dialog("Jigsaw_title", Close, JigsawBoard.Framed(462), Kit.Body("Jigsaw_preview"));
}
