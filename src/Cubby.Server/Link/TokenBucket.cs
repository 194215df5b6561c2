namespace Cubby.Server;

/// <summary>Allows a burst, and after it a steady rate.</summary>
sealed class TokenBucket(TimeProvider time, double perSecond, int burst)
{
    double spent;
    long lastTaken = time.GetTimestamp();

    public bool TryTake()
    {
        var now = time.GetTimestamp();
        spent = Math.Max(0, spent - time.GetElapsedTime(lastTaken, now).TotalSeconds * perSecond);
        lastTaken = now;
        if (spent + 1 > burst)
            return false;
        spent++;
        return true;
    }
}
