namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>Plays a level of one move that can't be won, up to the offer to play on.</summary>
    public TestGame RunOutOfMoves(int level, Action? beforeLastMove = null)
    {
        EnterLevel("moves 1; goals purple 9; colours red blue; | r r . .; | . . . .; | r r . .", level).PassBanner();
        beforeLastMove?.Invoke();
        return TapCell(0, 0).WaitFor<GameNoMovesWindow>();
    }

    /// <summary>Opens the jigsaw as a player does, by its picture in the album.</summary>
    public TestGame OpenJigsaw()
    {
        var album = Open<ChapterWindow>().Node.GetAllInChildren<RecyclingList>().Single();
        var chapter = UserInfoModel.Instance.ChapterData.Keys.ToList().IndexOf(JigsawModel.Instance.Sn);
        album.ScrollToCell(chapter);
        Wait(0.5);
        return Tap(Controls().First(control => control.Parent == album.CellAt(chapter))).WaitFor<JigsawPuzzleWindow>();
    }
}
