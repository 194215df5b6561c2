namespace Cubby.Lobby;

/// <summary>Reads the body of NOTICE_PROPS_CHANGE.</summary>
static class PropChanges
{
    /// <summary>All its changes, prop by prop; none for a body of another kind.</summary>
    public static List<PropInfo> Of(object? body) =>
        body is Dictionary<int, List<PropInfo>> byProp ? [.. byProp.Values.SelectMany(changes => changes)] : [];
}
