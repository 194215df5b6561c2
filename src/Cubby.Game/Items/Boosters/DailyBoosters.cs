namespace Cubby.Items;

/// <summary>Counts boosters and combinations for the day's challenge, when it asks for their kind.</summary>
static class DailyBoosters
{
    public const int BombWithRocket = 4;
    public const int BombWithBomb = 5;
    public const int DiscoWithDisco = 6;

    public static void CountMade(int boosterBit, Slot at) => Count(boosterBit >> 12, at);

    public static void Count(int type, Slot at)
    {
        if (DailyCollectManager.Instance.collectType == type)
            DailyCollectManager.Instance.Collect(type, at.WorldPosition, needAni: true);
    }
}
