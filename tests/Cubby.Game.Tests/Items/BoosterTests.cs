/*
 * Fires boosters on a nine by nine board and checks which cells they clear, what they score and
 * report, and how their effects look on the way. Start lays the Checkers pattern, whose cubes form
 * no groups, and puts the boosters on it, so that what goes is the boosters' doing. Play then
 * remembers the pieces, fires, waits for rest and returns the cells whose pieces are gone. Tests
 * that look at a moment in between use Fire and Wait instead, and timings there are seconds after
 * the tap.
 */
using SkiaSharp;
using static Cubby.Levels.Const;

namespace Cubby.Game.Tests;

public sealed class BoosterTests
{
    const int Row = ITEM_ROCKET | 1;
    const int Column = ITEM_ROCKET | 2;
    const int RedDisco = ITEM_DISCO | BALL_RED;
    const int Middle = 4;

    // No cube touches another of its colour. The red ones are those whose column and row are both odd.
    static readonly string Checkers = string.Join(
        '/',
        Enumerable.Range(0, 9).Select(row => row % 2 == 0 ? "ybybybyby" : "grgrgrgrg")
    );

    /// <summary>Each digit is how many cells of a row are cleared, centred on the middle column.</summary>
    [Theory]
    [InlineData("", Row, 0, "000090000")]
    [InlineData("", Column, 0, "111111111")]
    [InlineData("", ITEM_BOMB, 0, "000333000")]
    [InlineData("plan_bomb=2", ITEM_BOMB, 0, "003555300")]
    [InlineData("plan_bomb=3", ITEM_BOMB, 0, "001353100")]
    [InlineData("plan_bomb=3", ITEM_EASTBOMB, 0, "000333000")]
    [InlineData("plan_bomb=3", ITEM_C4, 0, "003555300")]
    [InlineData("plan_bomb=3", ITEM_TNT, 0, "035777530")]
    [InlineData("", Column, Column, "111191111")]
    [InlineData("", ITEM_BOMB, ITEM_BOMB, "077777770")]
    [InlineData("plan_BB=2", ITEM_BOMB, ITEM_BOMB, "035777530")]
    [InlineData("plan_BB=3", ITEM_BOMB, ITEM_BOMB, "135797531")]
    [InlineData("", Row, ITEM_BOMB, "333999333")]
    [InlineData("plan_rb=3", ITEM_BOMB, Column, "333999333")]
    [InlineData("plan_rb=2", Row, ITEM_BOMB, "000999000")]
    [InlineData("plan_rb=2", ITEM_BOMB, Column, "333333333")]
    [InlineData("", RedDisco, RedDisco, "999999999")]
    public void Clears_exactly_its_cells(string plan, int tapped, int partner, string widths)
    {
        using var board = Start(plan, (4, 4, tapped), (5, 4, partner));

        var cleared = Play(board, 4, 4);

        // A cell is expected to go when twice its distance from column 4 is below the row's digit:
        // 3 takes distances 0 and 1, which is three cells, 9 takes all up to 4, and 0 takes none.
        // The first digit belongs to the bottom row. A digit has to be odd or 0 to mean its own
        // number of cells.
        var expected = board.Map(cell => Math.Abs(cell.X - Middle) * 2 < widths[cell.Y] - '0' ? 'x' : '.');
        // Comparing the full maps catches a cell too many as well as one too few, and shows where
        // it lies.
        Assert.Equal(expected, board.Map(cell => cleared.Contains(cell) ? 'x' : '.'));
    }

    [Theory]
    [InlineData("", 45)]
    [InlineData("plan_mix=2", 27)]
    [InlineData("plan_mix=3", 33)]
    public void A_third_booster_widens_the_band_or_waits_or_fires_alone(string plan, int cells)
    {
        using var board = Start($"plan_rb=2 {plan}", (4, 4, ITEM_BOMB), (5, 4, Row), (6, 4, Column));
        // A row rocket here has its own line in row 4, inside the three-row band of the other two.
        if (plan == "plan_mix=2")
            board[6, 4].ReplaceShape(Row);

        // The counts are areas: 45 is five full rows, 27 is three, and 33 is those three with the
        // six cells of column 6 that lie outside them.
        Assert.Equal(cells, Play(board, 4, 4).Count);
    }

