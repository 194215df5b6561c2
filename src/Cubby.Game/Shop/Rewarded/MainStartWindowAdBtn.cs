namespace Cubby.Shop;

/// <summary>Sits on an ad button, and shows the things that its ad may give, one after another.</summary>
sealed class MainStartWindowAdBtn : ViewComponent
{
    const float ShowSeconds = 1.5f;
    const float ChangeSeconds = 0.1f;

    List<int> ids = [];
    Image picture = null!;
    float delta;

    public int ShownId { get; private set; }

    /// <summary>Shows the rewards of a placement of the segment's configuration.</summary>
    public void SetAdBtnAni(string placement) => SetAdBtnAni(GlobalFunc.GetNewAdRewardIdList(placement));

    /// <summary>Without any, it hides.</summary>
    public void SetAdBtnAni(IEnumerable<int> propIds)
    {
        (ids, delta) = ([.. propIds.Distinct()], 0);
        Node.SetActive(ids.Count > 0);
        if (ids.Count > 0)
            Put(ids[0]);
    }

    protected override Node Layout()
    {
        var orb = Kit.Orb("props/rocket", 88, "gold");
        picture = orb.Children[0].Require<Image>();
        return orb;
    }

    protected override void OnUpdate()
    {
        if (ids.Count < 2 || (delta += Clock.Delta) < ShowSeconds)
            return;
        delta = 0;
        Show(Rng.Cosmetic.Pick(ids.FindAll(id => id != ShownId)));
    }

    // The first picture stands in the ring at once. Shrinking the ring's stand-in away first left it empty each time the
    // window opened or showed again, and a change that was under way would fight the new one.
    void Put(int propId)
    {
        Tween.KillOf(picture.Node);
        picture.Node.SetScale(1);
        (ShownId, picture.Picture) = (propId, PropHelper.GetPropFrame(propId));
    }

    void Show(int propId)
    {
        ShownId = propId;
        Tween
            .Sequence(picture.Node)
            .Append(picture.Node.ScaleTo(0, ChangeSeconds))
            .AppendCallback(() => picture.Picture = PropHelper.GetPropFrame(propId))
            .Append(picture.Node.ScaleTo(1, ChangeSeconds));
    }
}
