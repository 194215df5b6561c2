namespace Cubby.Screens;

/// <summary>The bar that boosters charge. When it is full, it arms a volley of fireworks or planes.</summary>
sealed partial class FireWorksCollect : ViewComponent
{
    const string Off = "0";
    const string FireworksForm = "1";
    const float BallStagger = 0.1f;
    const float IgnitionDelay = 0.2f;
    const float IgnitionSeconds = 2;

    static readonly Dictionary<Const.PropType, int> EnergyConfig = new()
    {
        [Const.PropType.UseRocket] = 1,
        [Const.PropType.UseBomb] = 2,
        [Const.PropType.UseDisco] = 5,
        [Const.PropType.UseEasyBomb] = 1,
        [Const.PropType.UseC4] = 2,
        [Const.PropType.UseTNT] = 3,
    };

    GameLevelScene scene = null!;
    State state;
    int maxEnergy;
    int nowEnergy;
    int unannounced;
    int leftOfBatch;
    bool isFirstBooster = true;
    bool hasFlownInMove;
    int canUseSum;
    int useSum;
    float startLevelScore;

    enum State
    {
        Filling,
        Full,
        Armed,
        Igniting,
    }

    public static bool SendsPlanes => LayerConfigModel.Instance.NewItemFirewaorksType != FireworksForm;
    public static string Picture => SendsPlanes ? "props/plane" : "props/fireworks";

    /// <summary>All that the level's boosters have given, whether there was room for it or not.</summary>
    public int CollectEnergySum { get; private set; }

    public bool IsFull => Node.ActiveSelf && nowEnergy >= maxEnergy;

    int MovesUsed => scene.Level.GetMoveCount() - scene.MoveCount;

    public void Init(GameLevelScene level)
    {
        var config = LayerConfigModel.Instance;
        (scene, maxEnergy) = (level, Math.Max(config.NewItemFirewaorksMax, 1));
        Node.SetActive(
            config.NewItemFirewaorksType != Off && scene.Level.GetLevelIndex() >= config.NewItemFirewaorksLevel
        );
        if (!Node.ActiveSelf)
            return;
        ResetFireworks();
        Listen<FireworksData>(Const.Event.NOTICE_PROP_USE_SIMPLE, OnCollectItem);
        Listen(Const.Event.NOTICE_TOUCH_SUCCESSFUL, () => (isFirstBooster, hasFlownInMove) = (true, false));
        Listen<int>(Const.Event.NOTICE_PROP_USE_START, OnPropUseStart);
        Listen<int>(Const.Event.NOTICE_PROP_USE_SUCCESS, OnPropUseSuccess);
        Listen(Const.Event.NOTICE_PROP_USE_FAIL, OnPropUseFail);
    }

    /// <summary>Puts the bar above a tutorial's dimming, or lets it down again.</summary>
    public void SetFireworksIconOrder(bool isUp) => Node.Layer = isUp ? Layers.Guide : null;

    /// <summary>The last flight of a volley has landed.</summary>
    public void UseFinish() =>
        BIClientLog.FIREWORKS_USE_FINISH(
            MovesUsed,
            scene.MoveCount,
            ++useSum,
            startLevelScore - scene.Goals.GetRemainGoalScore()
        );

    void ResetFireworks()
    {
        (nowEnergy, unannounced, leftOfBatch, hasFlownInMove) = (0, 0, 0, false);
        Enter(State.Filling);
        EmptyBar();
    }

    void OnCollectItem(FireworksData booster)
    {
        if (scene.IsFinish || !EnergyConfig.TryGetValue(booster.Type, out var worth))
            return;
        var energy = isFirstBooster ? worth : worth + 1;
        isFirstBooster = false;
        CollectEnergySum += energy;
        if (IsFull && !hasFlownInMove)
            return;

        hasFlownInMove = true;
        for (var ball = 0; ball < energy; ball++)
            After(ball * BallStagger, () => SendBall(booster.ItemPos));
        nowEnergy = Math.Min(nowEnergy + energy, maxEnergy);
        unannounced += energy;
    }

    // A ball that has no copy to fly in, which the log has told of, fills the bar all the same.
    void SendBall(Vector2 from)
    {
        if (FireworksCollectAni.Spawn(from) is { } ball)
            ball.Init(endPosObj.WorldPosition, OnCollectCompleted);
        else
            OnCollectCompleted();
    }

    // The first ball of a batch speaks for all that have been sent by then.
    void OnCollectCompleted()
    {
        if (scene.IsFinish)
            return;
        if (leftOfBatch == 0 && unannounced > 0)
        {
            Announce(unannounced);
            (leftOfBatch, unannounced) = (unannounced, 0);
        }
        leftOfBatch = Math.Max(leftOfBatch - 1, 0);
        ShowEnergy().OnComplete(CanUse);
    }

    void CanUse()
    {
        if (!IsFull || state != State.Filling)
            return;
        Enter(State.Full);
        GameSetting.PlayEffect("firework_ready");
        BIClientLog.FIREWORKS_MIX(MovesUsed, scene.MoveCount, ++canUseSum);
    }

    void OnClickFireworksBtn()
    {
        if (scene.IsFinish || FallManager.IsBusy() || state == State.Igniting)
            return;
        if (state == State.Armed)
            scene.PropView.OnClickPropBtn();
        else if (IsFull)
            scene.InfoView.OnClickQuanTouBtn(LevelProp.FireworksIndex, noNum: true);
        else
            HallTipWindow.ShowWord("Fireworks_energy_low");
    }

    // With another prop armed, the bar lies under the dimming, which takes its taps.
    void OnPropUseStart(int index)
    {
        isFirstBooster = true;
        if (index != LevelProp.FireworksIndex)
            return;
        CanUse();
        Enter(State.Armed);
    }

    void OnPropUseSuccess(int index)
    {
        if (index != LevelProp.FireworksIndex)
            return;
        startLevelScore = scene.Goals.GetRemainGoalScore();
        Enter(State.Igniting);
        After(IgnitionDelay, Ignite);
        After(IgnitionDelay + IgnitionSeconds, ResetFireworks);
    }

    void OnPropUseFail()
    {
        if (state == State.Armed)
            Enter(State.Full);
    }
}
