namespace Cubby.Lobby;

/// <summary>A card out of a chest. It shows its back until it is given its reward.</summary>
sealed class ChestPropTipCell : ViewComponent
{
    const float HalfTurnSeconds = 0.15f;

    readonly RewardCard card = new();

    /// <summary>Where the reward is shown, and so where it flies from.</summary>
    public Node NodeProp => card.NodeProp;

    public void SetProp(PropInfo reward)
    {
        card.SetProp(reward);
        card.ShowFace();
    }

    /// <summary>Turns it over, with a sound and a sparkle as its reward comes into view.</summary>
    public Tween PlayAniTurn() =>
        card.Turn(2 * HalfTurnSeconds)
            .AppendCallback(() =>
            {
                GameSetting.PlayEffect("daily_bonus_card_land");
                card.ShowParticle();
            });

    protected override Node Layout() => new Node("card").With(card);
}
