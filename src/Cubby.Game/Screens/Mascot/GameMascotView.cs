/*
 * Turns the level's notices into animations of one skeleton. Random idles follow one another
 * through the skeleton's Completed event until a flag holds them back: isFinish for worry or loss,
 * isSucced for a win, isMascotSkill for the throw. The end of a fall and the end of the goals'
 * flights both judge the level, from the goals and the last move count heard. The name of the
 * current animation serves as state too, so renaming one affects the checks as well as the
 * picture.
 */
namespace Cubby.Screens;

/// <summary>The mascot in the top bar. It idles, frets over the last moves, and shares the win or the loss.</summary>
sealed class GameMascotView : ViewComponent
{
    const int WorriedAtMoves = 3;

    // Until the level first says how many moves are left, it has plenty.
    const int PlentyOfMoves = 45;
    const float RecoverySeconds = 0.5f;
    const string Weeping = "fail_idle2";
    const string Throwing = "skill_throw";

    /// <summary>
    /// Repetition sets the odds, so changing one count shifts them all: with one "idle2" fewer, the
    /// cheer would come once in nine picks instead of once in ten.
    /// </summary>
    static readonly string[] Idles =
    [
        .. Enumerable.Repeat("idle", 4),
        .. Enumerable.Repeat("idle2", 5),
        "cheer_up_tian",
    ];
    static readonly string[] SkillIdles = ["skill_idle", "skill_idle2"];

    Skeleton ske = null!;
    int moveCount;
    /// <summary>
    /// Holds back the random idles. Worry at three moves sets it as well as a loss, and only
    /// CheerUp clears it.
    /// </summary>
    bool isFinish;
    bool isSucced;
    /// <summary>
    /// Set when the skill gets ready and cleared when the throw animation completes. Meanwhile move
    /// changes and finished goal flights are ignored.
    /// </summary>
    bool isMascotSkill;

    static CollectionManager? Goals => CollectionManager.Instance;

    protected override Node Layout() => Skeleton.Create("mascot", "idle").Scaled(0.66f).Bind(out ske);

    protected override void OnFirstFrame()
    {
        // Without listeners the mascot just stays in the idle that Layout gave it.
        if (RobotHelper.IsInRobotState)
            return;
        moveCount = PlentyOfMoves;
        ske.Completed += OnCompleted;
        Listen<int>(Const.Event.NOTICE_CHANGE_MOVE, OnChangeMove);
        Listen(Const.Event.NOTICE_FALL_FINISH, OnFallFinish);
        Listen(Const.Event.NOTICE_COLLECTION_ANI_FINISH, OnGoalAniFinish);
        Listen(Const.Event.NOTICE_TRY_AGAIN, OnTryAgain);
        Listen(Const.Event.NOTICE_PLAY_MASCOT_SKILL_READY_ANI, OnSkillReady);
        Listen(Const.Event.NOTICE_PLAY_MASCOT_SKILL_THROW_ANI, OnSkillThrow);
    }

    void OnCompleted(string animation)
    {
        if (animation == Throwing)
        {
            isMascotSkill = false;
            MascotAni();
        }
        else if (!isMascotSkill && !isSucced && !isFinish)
        {
            RandomIdleAni();
        }
    }

    // Back to idling after the skill; the idle's completions bring on the random idles.
    void MascotAni()
    {
        if (!isMascotSkill)
            ske.Play("idle", loop: true);
    }

    // Four in ten of them plain, half of them looking about, and now and then a cheer.
    void RandomIdleAni() => ske.Queue(Rng.Cosmetic.Pick(Idles), loop: false);

    void OnChangeMove(int moves)
    {
        if (isMascotSkill)
            return;
        moveCount = moves;
        // Equality makes the worry start once, on reaching 3, and not again at 2 or 1.
        if (isSucced || moves != WorriedAtMoves)
            return;
        isFinish = true;
        PlayInTurn("worried_start", "worried_idle");
    }

    void OnGoalAniFinish()
    {
        if (isMascotSkill || Goals is not { } goals || !goals.CheckAniIsFinish())
            return;
        // A goal flight that ends while the mascot already weeps must not start the failure over.
        if (goals.IsComplete())
            OnGameWin();
        else if (moveCount == 0 && ske.Current != Weeping)
            OnGameFail();
    }

    /// <summary>
    /// If goals are still flying when the fall ends, this leaves the verdict to OnGoalAniFinish.
    /// </summary>
    void OnFallFinish()
    {
        if (Goals is not { } goals || !goals.CheckAniIsFinish())
            return;
        if (goals.CheckSuccess())
            OnGameWin();
        else if (moveCount == 0)
            OnGameFail();
    }

    void OnGameWin()
    {
        // Both judging handlers can report the same win, and the second must not restart the
        // dance.
        if (isSucced)
            return;
        isSucced = true;
        if (ske.Current == "worried_idle")
            PlayInTurn("worried_finish", "chui_start", "chui_idle");
        else
            PlayInTurn("chui_start", "chui_idle");
    }

    void OnGameFail()
    {
        isFinish = true;
        PlayInTurn("fail_start", "fail_idle1", Weeping);
    }

    void OnTryAgain()
    {
        // Only a mascot that has reached the last failure animation needs cheering up.
        if (ske.Current == Weeping)
            After(RecoverySeconds, CheerUp);
    }

    void CheerUp()
    {
        isFinish = false;
        ske.Play("worried_finish");
        RandomIdleAni();
    }

    void OnSkillReady()
    {
        isMascotSkill = true;
        PlayInTurn("skill_prepare", Rng.Cosmetic.Pick(SkillIdles));
    }

    void OnSkillThrow()
    {
        // The throw follows only from the prepared pose; in any other animation the notice is
        // ignored.
        if (ske.Current == "skill_prepare" || SkillIdles.Contains(ske.Current))
            ske.Play(Throwing);
    }

    void PlayInTurn(params ReadOnlySpan<string> animations)
    {
        // Drops what is still queued, so that the new series does not wait behind an old idle.
        ske.Clear();
        foreach (var animation in animations)
            ske.Queue(animation);
    }
}
