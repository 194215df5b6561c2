namespace Cubby.Social;

/// <summary>The chat with customer support.</summary>
sealed class GmChatModel() : BaseModel<GmChatModel>("gm_chat")
{
    // TODO(social): its messages.

    public bool IsNewMessage { get; set; }
}
