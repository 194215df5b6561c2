namespace Cubby.Resources;

/// <summary>The window that brings the content up to date at start-up.</summary>
sealed class DtGenWindow : BaseWindow
{
    // TODO(resources): the download and its progress.
    protected override Node Layout() => new(nameof(DtGenWindow));
}
