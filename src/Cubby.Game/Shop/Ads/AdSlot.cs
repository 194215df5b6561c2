namespace Cubby.Shop;

/// <summary>Keeps one kind of ad loaded: its state, its retries, which outlive scenes, and what the server is told of it.</summary>
/// <param name="adType">The kind's name to the server and the business log.</param>
/// <param name="request">Asks the device for an ad.</param>
sealed class AdSlot(string adType, Action request)
{
    const float RetrySeconds = 10;
    const int LongestLogName = 40;

    Timer? retry;
    double lastReloadByPlay;

    public MoXelLoadState State { get; set; }
    public bool IsLoaded => State == MoXelLoadState.Load_success;

    public static string GetOperatingLog(string provider, string slotId) =>
        string.Concat(GlobalFunc.GetNumberAlpha(provider + slotId).Take(LongestLogName));

    /// <summary>Asks for an ad, and leaves the state as it is.</summary>
    public void Request() => request();

    public void Reload()
    {
        State = MoXelLoadState.Load_loading;
        request();
    }

    public void ReloadIfSpent()
    {
        if (State == MoXelLoadState.None)
            Reload();
    }

    /// <summary>For a player who wants an ad that isn't there, and may tap again and again.</summary>
    public void ReloadUnlessRecent()
    {
        if (Clock.Time - lastReloadByPlay < RetrySeconds)
            return;
        lastReloadByPlay = Clock.Time;
        Reload();
    }

    /// <summary>False when the server could not be told, for want of a link.</summary>
    public bool OnLoaded(Json? ad)
    {
        retry?.Cancel();
        State = MoXelLoadState.Load_success;
        if (!TCP.IsConnected())
            return false;
        if (ad is not null)
            ReportLoad(ad.GetString("provider"), ad.GetString("slotId"), ad.GetString("price"));
        return true;
    }

    public void OnFailed()
    {
        State = MoXelLoadState.Load_fail;
        retry?.Cancel();
        retry = Timer.Register(RetrySeconds, Reload, useRealTime: true, canCancelByAll: false);
    }

    public void ReportView()
    {
        if (TCP.IsConnected())
            NetworkManager.Instance.Request("tool_ad_count", new() { ["type"] = adType });
    }

    void ReportLoad(string provider, string slotId, string price)
    {
        var report = new Json
        {
            ["provider"] = provider,
            ["slotId"] = slotId,
            ["adType"] = adType,
            ["ad_info"] = new Json
            {
                ["provider"] = provider,
                ["slotId"] = slotId,
                ["price"] = price,
                ["adType"] = adType,
            },
        };
        NetworkManager.Instance.Request("tool_save_ad_info", report);
        BIClientLog.Load_AD_Info(slotId, provider, adType);
        if (GetOperatingLog(provider, slotId) is { Length: > 0 } name)
            BIClientLog.SendOperatingLog(name);
    }
}
