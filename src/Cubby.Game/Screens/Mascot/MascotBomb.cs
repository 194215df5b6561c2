namespace Cubby.Screens;

/// <summary>
/// The acorn that the mascot throws at a goal, taken from the pool of its kind. Its kind decides the cells that it blasts.
/// </summary>
abstract class MascotBomb : Component
{
    const float VerdictDelay = 0.5f;
    const float BlastEffectSeconds = 1;

    /// <summary>The pool of the bomb of a kind; null for a kind that has none.</summary>
    public static string? PoolOf(Const.MascotSkillType type) =>
        type switch
        {
            Const.MascotSkillType.DIAMOND_3 => nameof(MascotBombDiamond),
            Const.MascotSkillType.SQUARE_3 => nameof(MascotBombSquare),
            _ => null,
        };

    /// <summary>The template of the pool of that name, whose picture is found by the same name; null for another.</summary>
    public static Func<Node>? TemplateOf(string key) =>
        key switch
        {
            nameof(MascotBombDiamond) => () => Template(key, new MascotBombDiamond()),
            nameof(MascotBombSquare) => () => Template(key, new MascotBombSquare()),
            _ => null,
        };

    // The acorn turns once a second at speed 1.
    const float TurnDegrees = -360;

    Node acorn = null!;

    /// <summary>How fast its spin runs; the flight sets it.</summary>
    public float Speed { get; set; }

    /// <summary>Blasts its pattern round the cell that it has reached, and gives the board back.</summary>
    public void Blast(Slot centre)
    {
        var scene = GameFacade.InstanceScene;
        BIClientLog.MASCOT_SKILL_BLAST_BEFORE(centre.X, centre.Y, scene?.MoveCount ?? 0, RemainGoals());
        var cells = GetBlastSlots(centre);
        ResourceManager.CreateEffect("effect_mascotbomb", BlastEffectSeconds)?.At(centre.WorldPosition);
        ViewComponent.SendNotification(Const.Event.NOTICE_SCENE_SHAKE, Const.ShakeType.MascotSkill);
        GameSetting.PlayEffect("mascotbomb_blast");
        foreach (var slot in cells.Where(slot => !slot.IsUsing))
            LevelManager.TryUseShape(slot, Const.USE_TYPE.PROP, Const.ITEM_BOMB, centre);

        // One bomb was aimed at the centre, so its count of attacks on the way drops by one, however many cells it hits.
        centre.AddChooseCount(-1);
        centre.IsChoose = false;
        FallManager.RemoveUseItem(centre);
        ViewComponent.SendNotification(Const.Event.NOTICE_CHANGE_SWALLOW, false);
        Timer.RegisterOnComplete(
            VerdictDelay,
            () => ViewComponent.SendNotification(Const.Event.NOTICE_MASCOT_BOMB_BLAST)
        );
        BIClientLog.MASCOT_SKILL_BLAST_LATER(centre.X, centre.Y, scene?.MoveCount ?? 0, RemainGoals());
    }

    /// <summary>The cells to blast, column by column.</summary>
    protected virtual List<Slot> GetBlastSlots(Slot centre) => LevelManager.GetDiamondAroundSlots(centre, radius: 2);

    protected override void OnUpdate() => acorn.Rotation += TurnDegrees * Speed * Clock.Delta;

    static Dictionary<int, int>? RemainGoals() => CollectionManager.Instance?.GetRemainGoal();

    static Node Template(string key, MascotBomb bomb)
    {
        bomb.acorn = Sprite.Create(key);
        return new Node(key).OnLayer(Layers.Max).With(bomb).With(Effect.Create("streak"), bomb.acorn);
    }
}

/// <summary>Blasts the diamond of radius 2 round its target.</summary>
sealed class MascotBombDiamond : MascotBomb;

/// <summary>Blasts the square of radius 1 round its target.</summary>
sealed class MascotBombSquare : MascotBomb
{
    protected override List<Slot> GetBlastSlots(Slot centre) => LevelManager.GetAroundSlots(centre, radius: 1);
}
