namespace Cubby.Screens;

/// <summary>One goal's icon, with the number of pieces still missing.</summary>
// TODO(screens): show the picture (GoalPictures.Of), the count, the hit and the tick, which waits for the start banner.
sealed class GoalItem : Component
{
    public int ItemType { get; private set; }
    public int Count { get; set; }
    public int GoalIndex { get; set; }

    /// <summary>The goal is reached, and its count frozen.</summary>
    public bool IsOk { get; private set; }

    public void Reset()
    {
        Node.SetActive(false);
        IsOk = false;
    }

    public void SetItemType(string name) => ItemType = Const.GOAL_TYPE.GetValueOrDefault(name);

    /// <summary>Takes pieces off the count.</summary>
    public void AddCount(int num)
    {
        if (!IsOk)
            Count -= num;
    }

    public void UpdateUI(bool canPlay) =>
        IsOk |=
            Count <= 0
            && (ItemType != GoalType.Bubble || CollectionManager.Instance?.CheckCreateBubbleItemFinish() == true);

    public void PlayGoalCollectHit() { }
}
