namespace Cubby.Events;

/// <summary>A lobby button whose emblem stirs now and then.</summary>
abstract class EventButton : HallEntryButton
{
    const float StirSeconds = 0.7f;
    const float StirDegrees = 12;

    float delta;

    /// <summary>The seconds between two stirs; null keeps it still.</summary>
    protected float? LoopAniInterval { get; set; }

    protected virtual Node Emblem => Node.FindDeep("icon") ?? Node;

    protected static void Advance() => HallFacade.Instance.DoNextTask();

    protected override void OnUpdate()
    {
        if (LoopAniInterval is null || (delta += Clock.Delta) < LoopAniInterval)
            return;
        delta = 0;
        Stir();
    }

    protected virtual void Stir() => Emblem.Wobble(StirSeconds, StirDegrees);

    /// <summary>Puts something over the level button, to fly from there to this one.</summary>
    protected Node Launch(Node flyer)
    {
        const float aboveButton = 50;
        (ViewFactory.Instance.UICanvas ?? Node).Add(flyer);
        flyer.WorldPosition = (Node.GetInParent<HallHomeView>()?.LevelButton.Node ?? Node).WorldPosition;
        flyer.Y += aboveButton;
        return flyer;
    }

    /// <summary>Shows that something has landed on it.</summary>
    protected void Sparkle(string effect = "event_collect")
    {
        Emblem.Bump();
        Effect.PlayOnce(effect, Node);
        PlayLanding();
    }
}
