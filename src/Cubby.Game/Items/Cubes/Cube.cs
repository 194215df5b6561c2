namespace Cubby.Items;

/// <summary>The tile that the player taps. Its face shows which booster its group would make.</summary>
[ItemKind(Const.BALL_YELLOW, Const.BALL_RED, Const.BALL_BLUE, Const.BALL_GREEN, Const.BALL_PURPLE, Const.BALL_ORANGE)]
sealed class Cube : Shape
{
    public const string BreakEffect = "effectBreak_R_c_xg";

    const int Points = 10;

    static readonly Vector2 CoinCorner = new(0.27f, -0.22f);

    const string MaskPicture = "tutorials_mask04";

    // The coin's order above the cube.
    const int SpecialOrder = 500;

    // The shade that a guide lays over it, and over its coin.
    readonly Node maskNode = new Node("maskNode").Ordered(1).Hidden();
    Node? specialObj;
    Node? specialMaskObj;
    int face;
    int? directionFromLevel;

    /// <summary>The node of the home coin that it carries; none before it first carries one.</summary>
    public Node? specialTrans => specialObj;

    public static int BitOfGoal(int goalType) => (goalType - GoalType.SolidColor1 + 1) << 8;

    /// <summary>A cube of a colour in the player's style, plain or with the hint of a group type.</summary>
    public static Picture PictureOf(int bit, int groupType = Const.GROUP_TYPE.NONE) =>
        ResourceManager.GetSkinSprite(
            VkConst.ABStrategyType.SolidColorImageGroup,
            Const.SHAPE_GROUP_RES.GetValueOrDefault(groupType, Const.SHAPE_GROUP_RES[Const.GROUP_TYPE.NONE])
                + (bit >> 8)
                + LayerConfigModel.Instance.CubeStyle
        );

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Score = Points;
        directionFromLevel = setup.Number("direction");
        if (directionFromLevel is null && setup.Text("direction") is not null)
            Log.Error("Direction Error!(should has direction)");

        Sprite.Node.KillTweens(complete: true);
        InitWithBit(Bit);
        CreateMask(MaskPicture + layerModelStyleCube);
        SetMaskNodeActive(false);
        InitSpecialIcon(needShow: false);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CREATE_CUBE, Bit);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_GAME_INIT_SPECIAL_ICON, this);
    }

    /// <summary>Becomes a cube of the colour of a bit, plain.</summary>
    public override void InitWithBit(int bit)
    {
        TypeBit = Bit = ColorBit = bit;
        ShowFace(Const.GROUP_TYPE.NONE);
    }

    public override void Reset()
    {
        base.Reset();
        SetMaskNodeActive(false);
        Dir = directionFromLevel ?? Dir;
    }

    /// <summary>Gives it a home coin to carry, or takes that away.</summary>
    public void InitSpecialIcon(bool needShow)
    {
        IsSpecial = needShow;
        if (needShow && specialObj is null)
        {
            specialObj = Body.Add(
                Engine.Sprite.Create("items/cube_coin").Named("specialSpr").At(CoinCorner).Ordered(SpecialOrder)
            );
            specialMaskObj = specialObj.Add(
                Engine.Sprite.Create("items/cube_coin_mask").Named("specialMask").Ordered(1)
            );
            specialMaskObj.SetActive(maskNode.ActiveSelf);
        }
        specialObj?.SetActive(needShow);
    }

    /// <summary>Shades it, and its coin, while a guide points elsewhere.</summary>
    public override void SetMaskNodeActive(bool active)
    {
        maskNode.SetActive(active);
        specialMaskObj?.SetActive(active);
    }

    public override void SetGroupType(int groupType, int rocketDirection)
    {
        GroupType = groupType;
        if (groupType == Const.GROUP_TYPE.ROCKET)
            Dir = rocketDirection;
        if (groupType == face)
            return;
        ShowFace(groupType);
    }

    public override int GetGoalType() => GoalType.SolidColor1 + (Bit >> 8) - 1;

    public override bool Use(Hit hit)
    {
        if (hit.IsBeside)
            return false;
        // A merge has counted the cube already.
        if (hit.Type != Const.USE_TYPE.MIX)
            OnUseFinish();
        Remove();
        return true;
    }

    public override void Destroy() => Use(new Hit(Const.USE_TYPE.ITEM));

    protected override void OnUseFinish()
    {
        // Every colour has a tint; a bit without one is no cube to break or count.
        if (!Const.SHAPE_COLOR.ContainsKey(Bit))
            return;
        SpawnEffect($"{BreakEffect}:{Const.ColorNameOf(Bit)}");
        Collect(needAnim: true);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CUBE_BE_COLLECTED, this);
    }

    protected override void OnRemoved()
    {
        if (IsSpecial)
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CUBE_BE_USE_SPECIAL, this);
        IsSpecial = false;
    }

    protected override void Build() => Body.Add(maskNode.With(maskSpr = new Sprite()));

    void ShowFace(int groupType)
    {
        face = groupType;
        Sprite.Picture = PictureOf(Bit, groupType);
    }
}
