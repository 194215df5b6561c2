namespace Cubby.Net;

// The limits on play time and spending that the device reports for minors and uncertified players.
sealed partial class ShellFacade
{
    public AntiAddictionInfo AntiAddictionData { get; private set; } = new(null);

    public void UpdateAntiAddictionInfo(SDKNotification notification)
    {
        AntiAddictionData = new(notification.Payload);
        if (Prefs.GetInt(VkConst.ANTIADDICTION_SHOWN) == 1 && AntiAddictionData.IsOutOfTime)
            ShowAntiAddictionInfo();
        if (AntiAddictionData.IsVerified)
            Prefs.SetInt(VkConst.KEY_IS_FIRST_CERTIFICATION, 0);
    }

    /// <summary>Opens the limit window, unless no limit applies. True when it did.</summary>
    public bool ShowAntiAddictionInfo()
    {
        var info = AntiAddictionData;
        Log.Warning("[AntiAddiction]showAntiAddictionInfo,now data:" + info.Data?.ToJson());
        if (info is { IsOutOfTime: false, IsVerified: true, IsAdult: true })
        {
            Prefs.SetInt(VkConst.ANTIADDICTION_SHOWN, 1);
            return false;
        }
        ViewFactory.Instance.PopupWindow<HallAddictionLimit>(
            info.IsOutOfTime ? LimitMode.Locked : LimitMode.RemainingTime
        );
        return true;
    }

    static void OnAPIChange(SDKNotification notification)
    {
        if (notification.Payload is not { } rules)
            return;
        SDKBaseInfo.CertificationInfo.LoginLimitedCode = rules.GetInt("login_limited_code");
        SDKBaseInfo.CertificationInfo.ChargeLimitedCode = rules.GetInt("charge_limited_codes");
    }

    // Heard here, because the certification window has closed by the time the answer comes.
    static void OnCertificationFail(SDKNotification notification)
    {
        Prefs.SetInt(VkConst.KEY_IS_FIRST_CERTIFICATION, 1);
        HallTipWindow.ShowWord("certification_refused");
    }
}
