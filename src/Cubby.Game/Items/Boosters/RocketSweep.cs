/*
 * Runs either form of the combination on one Shot, whose origin is the bomb's cell, while the
 * effect and the bands centre on the target. Each form holds the move for as long as its whirl
 * effect lasts, and Sweep starts a RocketBlast for each band. Only the last band sets the board
 * falling.
 */
namespace Cubby.Items;

/// <summary>A bomb with a rocket: they whirl over the tapped cell, then sweep bands of three lines across the board.</summary>
sealed class RocketSweep(Slot bombSlot, Slot target)
{
    const float BandSeconds = 2.05f;
    const float BandStart = 0.55f;
    const float CrossSeconds = 2.9f;
    const float RowsStart = 1.2f;
    const float CrossSoundStart = 1.3f;
    const float ColumnsStart = 1.78f;

    readonly Shot shot = new(bombSlot, Const.ITEM_ROCKET);

    /// <summary>One band, along the rocket.</summary>
    public void MixByAloneDirection(RocketDirection line)
    {
        var isRow = line == RocketDirection.Horizontal;
        var effect = isRow ? "effect_bomb&rocket_shiyong_R_c_xg_H" : "effect_bomb&rocket_shiyong_R_c_xg_S";
        Whirl(effect, "combo_rocket_bomb_spin_alone", BandSeconds);
        shot.After(BandStart, () => Sweep(line, needFall: true));
        shot.SoundAfter(BandStart, "combo_rocket_bomb_explode_alone");
    }

    /// <summary>Three rows, and then three columns.</summary>
    public void MixByCrossDirection()
    {
        Whirl("effect_bomb&rocket_shiyong_R_c_xg", "combo_rocket_bomb_spin", CrossSeconds);
        shot.SoundAfter(CrossSoundStart, "combo_rocket_bomb_explode");
        // The rows leave the board still for the columns: with arms of 8 cells they end at 1.2 + 8
        // * 0.07 = 1.76 seconds, just before 1.78.
        shot.After(RowsStart, () => Sweep(RocketDirection.Horizontal, needFall: false));
        shot.After(ColumnsStart, () => Sweep(RocketDirection.Verticle, needFall: true));
    }

    void Whirl(string effect, string sound, float seconds)
    {
        ShapeMusicManager.PlayEffect(sound);
        Shot.Show(effect, seconds, target.WorldPosition);
        shot.HoldMove(seconds);
    }

    void Sweep(RocketDirection line, bool needFall)
    {
        // Arms leave out the cell they start from, so the target's neighbours go in as arms of one
        // cell, hit at step 0. Away from the edges that makes 2 + 3 * 2 = 8 arms.
        var sides = line.Across().ArmsFrom(target, length: 1);
        var starts = sides.SelectMany(side => side).Append(target);
        var blast = new RocketBlast(shot, line) { Hit = shot.Hit with { BySlot = target }, NeedFall = needFall };
        blast.Run([.. sides, .. starts.SelectMany(start => line.ArmsFrom(start))]);
    }
}
