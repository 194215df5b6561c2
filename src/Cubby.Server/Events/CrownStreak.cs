namespace Cubby.Server;

/// <summary>The crown streak, which the game keeps by itself.</summary>
sealed class CrownStreak(Calendar calendar) : ITimedEvent
{
    public JsonObject? Listing(Call call) => calendar.Running("crown_reward", call)?.Record();
}
