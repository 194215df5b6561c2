namespace Cubby.Screens;

/// <summary>The acorn that the mascot throws at a goal. Its kind decides the cells that it blasts.</summary>
abstract class MascotBomb(GameLevelScene scene, Slot centre)
{
    const float VerdictDelay = 0.5f;

    /// <summary>False when there is nothing to throw, or nothing to throw it at.</summary>
    /// <param name="arrived">Called just before the blast.</param>
    public static bool TryThrow(GameLevelScene scene, Const.MascotSkillType type, Vector2 from, Action arrived)
    {
        if (!Enum.IsDefined(type))
        {
            Log.Error("Mascot Skill bomb type is wrong: type = " + (int)type);
            return false;
        }
        if (LevelManager.GetMascotSkillSlot(LevelManager.GetTargetGoals()) is not { } target)
            return false;
        BIClientLog.MASCOT_SKILL_BLAST_SLOT(scene.Level.GetMoveCount(), scene.MoveCount, target.Shape?.GetType().Name);
        MascotBomb bomb =
            type == Const.MascotSkillType.SQUARE_3
                ? new MascotBombSquare(scene, target)
                : new MascotBombDiamond(scene, target);
        bomb.Fly(from, arrived);
        return true;
    }

    void Fly(Vector2 from, Action arrived)
    {
        FallManager.CollectUseItem(centre);
        GameSetting.PlayEffect("mascotbomb_fly");
        var tuning = Const.CollectAniConfig.MASCOT_SKILL_BOMB;
        var (speed, gain) = (tuning["_speed"], tuning["_acceleration"]);
        var distance = Vector2.Distance(from, centre.WorldPosition);
        var seconds = gain > 0 ? (MathF.Sqrt(speed * speed + 2 * gain * distance) - speed) / gain : distance / speed;

        var bomb = scene.Node.Add(new Node(GetType().Name).At(from).OnLayer(Layers.Max));
        bomb.With(Effect.Create("streak"), Sprite.Create("mascot/acorn").Spinning(1 / tuning["_rotate_speed"]));
        bomb.MoveTo(centre.WorldPosition, seconds)
            .SetEase(share => Travelled(share * seconds) / Travelled(seconds))
            .OnComplete(bomb.Destroy + arrived + Blast);

        float Travelled(float time) => speed * time + gain * time * time / 2;
    }

    /// <summary>The cells to blast, column by column.</summary>
    protected virtual List<Slot> GetBlastSlots(Slot centre) => LevelManager.GetDiamondAroundSlots(centre, radius: 2);

    void Blast()
    {
        BIClientLog.MASCOT_SKILL_BLAST_BEFORE(centre.X, centre.Y, scene.MoveCount, scene.Goals.GetRemainGoal());
        ResourceManager.CreateEffect("effect_mascotbomb")?.At(centre.WorldPosition);
        ViewComponent.SendNotification(Const.Event.NOTICE_SCENE_SHAKE, Const.ShakeType.MascotSkill);
        GameSetting.PlayEffect("mascotbomb_blast");
        foreach (var slot in GetBlastSlots(centre).Where(slot => !slot.IsUsing))
            LevelManager.TryUseShape(slot, Const.USE_TYPE.PROP, Const.ITEM_BOMB, centre);

        centre.AddChooseCount(-1);
        centre.IsChoose = false;
        FallManager.RemoveUseItem(centre);
        ViewComponent.SendNotification(Const.Event.NOTICE_CHANGE_SWALLOW, false);
        scene.After(VerdictDelay, () => ViewComponent.SendNotification(Const.Event.NOTICE_MASCOT_BOMB_BLAST));
        BIClientLog.MASCOT_SKILL_BLAST_LATER(centre.X, centre.Y, scene.MoveCount, scene.Goals.GetRemainGoal());
    }
}

/// <summary>Blasts the diamond of radius 2 round its target.</summary>
sealed class MascotBombDiamond(GameLevelScene scene, Slot centre) : MascotBomb(scene, centre);

/// <summary>Blasts the square of radius 1 round its target.</summary>
sealed class MascotBombSquare(GameLevelScene scene, Slot centre) : MascotBomb(scene, centre)
{
    protected override List<Slot> GetBlastSlots(Slot centre) => LevelManager.GetAroundSlots(centre, radius: 1);
}
