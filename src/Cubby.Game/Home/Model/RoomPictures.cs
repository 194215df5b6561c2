namespace Cubby.Home;

/// <summary>Where a room's pictures lie in its bundle. Style 0 is the undecorated look.</summary>
static class RoomPictures
{
    const string Folder = "Skin1/images/House";

    public static string Background(string room) => $"{Folder}/fj{room}/fj{room}_bg";

    public static string Furniture(string room, int style, int position, int layer) =>
        $"{Folder}/fj{room}/fj{room}_{style}_{position}_{layer}";

    public static string Icon(string room, int style, int position) =>
        $"{Folder}/fjm{room}/fjm{room}_{style}_{position}";
}
