namespace Cubby.Server;

/// <summary>Allows a burst, and after it a steady rate.</summary>
sealed class TokenBucket(TimeProvider time, double perSecond, int burst)
{
    double spent;
    long lastTaken = time.GetTimestamp();

    public bool TryTake(int count = 1)
    {
        var now = time.GetTimestamp();
        spent = Math.Max(0, spent - time.GetElapsedTime(lastTaken, now).TotalSeconds * perSecond);
        lastTaken = now;
        if (spent + count > burst)
            return false;
        spent += count;
        return true;
    }
}
