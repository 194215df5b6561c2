namespace Cubby.Lobby;

/// <summary>What a tap does on something that is won by finishing a jigsaw.</summary>
static class LockedChapter
{
    /// <summary>Opens the chapter's puzzle if that is being played now, and says why not otherwise. True when it has opened.</summary>
    public static bool OpenOrExplain(string sn)
    {
        var jigsaw = JigsawModel.Instance;
        if (!jigsaw.IsOpen || UserInfoModel.Instance.CurrentLevel < jigsaw.StartLevel)
            HallTipWindow.ShowWord("Unlocked_evnttip");
        else if (jigsaw.Sn != sn || jigsaw.IsFinish || jigsaw.IsOver)
            HallTipWindow.ShowWord("Jigsaw_tip3");
        else
            return ViewFactory.Instance.PopupWindow<JigsawPuzzleWindow>() is not null;
        return false;
    }
}
