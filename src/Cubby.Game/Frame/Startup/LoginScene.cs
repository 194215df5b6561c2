namespace Cubby.Frame;

/// <summary>The first scene: sees that the game's files are there and its privacy policy is accepted, then starts it.</summary>
sealed class LoginScene : ViewComponent
{
    const string FirstTimeKey = "KEY_IS_FIRST_TIME";
    const string PolicyAccepted = "login";
    const int PolicyAcceptedEvent = 99990053;

    protected override Node Layout() => Canvas.Create("Canvas", Layers.UI).With(TitleCard.Create());

    protected override void OnFirstFrame() => Run(WaitForExpansionFile());

    IEnumerable<Wait> WaitForExpansionFile()
    {
        while (PlatformHelper.ExpansionFile == "")
            yield return Wait.EndOfFrame;

        if (Prefs.GetInt(FirstTimeKey, 1) == 1)
            PlatformHelper.ShowPolicyAlert(OnMsgFromAndroid);
        else
            DtGenWindow.StartDtGen();
    }

    static void OnMsgFromAndroid(string message)
    {
        if (message != PolicyAccepted)
            return;
        Prefs.SetInt(FirstTimeKey, 0);
        SDKInterface.SendBiLog(PolicyAcceptedEvent);
        DtGenWindow.StartDtGen();
    }
}
