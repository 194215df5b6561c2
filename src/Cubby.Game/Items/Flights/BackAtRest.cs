namespace Cubby.Items;

/// <summary>
/// Puts a pooled piece back as it was made when it goes back to its pool: its parts where and as they stood, its clips
/// stopped, no tween left running on it, and anything hung on it on the way handed back. Its pool resets the piece's
/// own place.
/// </summary>
sealed class BackAtRest : Component
{
    (Node Part, Vector2 Position, Vector2 Scale, float Rotation, float Alpha, bool IsActive)[] parts = [];
    HashSet<Node> own = [];

    protected override void OnAttach()
    {
        own = [.. Node.SelfAndDescendants()];
        parts =
        [
            .. own.Where(part => part != Node)
                .Select(part => (part, part.Position, part.Scale, part.Rotation, part.Alpha, part.ActiveSelf)),
        ];
    }

    // Only its own switching off is a return to its pool: one of a parent that it flies under is not.
    protected override void OnDisable()
    {
        if (Node.ActiveSelf)
            return;
        foreach (var node in own)
        {
            node.KillTweens();
            foreach (var hung in node.Children.Where(child => !own.Contains(child)).ToList())
                ResourceManager.Recycle(hung);
        }
        foreach (var player in Node.GetAllInChildren<ClipPlayer>())
            player.Clear();
        foreach (var (part, position, scale, rotation, alpha, isActive) in parts)
        {
            (part.Position, part.Scale, part.Rotation, part.Alpha) = (position, scale, rotation, alpha);
            part.SetActive(isActive);
        }
    }
}
