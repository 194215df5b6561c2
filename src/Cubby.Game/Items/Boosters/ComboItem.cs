namespace Cubby.Items;

/// <summary>The base of the six boosters: they pulse while they wait, and glow while they can combine.</summary>
abstract class ComboItem : Shape
{
    protected const string GlowEffect = "effect_daoju_duoge_water";

    const int LastGuideWithGlow = 6;
    const int GlowingOrder = 200;
    const int GlowOrder = 100;
    const float PulseRestSeconds = 0.05f;
    const float PulseStepSeconds = 0.25f;

    static readonly float[] PulseScales = [0.96f, 0.92f, 0.96f, 1, 1.04f, 1];

    Node? glow;
    int exScore;

    /// <summary>Placed ready-made from the player's stock or a prize, not made on the board.</summary>
    public bool IsBooster { get; set; }

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        IsBooster = false;
        Score = Const.SCORE_CONFIG[Kind];
        exScore = 0;
        glow?.SetActive(false);
        StartAni();
    }

    /// <summary>Combines with another booster at a cell; <paramref name="count"/> boosters take part.</summary>
    public virtual void Mix(Shape item, Slot targetSlot, int count) { }

    /// <summary>Reserves the cells that its coming combination needs, so that other blasts leave them alone.</summary>
    public virtual void PreLockCubes() { }

    /// <summary>Starts the idle pulse.</summary>
    public void StartAni()
    {
        EndAni();
        var picture = Sprite.Node;
        var pulse = Tween.Sequence(picture).AppendInterval(PulseRestSeconds);
        foreach (var scale in PulseScales)
            pulse.Append(picture.ScaleTo(scale, PulseStepSeconds).SetEase(Ease.Linear));
        pulse.SetLoops(Tween.Forever);
    }

    public void EndAni()
    {
        Sprite.Node.KillTweens();
        Sprite.Node.SetScale(1);
    }

    public void AddScore(int score) => exScore += score;

    public override int GetScore() => Score + exScore;

    public override void SetGroupType(int groupType, int rocketDirection)
    {
        if (LevelManager.IsGuide && LevelManager.CurrentLevel?.GetLevelIndex() > LastGuideWithGlow)
            return;
        // The groups are rebuilt over and over while the board rests: only a change of group is worth any work.
        var glows = groupType != Const.GROUP_TYPE.NONE;
        if (groupType == GroupType && glows == (glow?.ActiveSelf ?? glows))
            return;
        if (groupType is not (Const.GROUP_TYPE.NONE or Const.GROUP_TYPE.ITEM))
            Log.Error($"setGroupType must be item => bit= {Bit} {MainPicture?.Name}");
        GroupType = groupType;
        if (glows)
            ShowGlow();
        else
            glow?.SetActive(false);
    }

    public override void UpdateSortingOrder()
    {
        if (GroupType <= Const.GROUP_TYPE.NONE)
            base.UpdateSortingOrder();
    }

    /// <summary>A group cleared beside a booster leaves it alone; any other hit fires it.</summary>
    public sealed override bool Use(Hit hit)
    {
        if (hit.Type is Const.USE_TYPE.BE_HIT or Const.USE_TYPE.MIX || Slot is not { } slot)
            return false;
        Fire(new Shot(slot, Bit, isProp: hit.Type == Const.USE_TYPE.PROP), hit);
        return true;
    }

    /// <summary>Leaves the board and sets its blast going, which must in the end release the shot's cell.</summary>
    protected abstract void Fire(Shot shot, Hit hit);

    protected override void OnRemoved()
    {
        EndAni();
        Collect(needAnim: false);
    }

    /// <summary>Tells the difficulty that a booster has been used.</summary>
    protected static void ReportUse(Const.PropType type) =>
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_PROP_USE, type);

    /// <summary>Sends energy to the fireworks, for each booster that is spent at a place.</summary>
    protected static void ChargeFireworks(Vector2 position, params ReadOnlySpan<Const.PropType> spent)
    {
        foreach (var type in spent)
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_PROP_USE_SIMPLE, new FireworksData(position, type));
    }

    /// <summary>Shows a picture of the rockets' and bombs' skin, which the player's A/B assignment chooses.</summary>
    protected void ShowSkinned(string picture) => Sprite.Picture = Skinned(picture);

    /// <summary>A picture in the rockets' and bombs' skin, the base skin's when that skin lacks it.</summary>
    protected static Picture Skinned(string picture) =>
        ResourceManager.GetSkinSprite(VkConst.ABStrategyType.BombBootsterResource, picture);

    /// <summary>Logs a combination, and adds its bonus to this booster's score.</summary>
    protected void BeginCombination(Const.ComboType combination, Slot targetSlot, int bonusKey)
    {
        GameFacade.InstanceScene?.Report.Triggered(targetSlot, combination - Const.ComboType.RR, "use");
        AddScore(Const.SCORE_CONFIG[bonusKey]);
        glow?.SetActive(false);
    }

    /// <summary>Uses a booster up without firing it. It still scores, and counts for its goal.</summary>
    protected static void Consume(Slot? slot) => LevelManager.TryUseShape(slot, Const.USE_TYPE.MIX);

    void ShowGlow()
    {
        if (glow is null && ResourceManager.CreateEffect(GlowEffect) is { } effect)
            glow = Body.Add(effect.Named("effectNode").Ordered(GlowOrder - GlowingOrder));
        glow?.SetActive(true);
        SetZIndex(GlowingOrder);
    }
}
