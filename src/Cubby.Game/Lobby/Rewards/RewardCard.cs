namespace Cubby.Lobby;

/// <summary>A card with a patterned back, and a reward on its face.</summary>
sealed class RewardCard : ViewComponent
{
    const float Width = 160;
    const float Height = 200;

    // The face that the card shows until it has its reward.
    readonly Node back = Kit.Picture("hall/card_back", Width, Height).Named("nodeFront");

    public Node NodeProp { get; } = Kit.Area(128, 128).Named("nodeProp");

    public void SetProp(PropInfo reward) =>
        PropHelper.AddPropToBlockNode(NodeProp, reward.PropId, reward.Count, reward.Seconds, reward.ImgId);

    public void ShowFace() => back.SetActive(false);

    public void ShowParticle() => Effect.PlayOnce("UIeffect_booster_collect", Node);

    /// <summary>Turns it from its back to its face.</summary>
    public Sequence Turn(float seconds)
    {
        back.SetActive(true);
        return Tween
            .Sequence(Node)
            .Append(Node.ScaleXTo(0, seconds / 2).SetEase(Ease.InQuad))
            .AppendCallback(ShowFace)
            .Append(Node.ScaleXTo(1, seconds / 2));
    }

    protected override Node Layout() => Kit.Card(Width, Height).With(NodeProp, back);
}
