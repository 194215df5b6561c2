namespace Cubby.Lobby;

/// <summary>
/// A card out of a chest. It shows its back until it is given its reward, and turns over on its animator, which sounds
/// and sparkles as the card lands face up.
/// </summary>
sealed class ChestPropTipCell : ViewComponent
{
    const string TurnClip = "card_turn";
    const string FaceEvent = "face";
    const float TurnSeconds = 0.3f;

    readonly RewardCard card = new();
    ClipPlayer aniTurn = null!;

    /// <summary>Where the reward is shown, and so where it flies from.</summary>
    public Node NodeProp => card.NodeProp;

    public void SetProp(PropInfo reward)
    {
        card.SetProp(reward);
        card.ShowFace();
    }

    /// <summary>Turns it from its back to its face.</summary>
    public void Turn()
    {
        card.ShowBack();
        aniTurn.Play(TurnClip, loop: false);
    }

    /// <summary>The turn's landing; the time is the turn's own and changes nothing.</summary>
    public static void PlayAniTurn(int time) => GameSetting.PlayEffect("daily_bonus_card_land");

    public void ShowParticle() => card.ShowParticle();

    protected override Node Layout()
    {
        aniTurn = new ClipPlayer([
            new Clip(TurnClip, TurnSeconds)
                .Track("card", ClipChannel.ScaleX, Ease.InOutQuad, (0, 1), (TurnSeconds / 2, 0), (TurnSeconds, 1))
                .Event(TurnSeconds / 2, FaceEvent),
        ]);
        aniTurn.EventRaised += _ => card.ShowFace();
        aniTurn.Completed += _ =>
        {
            PlayAniTurn(0);
            ShowParticle();
        };
        return new Node("aniTurn").With(new Node("card").With(card)).With(aniTurn);
    }
}
