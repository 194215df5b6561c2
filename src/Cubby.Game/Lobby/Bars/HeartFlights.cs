/*
 * Turns changes of hearts and of unlimited time into flights towards the lives counter.
 * ChangeAniStartPos queues starting points, and GainHeart takes one for each batch that has a
 * heart change, then sends off either hearts or the badge. Hearts bound for the inbox end at the
 * plus, where Land animates them itself. Other hearts and the badge end at the number, and
 * NOTICE_GET_HEART_ANI tells the top bar to react.
 */
using static Cubby.Frame.VkConst.Event;
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Lobby;

/// <summary>Flies the lives that are gained in the lobby, and the badge of unlimited lives, to the top bar.</summary>
sealed class HeartFlights(FlightLayer layer, HallTopView top, Node defaultTrans) : ViewComponent
{
    const float HeartGap = 0.1f;
    const float AppearSeconds = 0.5f;
    const float HeartFlySeconds = 2;
    const float BadgeRestSeconds = 0.5f;
    const float BadgeFlySeconds = 1;

    // World units by which hearts make room for coins that were won with them.
    const float BesideCoins = 0.8f;

    /// <summary>
    /// Starting points in the order of their notices. Each must arrive before the heart change it
    /// is meant for.
    /// </summary>
    readonly Queue<Vector2> aniTempPos = new();
    readonly HallCounter lives = top.Lives;
    Tween? contentSequence;

    protected override void OnCreate()
    {
        Listen<object?>(NOTICE_GET_HEART_POS, ChangeAniStartPos);
        Listen<object?>(NOTICE_PROPS_CHANGE, changes => GainHeart(PropChanges.Of(changes)));
    }

    void ChangeAniStartPos(object? start) => aniTempPos.Enqueue(start as Vector2? ?? defaultTrans.WorldPosition);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The sequence animates the top bar's plus, not a node of this view, so it is stopped here
        // explicitly.
        contentSequence?.Kill();
    }

    void GainHeart(List<PropInfo> changes)
    {
        // Only the first heart change of a batch flies, and it takes precedence over unlimited
        // time in the same batch.
        if (changes.Find(change => change.PropId == Id.HEART) is { } hearts)
        {
            // With an empty queue the start is (0, 0). The default node serves only for a notice
            // that came without a position.
            aniTempPos.TryDequeue(out var start);
            if (hearts.Count > 0 && changes.Exists(change => change.PropId == Id.COIN))
                start.X += BesideCoins;
            StartGetHeartAni(hearts.Count, start);
        }
        else if (changes.Exists(change => change.PropId == Id.HEART_TIME))
        {
            StartGetHeartTimeAni();
        }
    }

    /// <summary>A positive count went to the inbox, and flies to the plus. Any other is of lives that are in the record already.</summary>
    void StartGetHeartAni(int count, Vector2 start)
    {
        // The sign tells the destination and the size tells the number: 3 sends three hearts to
        // the plus, -2 sends two to the number, and 0 still sends one.
        var hearts = Math.Max(1, Math.Abs(count));
        var end = count > 0 ? lives.Plus : top.NowLiveLabel;
        GainHeartLabelAction(Math.Abs(count), start);
        var landed = 0;
        for (var i = 0; i < hearts; i++)
        {
            var heart = layer.SpawnPiece("aniHeart", "props/heart");
            heart.WorldPosition = GetetRandomPos(start, hearts);
            // Hearts set off 0.1 seconds apart and each takes 0.5 to appear and 2 to fly, so three
            // of them land at 2.5, 2.6 and 2.7 seconds.
            Appear(heart, delay: HeartGap * i)
                .Append(heart.MoveWorldTo(end.WorldPosition, HeartFlySeconds).SetEase(Ease.InBack))
                .AppendCallback(() =>
                {
                    Land(heart, count);
                    Log.Info($"last{++landed}");
                });
        }
    }

    // A lone heart starts where it was won, and several spread around that point.
    static Vector2 GetetRandomPos(Vector2 start, int hearts) =>
        hearts == 1 ? start : start + new Vector2(Rng.Cosmetic.Range(-0.5f, 0.5f), Rng.Cosmetic.Range(-0.15f, 0.05f));

    /// <summary>
    /// Runs once for each heart, though the count is that of the whole batch. The top bar ignores
    /// the number in the notice and adds one life for each landing.
    /// </summary>
    void Land(Node heart, int count)
    {
        Pool.Despawn(heart);
        if (count < 1)
        {
            SendNotification(NOTICE_GET_HEART_ANI, -count);
            return;
        }
        layer.Sparkle(lives.Plus);
        // Hearts land 0.1 seconds apart but a bump lasts 0.2, so the next one often arrives in the
        // middle of it. ContentAction starts from full scale, so cutting a bump short doesn't
        // leave the plus shrunken.
        contentSequence?.Kill();
        contentSequence = HallCounter.ContentAction(lives.Plus);
    }

    void GainHeartLabelAction(int count, Vector2 start)
    {
        var label = layer
            .Spawn("textGainHeart", () => Kit.Label(Styles.Rimmed("red", 44)).Named("textGainHeart").Ordered(1))
            .Scaled(0)
            .Faded(0);
        label.WorldPosition = start;
        label.Require<Label>().Text = $"+{count}";
        // The label grows and fades in during the first second, rises by one unit until second 4,
        // fades out from 3 to 3.9, and only then goes back to the pool.
        layer
            .Begin()
            .Append(label.ScaleTo(1, 1))
            .Join(label.FadeTo(1, 0.9f))
            .Append(label.MoveWorldYTo(start.Y + 1, 3))
            .Insert(3, label.FadeTo(0, 0.9f))
            .AppendCallback(() => Pool.Despawn(label));
    }

    void StartGetHeartTimeAni()
    {
        // Listens once, for the end of the bump that the badge's landing sets off 2 seconds from
        // now. Until then the counter stays raised above the windows.
        Listen(NOTICE_GET_HEART_ANI_END, RestTopHeart, isOnce: true);
        lives.Raise(true);
        var badge = layer
            .Spawn("badge", () => Kit.Picture("props/heart_time", 150).Named("heartTimeCanvas"))
            .Scaled(0)
            .Faded(0);
        badge.WorldPosition = Vector2.Zero;
        Appear(badge, delay: 0)
            .AppendInterval(BadgeRestSeconds)
            .Append(badge.MoveWorldTo(top.NowLiveLabel.WorldPosition, BadgeFlySeconds).SetEase(Ease.InBack))
            .Join(badge.ScaleTo(0.8f, BadgeFlySeconds))
            .AppendCallback(() =>
            {
                Pool.Despawn(badge);
                SendNotification(NOTICE_GET_HEART_ANI);
            });
    }

    void RestTopHeart() => lives.Raise(false);

    /// <summary>
    /// Returns the sequence open, so that callers append the flight after the node has appeared.
    /// The node should start at no scale and no opacity for the appearance to show.
    /// </summary>
    Sequence Appear(Node node, float delay) =>
        layer.Begin().AppendInterval(delay).Append(node.ScaleTo(1, AppearSeconds)).Join(node.FadeTo(1, AppearSeconds));
}
