/*
 * Keeps the day's points and the state of the chests they open in the stored record. AddActive
 * raises the points and marks chests as reached, SetGiftState writes a chest's state, and
 * ResetChests starts over.
 */
namespace Cubby.Lobby;

/// <summary>A task chest's day. The record stores the number, as text.</summary>
enum TaskChestState
{
    /// <summary>
    /// Position gives the stored number, 0 to 2, so reordering would change what saved records
    /// mean.
    /// </summary>
    Ahead,
    Reached,
    Claimed,
}

// The day's points, and the chests that they open.
sealed partial class HallTaskModel
{
    public const int Chests = 3;

    public int CurrentActive => Data.GetInt("current_active");
    public int ActiveMax => Threshold(Chests - 1);

    /// <summary>The points at which a chest opens.</summary>
    public int Threshold(int chest) => Data["actives"]?[chest].GetInt() ?? 0;

    public TaskChestState GiftState(int chest) => (TaskChestState)(Data["gift_state"]?[chest]).GetInt();

    public List<PropInfo> Reward(int chest) => (Data["reward"]?[chest]).GetList().ConvertAll(PropHelper.ReadReward);

    /// <summary>
    /// The whole array is rewritten: claiming chest 0 while the others are at 1 and 0 stores "2",
    /// "1", "0".
    /// </summary>
    public void SetGiftState(int chest, TaskChestState state) =>
        Set(
            "gift_state",
            Json.ArrayOf(
                Enumerable.Range(0, Chests).Select(each => $"{(int)(each == chest ? state : GiftState(each))}")
            )
        );

    void AddActive(int points)
    {
        // Points stop at the last threshold: if that is 100, adding 20 to 90 gives 100. The chests
        // are checked afterwards, and only those still Ahead move, so a claimed one stays claimed.
        Set("current_active", Math.Min(CurrentActive + points, ActiveMax));
        for (var chest = 0; chest < Chests; chest++)
            if (GiftState(chest) == TaskChestState.Ahead && CurrentActive >= Threshold(chest))
                SetGiftState(chest, TaskChestState.Reached);
    }

    void ResetChests()
    {
        Set("current_active", 0);
        for (var chest = 0; chest < Chests; chest++)
            SetGiftState(chest, TaskChestState.Ahead);
    }
}