    [Theory]
    [InlineData("", 9)]
    [InlineData("rocket_dir=2", 17)]
    public void A_rocket_sets_off_the_next_along_or_across_its_line(string plan, int cells)
    {
        using var board = Start(plan, (1, 4, Row), (6, 4, Row));
        // Both rockets lie in row 4. Fired along it, the second adds nothing to the nine cells;
        // fired across it, it adds the eight other cells of column 6, which makes 17.
        Assert.Equal(cells, Play(board, 1, 4).Count);
    }

    [Fact]
    public void Touching_boosters_glow_in_front_of_the_board_until_they_are_parted_and_again_when_they_meet()
    {
        using var board = Start("", (3, 4, Row), (4, 4, ITEM_BOMB), (7, 7, Column));
        var (bomb, lone) = (board[4, 4].Shape!, board[7, 7].Shape!);
        LevelManager.UpdateGroups(true);
        // The glows are read into values at once, because the same shapes are asked again after
        // the board has changed.
        var met = (Glows(board[3, 4].Shape!), Glows(bomb), Glows(lone), bomb.Node.Order);

        board[3, 4].ReplaceShape(BALL_YELLOW);
        LevelManager.UpdateGroups(true);
        var parted = Glows(bomb);

        // The booster that comes is a pooled one, maybe the very rocket that glowed before.
        board[5, 4].ReplaceShape(Row);
        // Updating twice with nothing changed in between must leave the glow on, so the update may
        // not simply toggle it.
        LevelManager.UpdateGroups(true);
        LevelManager.UpdateGroups(true);
        Assert.Equal(
            ((true, true, false, 200), false, (true, true)),
            (met, parted, (Glows(bomb), Glows(board[5, 4].Shape!)))
        );

        // A booster without such a node counts as not glowing, the same as one whose node is
        // switched off.
        static bool Glows(Shape booster) => booster.Node.FindDeep("effectNode") is { IsActive: true };
    }

    [Fact]
    public void The_second_set_never_combines_but_its_blasts_chain()
    {
        using var board = Start("plan_booster_way=2", (4, 4, ITEM_EASTBOMB), (5, 4, ITEM_EASTBOMB));
        // Two separate three by three blasts, one column apart, cover columns 3 to 6 in three
        // rows: 9 + 9 less the 6 they share is 12.
        Assert.Equal(12, Play(board, 4, 4).Count);
    }

    [Theory]
    [InlineData(Row, 0, 250, 0.3, PropType.UseRocket)]
    [InlineData(ITEM_BOMB, 0, 500, 0.075, PropType.UseBomb)]
    [InlineData(RedDisco, 0, 1000, 2.3, PropType.UseDisco)]
    [InlineData(ITEM_TNT, 0, 1000, 0.075, PropType.UseDisco)]
    [InlineData(Row, Row, 250 + 750, 0.3 + 0.25 + 0.3, PropType.UseRocketRocket)]
    [InlineData(ITEM_BOMB, Row, 250 + 1250, 0.3 + 1.78 + 0.3, PropType.UseBombRocket)]
    [InlineData(ITEM_BOMB, ITEM_BOMB, 500 + 1500, 0.3 + 0.65, PropType.UseBombBomb)]
    [InlineData(RedDisco, RedDisco, 1000 + 9000, 0.3 + 2.352, PropType.UseDiscoDisco)]
    public void Scores_and_reports_itself_once_and_is_done_on_time(
        int tapped,
        int partner,
        int points,
        double seconds,
        object use
    )
    {
        const int cubePoints = 10;
        const double lateFrames = 0.1;
        using var board = Start("", (3, 4, partner), (4, 4, tapped));
        var (scores, uses) = (board.Record(Event.NOTICE_ADD_SCORE), board.Record(Event.NOTICE_PROP_USE));
        var energy = board.Record(Event.NOTICE_PROP_USE_SIMPLE);
        var (start, lastHit) = (Clock.Time, 0.0);
        // Overwritten at each collected cube, so after the board has settled it holds the time of
        // the last one.
        EventManager.Instance.RegisterListener(Event.NOTICE_CUBE_BE_COLLECTED, () => lastHit = Clock.Time, this);

        Play(board, 4, 4);

        // Cubes score 10 each and are filtered out, which leaves the boosters' own points; a
        // booster award of exactly 10 would be lost here.
        Assert.Equal(points, scores.Cast<int>().Where(score => score != cubePoints).Sum());
        Assert.Equal([use], uses);
        // A combination is one use in the list above, but the simple notice comes once for each
        // booster that goes into it.
        Assert.Equal(partner == 0 ? 1 : 2, energy.Count);
        Assert.InRange(lastHit - start, seconds - lateFrames, seconds + lateFrames);
    }

