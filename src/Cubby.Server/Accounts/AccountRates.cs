namespace Cubby.Server;

/// <summary>
/// How often one user may do what others have to hear of or keep. Each kind of act has an allowance, which refills
/// evenly over its period and can be spent all at once.
/// </summary>
sealed class AccountRates : IService
{
    // Beyond this many, the allowances that have refilled are forgotten, which changes nothing for their users.
    const int MostRemembered = 100_000;

    readonly Dictionary<(string Kind, long UserId), Allowance> allowances = [];

    // Once as many are spent at the same time, the next look for refilled ones waits until there are twice as many.
    int sweepAt = MostRemembered;

    /// <summary>Spends one of the user's acts of a kind, or refuses as too fast.</summary>
    public void Spend(Transaction db, string kind, long userId, int perPeriod, TimeSpan period)
    {
        if (perPeriod == int.MaxValue)
            return;
        lock (allowances)
        {
            if (allowances.Count >= sweepAt)
            {
                ForgetRefilled(db.Now);
                sweepAt = Math.Max(MostRemembered, allowances.Count * 2);
            }
            var spent = allowances.TryGetValue((kind, userId), out var allowance) ? allowance.SpentAt(db.Now) : 0;
            if (spent + 1 > perPeriod)
                throw new Refusal(Code.TooFast, "Not so often, please.");
            allowances[(kind, userId)] = new(spent + 1, db.Now, perPeriod / period.TotalSeconds);
        }
    }

    void ForgetRefilled(DateTimeOffset now)
    {
        foreach (var (key, allowance) in allowances)
            if (allowance.SpentAt(now) == 0)
                allowances.Remove(key);
    }

    /// <param name="Spent">Acts not yet refilled at the time given.</param>
    readonly record struct Allowance(double Spent, DateTimeOffset At, double RefillPerSecond)
    {
        public double SpentAt(DateTimeOffset now) =>
            Math.Max(0, Spent - Math.Max(0, (now - At).TotalSeconds) * RefillPerSecond);
    }
}
