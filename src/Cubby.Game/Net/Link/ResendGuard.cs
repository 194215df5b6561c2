namespace Cubby.Net;

/// <summary>
/// Sends a request again while its answer is missing on a link that stays up. An answer is lost now and then without
/// the link dropping, and a request that waits on it would otherwise wait for the next login. A link that drops ends the
/// wait: the next login sends again what is still unanswered.
/// </summary>
sealed class ResendGuard(float patienceSeconds, int maxResends = int.MaxValue)
{
    Timer? timer;
    int resends;

    /// <summary>Waits for the answer of what <paramref name="send"/> has just sent, and sends it again past the patience.</summary>
    public void Arm(Action send)
    {
        timer?.Cancel();
        timer = Timer.Register(patienceSeconds, () => Resend(send), useRealTime: true, canCancelByAll: false);
    }

    /// <summary>The answer has come, or the link has gone.</summary>
    public void Lift()
    {
        timer?.Cancel();
        resends = 0;
    }

    void Resend(Action send)
    {
        if (!TCP.IsConnected() || resends >= maxResends)
        {
            Lift();
            return;
        }
        resends++;
        send();
        Arm(send);
    }
}
