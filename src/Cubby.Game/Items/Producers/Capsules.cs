/*
 * Picks cells for a machine's prizes, flies one capsule to each and swaps what is there for the
 * prize. Dolls calls PickTargets as it is removed, unless the prize is to fill its own cell, and
 * hands the cells to Throw. Throw takes a hold on FallManager, and one timer then opens all the
 * capsules together and lets the hold go.
 */
namespace Cubby.Items;

/// <summary>The capsules of a <see cref="Dolls"/> machine. Nothing falls until they have landed and opened.</summary>
static class Capsules
{
    public const string OpenEffect = "effect_boosterbucket_target";
    const float FlightSeconds = 0.8f;
    const float EffectSeconds = 2;
    const float SpinDegrees = 540;

    static readonly (float Scale, float Seconds, Ease Ease)[] Entrance =
    [
        (2.5f, 0.1f, Ease.OutQuad),
        (0.7f, 0.15f, Ease.InOutCubic),
        (1, 0.1f, Ease.OutBack),
    ];

    /// <summary>Reserves a cell for each capsule, as far as there are any. A colourless disco ball needs a cube's.</summary>
    public static Slot[] PickTargets(int prizeBit, int count) =>
        [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => PickTarget(prizeBit)).OfType<Slot>()];

    public static void Throw(Slot machine, int prizeBit, Slot[] targets)
    {
        // With no targets it must leave before the hold is taken, since only Land releases it.
        if (targets.Length == 0)
            return;
        FallManager.CollectUseItem(machine);
        foreach (var (index, target) in targets.Index())
        {
            target.IsChoose = true;
            // Colours go round by index, so a capsule past the last colour starts again at the
            // first.
            var picture = $"items/capsule:{Const.ColorsName[index % Const.ColorsName.Length]}";
            var capsule = ItemMotion.Missile(picture, machine.WorldPosition, target, FlightSeconds);
            capsule.MoveWorldTo(target.WorldPosition, FlightSeconds).SetEase(Ease.InQuad);
            capsule.RotateBy(SpinDegrees, FlightSeconds).SetEase(Ease.InQuad);

            // The capsule's sparkle sets off with it, and goes all the way.
            ResourceManager
                .CreateEffect(OpenEffect, EffectSeconds)
                ?.At(machine.WorldPosition)
                .MoveWorldTo(target.WorldPosition, FlightSeconds)
                .SetEase(Ease.InQuad);
        }
        Timer.RegisterOnComplete(FlightSeconds, Land, machine);

        void Land()
        {
            foreach (var target in targets)
                Open(target, prizeBit);
            FallManager.RemoveUseItem(machine);
            FallManager.ExpectFall();
        }
    }

    /// <summary>
    /// Null means that no cell was found; PickTargets drops it, so it may return fewer cells than
    /// it was asked for.
    /// </summary>
    static Slot? PickTarget(int prizeBit) =>
        prizeBit == Const.ITEM_DISCO
            ? LevelManager.GetRandomNormalCubeInMap()
            : LevelManager.GetRandomBalloonPosInMap();

    static void Open(Slot target, int prizeBit)
    {
        var cell = LevelManager.GetLandingSlot(target);
        // Cleared before the early return below, so that a cell which gets no prize does not stay
        // marked as chosen.
        target.IsChoose = false;
        // This changes only the call's own copy of prizeBit, so each capsule settles its colour
        // afresh: that of the cube it replaces, or a drawn one where there is no cube.
        if (prizeBit == Const.ITEM_DISCO)
            prizeBit |= cell?.Shape is Cube cube ? cube.ColorBit : LevelColours.Draw();
        if (cell?.ReplaceShape(prizeBit) is not { } prize)
            return;
        DoAction(prize);
    }

    static void DoAction(Shape prize)
    {
        var body = prize.Body.OnLayer(Layers.Item);
        // The steps of Entrance run in turn, 0.1 + 0.15 + 0.1 = 0.35 seconds, and the raised layer
        // is dropped when the sequence is killed.
        var entrance = Tween.Sequence(body).OnKill(() => body.Layer = null);
        foreach (var (scale, seconds, ease) in Entrance)
            entrance.Append(body.ScaleTo(scale, seconds).SetEase(ease));
        prize.PlayMixEffect(withAudio: true);
    }
}
