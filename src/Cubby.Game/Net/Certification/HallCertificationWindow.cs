/*
 * Checks the typed name and ID, hands them to the device, and closes without waiting for the
 * verdict. The window listens on the device's bus from OnCreate to OnDestroy, and a success heard
 * in that time sets isCertifacateSuccess. OnClose then either resumes a held level or puts the
 * Locked window back, so closing this window does not get a limited player past the limit.
 */
namespace Cubby.Net;

/// <summary>Takes a legal name and an ID number for the device's real-name certification.</summary>
sealed class HallCertificationWindow : BaseWindow
{
    const int ShortestName = 2;
    const int LongestName = 30;
    const int IdLength = 18;

    TextField nameInputField = null!;
    TextField idInputField = null!;
    bool isCertifacateSuccess;

    public HallCertificationWindow() => ViewName = "pupop_certification";

    static string Regulation =>
        "根据国家法规要求：\n       为预防青少年过度游戏，未满18岁的用户和身份证信息不完整的用户将受到防沉迷系统的限制。"
        + "\n      年龄已满18周岁的玩家，在填写身份证信息后，可以不受防沉迷系统影响，自由进行游戏。"
        + $"<color=#DA6D1C>未成年人和未实名制用户每天在线时长最多{Prefs.GetInt(VkConst.ANTIADDICTION_LIMIT_TIME)}小时。</color>"
        + "\n      未填写身份证信息的用户将到登录和充值消费游戏限制，请尽快完善您的信息，以免受到限制。 ";

    protected override Node Layout() =>
        Kit.Dialog(
            "certification_title",
            onClose: Close,
            Kit.Label(Styles.Body.Sized(24).Left(), Kit.ContentWidth, text: Regulation).Named("desc"),
            Kit.Field("certification_name", LongestName).Named("nameInputField").Bind(out nameInputField),
            Kit.Field("certification_id", 2 * IdLength).Named("idInputField").Bind(out idInputField),
            Kit.Button("certification_submit", ButtonColour.Green, OnClickSubmitBtn).Named("Submit")
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        SDKNotificationCenter.DefaultCenter.AddEventLisener(
            SDKEventType.SURVEY_BEAN_SUCCESS,
            this,
            OnCertificationSuccess
        );
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without an action this drops all that the window registered under the name; otherwise
        // the bus would keep the window and go on calling it.
        SDKNotificationCenter.DefaultCenter.RemoveEventLisener(SDKEventType.SURVEY_BEAN_SUCCESS, this);
    }

    protected override void OnClose()
    {
        // Success counts even while the stored data still says limited, since the device's next
        // report may not have come yet.
        if (isCertifacateSuccess || !ShellFacade.Instance.AntiAddictionData.IsLimited)
        {
            HallAddictionLimit.ResumeLevelStart();
            return;
        }
        Log.Info("[AntiAddiction]Certification show AntiAddiction");
        ViewFactory.Instance.PopupWindow<HallAddictionLimit>(LimitMode.Locked);
    }

    void OnClickSubmitBtn()
    {
        var (name, idNumber) = (nameInputField.Text, idInputField.Text);
        // A one-character name, a sensitive word or an ID of other than 18 characters shows a tip
        // and leaves the window open for another try.
        if (
            name.Length < ShortestName
            || FilterSensitiveWords.IsContainSensitiveWords(name)
            || idNumber.Length != IdLength
        )
        {
            HallTipWindow.ShowWord("Setting_certi1");
            return;
        }
        SendNotification(VkConst.Event.NOTICE_CERTIFICATION_SUCCESS);
        // Set before the answer is known; ShellFacade.OnCertificationFail puts it back to 1 on a
        // refusal.
        Prefs.SetInt(VkConst.KEY_IS_FIRST_CERTIFICATION, 0);
        SDKInterface.SurveyBean(idNumber, name);
        Close();
    }

    void OnCertificationSuccess(SDKNotification notification)
    {
        HallTipWindow.ShowWord("Setting_certi");
        Prefs.SetInt(VkConst.KEY_IS_FIRST_CERTIFICATION, 0);
        // Must be set before Close, because OnClose reads it to choose between the level and the
        // lock.
        isCertifacateSuccess = true;
        Close();
    }
}
