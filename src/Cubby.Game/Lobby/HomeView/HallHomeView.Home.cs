using static Cubby.Frame.VkConst.Event;

namespace Cubby.Lobby;

// The home's controls on the lobby's page.
sealed partial class HallHomeView
{
    void InitHome()
    {
        // TODO(home): the room list, preview, camera and side-room buttons, the guides, the letter, and their notices.
        Listen(NOTICE_SHOW_NEW_HOUSE_LETTER, Advance);
        Listen(NOTICE_HOUSE_GAME_START, Advance);
    }
}