    [Fact]
    public void A_disco_ball_takes_its_free_cubes_and_hits_what_is_beside_them()
    {
        using var board = TestBoard.Of("r1b@bc/#brbgg", "cell c red cage");
        var caged = board[5, 1];

        var cleared = Play(board, 3, 1);

        // The result is a set without an order, so it is sorted by column before it is compared.
        // The ball's own cell counts among the cleared ones.
        Assert.Equal([board[0, 1], board[2, 0], board[3, 1]], cleared.OrderBy(cell => cell.X));
        // The crate was beside the red cube at 0, 1 and goes by that cube's clearing, while the
        // caged red cube is passed over and stays usable.
        Assert.DoesNotContain(LevelManager.Slots, cell => cell.Shape is Crate);
        Assert.True(caged is { IsCovered: true, ShapeBit: BALL_RED, CanUse: true });
    }

    [Theory]
    [InlineData(Row)]
    [InlineData(ITEM_BOMB)]
    public void A_disco_ball_turns_its_cubes_into_its_partner_and_fires_them_all(int partner)
    {
        using var board = Start("", (4, 4, partner), (5, 4, RedDisco));
        // Taken before the tap and made an array at once: a lazy query would run again later, when
        // these cells no longer hold red cubes.
        var reds = LevelManager.Slots.Where(cell => cell.ShapeBit == BALL_RED).ToArray();
        var uses = board.Record(Event.NOTICE_PROP_USE);

        board.Fire(4, 4).Game.Wait(3.4);
        // The moment between turning and firing: each former red cube is a booster of the
        // partner's kind, the partner itself is no longer among them, and so far just the
        // combination has been reported.
        Assert.Equal(
            reds.Length,
            LevelManager.GetAllItemsInMap().Count(made => made.Kind == Util.ShapeTypeByBit(partner))
        );
        Assert.Single(uses);

        board.Settle();
        Assert.Empty(LevelManager.GetAllItemsInMap());
        // One report for the combination and one for each of the made boosters.
        Assert.Equal(1 + reds.Length, uses.Count);
        Assert.True(FallManager.GetCanSwallow());
    }

    /// <summary>
    /// Seconds after a red ball fires at its sixteen cubes: its rays' lights shown, and those still waiting at the ball.
    /// A light shows every twentieth of a second, is thrown at a sixteenth share of 1.3 s, and stays till the burst.
    /// </summary>
    [Theory]
    [InlineData(0.125, 3, 1)]
    [InlineData(0.525, 11, 4)]
    [InlineData(1.5, 16, 0)]
    [InlineData(2.25, 16, 0)]
    [InlineData(2.4, 0, 0)]
    public void A_disco_balls_rays_show_at_it_one_by_one_and_stay_on_their_cubes_until_they_burst(
        double seconds,
        int shown,
        int waiting
    )
    {
        using var board = Start("", (4, 4, RedDisco));
        var ball = board[4, 4].WorldPosition;

        board.Fire(4, 4).Game.Wait(seconds);

        // At 0.525 s, lights have come at 0, 0.05 and so on to 0.5, which is 11. Throws come every
        // 1.3 / 16 = 0.08125 s, so 7 have been made, and 11 - 7 = 4 still wait at the ball.
        var lights = Stage
            .Current.Root.GetAllInChildren<Effect>()
            .Where(effect => effect.Name.StartsWith("effect_disco_light_R_c_xg:") && effect.Node.IsActive)
            .ToList();
        Assert.Equal(shown, lights.Count);
        Assert.Equal(
            waiting,
            lights.Count(light => Vector2.Distance(light.Node.WorldPosition, ball + new Vector2(0, -0.1f)) < 1e-3f)
        );
        board.Settle();
    }

