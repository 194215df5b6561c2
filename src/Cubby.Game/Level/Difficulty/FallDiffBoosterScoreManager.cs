namespace Cubby.Levels;

/// <summary>Makes falling cubes match their neighbours less as the player makes more boosters.</summary>
sealed class FallDiffBoosterScoreManager : Singleton<FallDiffBoosterScoreManager>
{
    // TODO(level): its plans and its score.
    public bool GetState() => false;

    public float GetCurrentFallDiff() => 0;
}
