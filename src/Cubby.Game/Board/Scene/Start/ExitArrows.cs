namespace Cubby.Boards;

/// <summary>Marks the foot of each column in which a duck has to be brought down.</summary>
static class ExitArrows
{
    /// <summary>The pooled effect that carries an arrow, which the ducks' preload makes ready.</summary>
    public const string ArrowEffect = "effect_toyhorse_arrow";

    const float BelowCell = -0.4f;
    const float Bob = -0.1f;

    public static void InitToyHorseArrow()
    {
        foreach (var column in DuckColumns())
            if (LevelManager.Slots.FirstOrDefault(slot => slot.X == column && !slot.IsWall) is { } foot)
                PlaceArrow(foot);
    }

    // The arrow stays with its cell for the whole level.
    static void PlaceArrow(Slot foot)
    {
        if (ResourceManager.CreateEffect(ArrowEffect) is not { } arrow)
            return;
        if (arrow.Get<Sprite>() is null)
            arrow.With(new Sprite { Picture = Pictures.Get("board/exit_arrow") }).Bobbing(Bob);
        foot.Node.Add(arrow.At(0, BelowCell).OnLayer(Layers.Hinder));
    }

    static HashSet<int> DuckColumns()
    {
        HashSet<int> columns = [];
        foreach (var slot in LevelManager.Slots)
        {
            if (slot.Shape?.Kind == Const.BALL_DUCK)
                columns.Add(slot.X);
            else if (slot.Shape?.Kind == Const.ITEM_DUCK4 && columns.Add(slot.X))
                columns.Add(slot.X + 1);
        }
        return columns;
    }
}