    /// <summary>
    /// A ray's light is turned from the ball towards its cube and squeezed to a line along that way, as its ray is; yet
    /// its sparkle keeps its own size and shows on the cube.
    /// </summary>
    [Fact]
    public void A_disco_balls_ray_lights_point_at_their_cubes_and_show_though_squeezed_to_a_line()
    {
        using var board = Start("", (4, 4, RedDisco));
        var ball = board[4, 4].WorldPosition;

        // By this time all sixteen lights are shown and none waits at the ball, so each has a
        // direction that can be measured.
        board.Fire(4, 4).Game.Wait(1.5);

        var lights = Stage
            .Current.Root.GetAllInChildren<Effect>()
            .Where(effect => effect.Name.StartsWith("effect_disco_light_R_c_xg:") && effect.Node.IsActive)
            .Select(effect => effect.Node)
            .ToList();
        Assert.Equal(16, lights.Count);
        Assert.All(
            lights,
            light =>
            {
                var way = light.WorldPosition - ball;
                // The width is exactly zero, so a light drawn with its node's own scale would
                // cover no pixel; the picture comparison below shows that it is seen all the same.
                Assert.Equal(new Vector2(0, 1), light.Scale);
                Assert.Equal(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)), light.Rotation, 0.01f);
            }
        );
        // No step is taken between the two pictures, so the lights are the one thing that differs
        // and each changed pixel is theirs.
        using var shown = SKBitmap.FromImage(board.Game.Picture(0.5f));
        lights.ForEach(light => light.SetActive(false));
        using var hidden = SKBitmap.FromImage(board.Game.Picture(0.5f));
        // A single index runs over the picture: its remainder by the width is the column and its
        // quotient the row.
        var changed = Enumerable
            .Range(0, shown.Width * shown.Height)
            .Count(i =>
                shown.GetPixel(i % shown.Width, i / shown.Width) != hidden.GetPixel(i % shown.Width, i / shown.Width)
            );
        Assert.True(changed > lights.Count * 100, $"The lights change {changed} pixels");
        // Puts the lights back on before the board goes on, so that the burst meets them as it
        // left them.
        lights.ForEach(light => light.SetActive(true));
        board.Settle();
    }

    [Fact]
    public void The_wave_of_two_disco_balls_frees_its_survivors_and_bursts_a_third_without_rays()
    {
        using var board = TestBoard.Of("@@bcg@r", "cell c blue diycage=3");

        board.Fire(0, 0).Game.Wait(2.9);

        Assert.False(board[3, 0].IsUsing);
        // The wave takes one of the cage's three layers, and the blue cube under it survives and
        // is released again.
        Assert.Equal(2, board[3, 0].LockNode?.Thick);
        Assert.DoesNotContain(LevelManager.Slots, cell => cell.Shape is Disco or { CanUse: false });
        board.Settle();
    }

    /// <summary>
    /// Two balls tapped near a corner: each square ring around them takes its bottom and top rows column by column,
    /// then its left and right sides row by row; what lies off the board falls away.
    /// </summary>
    [Fact]
    public void The_wave_of_two_disco_balls_hits_each_ring_rows_first_then_sides()
    {
        // Off centre on purpose for the order: rings are cut by the left and bottom edges, and the
        // farthest column, 8, lies seven cells away, which is why seven rings are enough.
        const int x = 1,
            y = 2;
        using var board = Start("", (x, y, RedDisco), (x + 1, y, RedDisco));
        var hits = new List<(int, int)>();
        // The cell is read inside the notice, while the cube still has its slot.
        EventManager.Instance.RegisterListener<Cube>(
            Event.NOTICE_CUBE_BE_COLLECTED,
            cube => hits.Add((cube.Slot!.X, cube.Slot.Y)),
            this
        );

        Play(board, x, y);

        // Ring 1 around 1, 2 begins (0,1), (0,3), (1,1), (1,3), (2,1), (2,3) and then takes the
        // sides (0,2) and (2,2). The last is the second ball, not a cube, so it is filtered out
        // along with the cells off the board.
        var expected = Enumerable
            .Range(1, 7)
            .SelectMany(ring =>
                Enumerable
                    .Range(x - ring, 2 * ring + 1)
                    .SelectMany(column => new[] { (column, y - ring), (column, y + ring) })
                    .Concat(
                        Enumerable
                            .Range(y - ring + 1, 2 * ring - 1)
                            .SelectMany(row => new[] { (x - ring, row), (x + ring, row) })
                    )
            )
            .Where(cell => cell is (>= 0 and < 9, >= 0 and < 9) && cell != (x + 1, y));
        Assert.Equal(expected, hits);
    }

    [Fact]
    public void A_prop_fires_a_booster_without_holding_a_move_and_a_group_beside_it_not_at_all()
    {
        using var board = Start("", (4, 4, ITEM_BOMB));

        // A hit from a neighbouring red group leaves the bomb standing and the falling untouched.
        LevelManager.TryUseShape(board[4, 4], USE_TYPE.BE_HIT, BALL_RED);
        Assert.IsType<Bomb>(board[4, 4].Shape);
        Assert.False(FallManager.IsBusy());

        LevelManager.TryUseShape(board[4, 4], USE_TYPE.PROP);
        // The cell is empty within the same call, and no item may be left in the touched list,
        // where it would hold up the end of a move.
        Assert.True(board[4, 4].IsEmpty);
        Assert.False(FallManager.touchedItems[Const.TOAWAKE_TYPE.ITEM].Count > 0);
    }

    [Theory]
    [InlineData(Row, "effect_rocket_fly_leftright_R_c_xg", -0.2f)]
    [InlineData(Column, "effect_rocket_fly_updown_R_c_xg", -0.093f)]
    public void A_rockets_flight_starts_where_its_body_stands_in_front_of_the_items(int rocket, string effect, float y)
    {
        using var board = Start("", (4, 4, rocket));

        LevelManager.TryUseShape(board[4, 4], USE_TYPE.TOUCH);

        // No step is taken after the tap, so the flight has to exist, in its place and order, in
        // the very frame of the use.
        var flight = Stage
            .Current.Root.GetAllInChildren<Effect>()
            .Single(e => e.Node.IsActive && e.Name == effect)
            .Node;
        Assert.Equal(
            board[4, 4].WorldPosition + new Vector2(0, y),
            flight.WorldPosition,
            (a, b) => Vector2.Distance(a, b) < 1e-4f
        );
        Assert.Equal("render_item_group", flight.Layer?.Name);
        Assert.Equal(ZORDER.EFFECT, flight.Order);
    }

    /// <param name="plans">Settings of the player's segment, such as "plan_rb=2 plan_mix=3".</param>
    static TestBoard Start(string plans, params (int X, int Y, int Bit)[] boosters)
    {
        // The goal of 999 blue cubes is far beyond the 81 cells, so the level is not won while a
        // test is still watching.
        var board = TestBoard.Of(Checkers, "goals blue 999; colours yellow blue green").WithPlans(plans);
        // A bit of 0 stands for no booster, which lets the data rows leave out the partner.
        foreach (var (x, y, bit) in boosters.Where(booster => booster.Bit != 0))
        {
            // As the preload would for a level that has them.
            ResourceManager.PreloadItem(bit);
            board[x, y].ReplaceShape(bit);
        }
        board.Game.Step();
        return board;
    }

    /// <summary>Taps a booster, and gives the cells whose cubes or boosters were gone when the board had come to rest.</summary>
    static HashSet<Slot> Play(TestBoard board, int column, int row)
    {
        // Pieces are followed by handle, not by cell, since cubes fall into cleared cells. Shapes
        // are pooled too, so a reference to one could by then stand for a new piece.
        var before = LevelManager
            .Slots.Where(cell => cell.Shape is Cube or ComboItem)
            .ToDictionary(cell => cell, cell => cell.Shape?.Handle);
        board.Fire(column, row).Settle();

        // Each use of a board also checks that it was released: a cell still in use or closed to
        // falling would block later moves.
        Assert.All(LevelManager.Slots, cell => Assert.True(cell is { CanFallIn: true, IsUsing: false }));
        return [.. before.Where(cell => cell.Value?.Shape is null).Select(cell => cell.Key)];
    }
}
