namespace Cubby.Events;

/// <summary>The running jigsaw.</summary>
// TODO(events): the window.
sealed class JigsawPuzzleWindow : BaseWindow
{
    protected override void OnShow(object?[] args) => Close();
}
