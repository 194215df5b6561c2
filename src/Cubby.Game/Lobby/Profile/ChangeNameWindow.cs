namespace Cubby.Lobby;

/// <summary>
/// A panel for another view's layout, which has the player and then the server confirm a new name. No layout carries it
/// yet: the profile window edits the name itself and sends it with its other changes.
/// </summary>
sealed class ChangeNameWindow : ViewComponent
{
    public ChangeNameWindow() => ViewName = "pupop_changename";

    const float PatienceSeconds = 1.5f;

    Label labelConfirmName = null!;
    Label times = null!;
    Timer? timeOut;

    public void Show(string nickname)
    {
        labelConfirmName.Text = nickname;
        times.Text = Word.Format(
            "CgeNm_edit_stn",
            Word.GetWord(UserInfoModel.Instance.GetInt("changeNameChance") == 2 ? "TWO" : "ONE")
        );
        Node.SetActive(true);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "profile_name",
            OnClickCloseBtn,
            Kit.Well(
                Kit.PlayerText(Styles.Strong.Sized(44), 480, 64).Named("labelConfirmName").Bind(out labelConfirmName)
            ),
            Kit.Label(Styles.Note, Kit.ContentWidth).Named("times").Bind(out times),
            Kit.Button("ok", ButtonColour.Green, OnClickConfirm)
        );

    void OnClickConfirm()
    {
        if (!TCP.IsConnectedOrReload())
        {
            GiveUp();
            return;
        }
        timeOut?.Cancel();
        timeOut = After(PatienceSeconds, GiveUp);
        NetworkManager.Instance.Request(
            "profile_change_name",
            new Json { ["nickname"] = labelConfirmName.Text },
            OnReply
        );
    }

    // A reply past the patience is too late to count, even an acceptance: the player hears again that it failed.
    void OnReply(Json reply)
    {
        if (timeOut is not { IsDone: false })
        {
            GiveUp();
            return;
        }
        timeOut.Cancel();
        // A refused name leaves the panel open for another try.
        if (!reply.IsOk())
            return;
        var player = UserInfoModel.Instance;
        (player.Data["name"], player.Data["changeNameChance"]) = (
            labelConfirmName.Text,
            reply.GetInt("re_name_chance")
        );
        player.Save(isNeedViewChange: true);
        Node.SetActive(false);
    }

    void OnClickCloseBtn() => Node.SetActive(false);

    void GiveUp()
    {
        Node.SetActive(false);
        HallTipWindow.ShowWord("In_badinter");
    }
}
