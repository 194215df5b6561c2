namespace Cubby.Items;

/// <summary>A booster that hits all cells of an area round it at once.</summary>
/// <param name="effect">Its explosion.</param>
/// <param name="spentAs">What the fireworks count it as.</param>
/// <param name="usedAs">What the difficulty counts it as.</param>
abstract class AreaBooster(string effect, Const.PropType spentAs, Const.PropType usedAs) : ComboItem
{
    protected const string BlastSound = "item_special_bomb";
    protected const float EffectSeconds = 3;

    /// <summary>From the blast until the board may fall.</summary>
    protected const float SettleSeconds = 0.1f;

    const float HoldSeconds = 0.8f;

    protected abstract List<Slot> AreaAround(Slot centre);

    protected virtual void Strike(Shot shot, List<Slot> area) => shot.Strike(area);

    protected sealed override void Fire(Shot shot, Hit hit)
    {
        shot.Origin.RejectsFallInside();
        ChargeFireworks(Node.WorldPosition, spentAs);
        shot.HoldMove(HoldSeconds);
        Shot.Show(effect, EffectSeconds, Node.WorldPosition);
        Remove();

        var area = AreaAround(shot.Origin);
        shot.After(Const.BOMB_CONFIG.BOMB_TIME, Explode);
        shot.After(Const.BOMB_CONFIG.BOMB_TIME + SettleSeconds, Settle);
        ReportUse(usedAs);

        void Explode()
        {
            ShapeMusicManager.PlayEffect(BlastSound);
            Strike(shot, area);
        }

        void Settle()
        {
            shot.Release();
            FallManager.StartFall();
        }
    }
}
