namespace Cubby.Screens;

/// <summary>Arms a prop, and spends it on the cell that is tapped next. What it then does is a <see cref="PropUse"/>.</summary>
sealed partial class GamePropView(GameLevelScene scene) : ViewComponent
{
    // The fireworks bar's charge when it sends planes, whose target rule is its own.
    const int PlaneFormId = 26;

    int nowProp;
    int usesUnderWay;

    /// <summary>The look of the cubes that a volley of fireworks is on its way to, until each is struck.</summary>
    public SpriteLook highlightMaterial { get; } = new("highlightMaterial", Colour.White.WithAlpha(0.35f));

    /// <summary>The look that a cube gets back when its firework has come.</summary>
    public SpriteLook normalMaterial { get; } = SpriteLook.Plain;

    /// <summary>Enters prop mode. While the board moves that is refused, which counts as a cancel.</summary>
    public void Arm(int index)
    {
        SetNowProp(index);
        scene.SetPropState(GameLevelScene.PropArmed);
        if (!scene.IsInPropMode)
            SendNotification(Const.Event.NOTICE_PROP_USE_FAIL, index);
        else if (scene.NextGuideEvent == GuideTwiceEvent.UseProp && scene.IsGuiding)
            SendNotification(Const.Event.NOTICE_OPEN_SECOND_GUIDE_WINDOW, NewHandGuidewindow.PropArmed);
        else
            scene.Guidewindow.OnPropButton();
    }

    /// <summary>A cell that the prop can do nothing to is ignored, and the prop stays armed.</summary>
    public void TouchEnd(Slot slot)
    {
        BIClientLog.LEVEL_BOOSTER_USE_SLOT_CLICK(
            nowProp,
            slot.X,
            slot.Y,
            slot.ShapeBit,
            scene.MoveCount,
            scene.Goals.GetRemainGoal(),
            (int)scene.CurrentScore
        );
        var propId = ArmedPropId;
        if (!CheckCanUseProp(propId, slot) || !TryTakeProp())
            return;
        StartUse(propId, slot);
        scene.SetPropState(GameLevelScene.PropPutAway);
        SendNotification(Const.Event.NOTICE_PROP_USE_SUCCESS, nowProp);
        BIClientLog.LIVE_COIN_DETAIL("cons_prop", $"prop_{VkConst.PROP_ID.HAMMER + nowProp}", 1);
    }

    /// <summary>Puts the armed prop away unused.</summary>
    public void OnClickPropBtn()
    {
        if (!scene.IsInPropMode)
            return;
        BIClientLog.LEVEL_BOOSTER_BTN_CANCEL(nowProp);
        scene.SetPropState(GameLevelScene.PropPutAway);
        SendNotification(Const.Event.NOTICE_PROP_USE_FAIL, nowProp);
    }

    public void UseStart()
    {
        usesUnderWay++;
        scene.SetSwallow(true);
    }

    /// <summary>Gives the board back, unless another prop is at work or the level has been won meanwhile.</summary>
    public void UseEnd()
    {
        if (--usesUnderWay == 0 && FallManager.GetCanSwallow())
            scene.SetSwallow(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(Const.Event.NOTICE_PROPVIEW_TOP_ANI, PlayAni);
    }

    void SetNowProp(int index)
    {
        nowProp = index;
        ShowTip(index);
        SendNotification(Const.Event.NOTICE_INFINITE_SET_STATE, scene.InfiniteIndex == VkConst.PROP_ID.HAMMER + index);
        SendNotification(Const.Event.NOTICE_PROP_USE_START, index);
    }

    public void UseHammer(Slot slot) => new HammerUse(scene, slot).Start();

    public void UseGlove(Slot slot) => new GloveUse(scene, slot).Start();

    public void UseAnvil(Slot slot) => new AnvilUse(scene, slot).Start();

    public void UseShuffle(Slot slot) => new ShuffleUse(scene, slot).Start();

    public void UseFireworks(Slot slot) => new FireworksUse(scene, slot).Start();

    /// <summary>The fireworks bar's charge as planes, whose landings must hit.</summary>
    public void UsePlane(Slot slot) => new PlaneUse(scene, slot).Start();

    // The four props by their ids, and the fireworks bar's charge by the form that it takes.
    int ArmedPropId =>
        LevelProp.All.ElementAtOrDefault(nowProp) is { } prop ? prop.Id
        : FireWorksCollect.SendsPlanes ? PlaneFormId
        : LevelProp.FireworksIndex;

    /// <summary>Whether the prop can do anything at the tapped cell.</summary>
    bool CheckCanUseProp(int propId, Slot slot) =>
        (
            propId switch
            {
                VkConst.PROP_ID.HAMMER => new HammerUse(scene, slot),
                VkConst.PROP_ID.GLOVE => new GloveUse(scene, slot),
                VkConst.PROP_ID.ANVIL => new AnvilUse(scene, slot),
                VkConst.PROP_ID.SHUFFLE => new ShuffleUse(scene, slot),
                PlaneFormId => new PlaneUse(scene, slot),
                _ => (PropUse)new FireworksUse(scene, slot),
            }
        ).IsPossible;

    void StartUse(int propId, Slot slot)
    {
        switch (propId)
        {
            case VkConst.PROP_ID.HAMMER:
                UseHammer(slot);
                break;
            case VkConst.PROP_ID.GLOVE:
                UseGlove(slot);
                break;
            case VkConst.PROP_ID.ANVIL:
                UseAnvil(slot);
                break;
            case VkConst.PROP_ID.SHUFFLE:
                UseShuffle(slot);
                break;
            case PlaneFormId:
                UsePlane(slot);
                break;
            default:
                UseFireworks(slot);
                break;
        }
    }

    // The fireworks bar spends its own charge.
    bool TryTakeProp() =>
        LevelProp.All.ElementAtOrDefault(nowProp) is not { } prop
        || scene.InfiniteIndex == prop.Id
        || PropHelper.CheckAndChangePropCount(prop.FreeId, -1)
        || PropHelper.CheckAndChangePropCount(prop.Id, -1);
}
