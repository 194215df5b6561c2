namespace Cubby.Game.Tests;

public class EventsReplyTests
{
    // Replies carry only the code, the list and perhaps a quiz; one that fails changes nothing, not even the quiz.
    [Theory]
    [InlineData("""{"code":0,"event_list":[{"type":"piggy_bank","sn":"p7"}],"quiz":{"id":3}}""", true, """{"id":3}""")]
    [InlineData("""{"code":0,"event_list":[{"type":"piggy_bank","sn":"p7"}]}""", true, "")]
    [InlineData("""{"code":2,"event_list":[{"type":"piggy_bank","sn":"p7"}],"quiz":{"id":3}}""", false, "")]
    public void An_events_reply_updates_the_events_and_the_quiz_only_when_it_succeeds(
        string reply,
        bool isListed,
        string quiz
    )
    {
        using var game = TestGame.WithModels();
        Prefs.SetString("quiz", "");
        ActivityInfoModel.Instance.Data.Remove("piggy_bank");
        HallFacade.Instance.UpdateEvents(Json.Parse(reply));
        Assert.Equal(
            (isListed, quiz),
            (ActivityInfoModel.Instance.GetData("piggy_bank") is not null, Prefs.GetString("quiz"))
        );
    }
}
