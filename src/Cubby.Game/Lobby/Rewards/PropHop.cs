namespace Cubby.Lobby;

/// <summary>
/// A gained prop's icon: it pops up, winds up, and darts into its place. The icon stays, shrunk to nothing, until its
/// window goes.
/// </summary>
static class PropHop
{
    const float Side = 100;
    const float PauseSeconds = 0.05f;
    const float WindUpSeconds = 0.4f;
    const float DartSeconds = 0.2f;

    static readonly (float Scale, float Seconds)[] Pop =
    [
        (1.5f, 0.2f),
        (1.1f, 0.2f),
        (1.3f, 0.1f),
        (1.05f, 0.1f),
        (1, 0.1f),
    ];

    /// <param name="windUp">How far it rises before it darts, in world units.</param>
    public static void Play(Node parent, int propId, Vector2 from, float windUp, Node target, Action landed)
    {
        var icon = parent.Add(PropHelper.GetPropPrefab(propId, Side).Scaled(0.5f));
        icon.WorldPosition = from;
        GameSetting.PlayEffect("UI_booster_appear");
        Effect.PlayOnce("UIeffect_booster_collect", parent, from);

        var hop = Tween.Sequence(icon);
        foreach (var (scale, seconds) in Pop)
            hop.Append(icon.ScaleTo(scale, seconds));
        hop.AppendInterval(PauseSeconds)
            .Append(icon.ScaleTo(1.5f, WindUpSeconds))
            .Join(icon.MoveWorldYTo(from.Y + windUp, WindUpSeconds))
            .Append(icon.ScaleTo(0, DartSeconds).SetEase(Ease.InExpo))
            .Join(icon.MoveWorldTo(target.WorldPosition, DartSeconds).SetEase(Ease.Linear))
            .OnComplete(landed);
    }
}
