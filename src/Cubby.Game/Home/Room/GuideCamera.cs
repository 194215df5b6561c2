namespace Cubby.Home;

/// <summary>
/// The room's second view, which lets what it looks at be seen and touched over the lobby while its depth is above the
/// lobby's own. The game draws and hits by layers, so its depth chooses the layer of what it looks at: over the lobby's
/// bars and windows, or within the room.
/// </summary>
sealed class GuideCamera
{
    /// <summary>In front of the lobby: while a build icon is up after the guide, in the camera and in the finish show.</summary>
    public const int OverLobby = 3;

    /// <summary>Behind the lobby, with the room.</summary>
    public const int WithRoom = 0;

    // The lobby's camera, which draws its bars and windows.
    const int LobbyDepth = 1;

    readonly List<Node> sights = [];

    public int Depth
    {
        get;
        set
        {
            field = value;
            foreach (var node in sights)
                Place(node);
        }
    }

    /// <summary>Takes a node into view, at the layer that its depth gives.</summary>
    public void LookAt(Node node)
    {
        sights.RemoveAll(sight => sight.IsDestroyed);
        sights.Add(node);
        Place(node);
    }

    void Place(Node node) => node.OnLayer(Depth > LobbyDepth ? Layers.Top : Layers.HomeParticles);
}
