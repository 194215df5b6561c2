namespace Cubby.Server;

/// <summary>Allows a burst, and after it a steady rate.</summary>
sealed class TokenBucket(TimeProvider time, double perSecond, int burst)
{
    double spent;
    long lastTaken = time.GetTimestamp();

    public bool TryTake(int count = 1)
    {
        Refill();
        if (spent + count > burst)
            return false;
        spent += count;
        return true;
    }

    /// <summary>Takes what was used all the same, into debt if need be, which the rate then pays off.</summary>
    public void Charge(int count)
    {
        Refill();
        spent += count;
    }

    void Refill()
    {
        var now = time.GetTimestamp();
        spent = Math.Max(0, spent - time.GetElapsedTime(lastTaken, now).TotalSeconds * perSecond);
        lastTaken = now;
    }
}
