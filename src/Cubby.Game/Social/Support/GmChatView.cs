namespace Cubby.Social;

/// <summary>The chat with customer support.</summary>
sealed class GmChatView : BaseWindow
{
    // TODO(social): the window.
    protected override void OnShow(object?[] args) => Close();
}
