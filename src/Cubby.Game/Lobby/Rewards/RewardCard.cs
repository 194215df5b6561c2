namespace Cubby.Lobby;

/// <summary>A card with a patterned back, and a reward on its face. Its back is named as its holder names it.</summary>
sealed class RewardCard(string frontName = "nodeFront") : ViewComponent
{
    const float Width = 160;
    const float Height = 200;

    // The face that the card shows until it has its reward.
    readonly Node back = Kit.Picture("hall/card_back", Width, Height).Named(frontName);

    readonly Node particle = Effect.Create("UIeffect_booster_collect").Named("particle").Hidden();

    public Node NodeProp { get; } = Kit.Area(128, 128).Named("nodeProp");

    public void SetProp(PropInfo reward) =>
        PropHelper.AddPropToBlockNode(NodeProp, reward.PropId, reward.Count, reward.Seconds, reward.ImgId);

    public void ShowFace() => back.SetActive(false);

    public void ShowBack() => back.SetActive(true);

    public void ShowParticle()
    {
        particle.SetActive(true);
        particle.Require<Effect>().Restart();
    }

    protected override Node Layout() => Kit.Card(Width, Height).With(NodeProp, back, particle);
}
