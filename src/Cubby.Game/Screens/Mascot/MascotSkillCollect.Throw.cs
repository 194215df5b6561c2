namespace Cubby.Screens;

// The throw: a bomb from the pool of its kind flies from the meter to a goal's cell, faster as it goes, and blasts there.
sealed partial class MascotSkillCollect
{
    List<GoalData> goalList = [];
    Timer? timer;

    void Throw()
    {
        if (Scene is not { IsFinish: false } scene)
        {
            // Nothing is on its way: a level that is given more moves must not wait for this bomb.
            IsThrow = false;
            Post(Const.Event.NOTICE_CHANGE_SWALLOW, false);
            return;
        }
        if (!TryThrow(scene))
            GiveBoardBack();
        else
            GameSetting.PlayEffect("mascotbomb_fly");
    }

    // Nothing to throw or nothing to throw it at: the meter empties, and the level goes on as after a blast.
    void GiveBoardBack()
    {
        ResetState();
        Post(Const.Event.NOTICE_CHANGE_SWALLOW, false);
        Post(Const.Event.NOTICE_MASCOT_BOMB_BLAST);
    }

    bool TryThrow(GameLevelScene scene)
    {
        if (MascotBomb.PoolOf(bombType) is not { } pool)
        {
            Log.Error("Mascot Skill bomb type is wrong: type = " + (int)bombType);
            return false;
        }
        var tuning = Const.CollectAniConfig.MASCOT_SKILL_BOMB;
        var (speed, acceleration) = (tuning["_speed"], tuning["_acceleration"]);
        var start = startTrans.WorldPosition;

        if (goalList.Count == 0)
            goalList = LevelManager.GetTargetGoals();
        List<GoalData> candidates = [.. goalList.Where(goal => scene.Goals.GetGoalCount(goal.Type) > 0)];
        if (LevelManager.GetMascotSkillSlot(candidates) is not { } target)
            return false;
        BIClientLog.MASCOT_SKILL_BLAST_SLOT(scene.Level.GetMoveCount(), scene.MoveCount, target.Shape?.GetType().Name);

        var distance = Vector2.Distance(start, target.WorldPosition);
        var seconds =
            acceleration > 0
                ? (MathF.Sqrt(speed * speed + 2 * acceleration * distance) - speed) / acceleration
                : distance / speed;
        if (ResourceManager.CreateEffect(pool, seconds) is not { } node || node.Get<MascotBomb>() is not { } bomb)
        {
            target.AddChooseCount(-1);
            return false;
        }
        FallManager.CollectUseItem(target);
        bomb.Speed = tuning["_rotate_speed"];
        node.WorldPosition = start;
        Fly(node, bomb, target, seconds, speed, acceleration);
        return true;
    }

    // Each frame the bomb is where a start at that speed, gaining that much a second, puts it; the frame after it
    // arrives, it blasts.
    void Fly(Node node, MascotBomb bomb, Slot target, float seconds, float speed, float acceleration)
    {
        var start = node.WorldPosition;
        var way = target.WorldPosition - start;
        var direction = way == Vector2.Zero ? way : Vector2.Normalize(way);
        var elapsed = 0f;
        timer = Timer.Register(
            float.MaxValue,
            null,
            onUpdate: _ =>
            {
                if (elapsed >= seconds)
                {
                    Timer.Cancel(timer);
                    ResetState();
                    bomb.Blast(target);
                    return;
                }
                elapsed = MathF.Min(elapsed + Clock.Delta, seconds);
                node.WorldPosition = start + direction * (speed * elapsed + acceleration * elapsed * elapsed / 2);
            },
            autoDestroyOwner: this
        );
    }
}
