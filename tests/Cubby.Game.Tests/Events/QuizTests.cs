/*
 * Plays the lobby quiz from its offer to its reward, both as pages in the game and as a web page.
 * Most tests start with QueueAfterQuiz, which puts the quiz at the head of the lobby's task queue
 * with two counting steps behind it. The returned list then tells whether the queue still waits,
 * has moved on once or has moved on too often. The rule and the questions are edited in the live
 * config after the game is made and before the quiz opens.
 */
namespace Cubby.Game.Tests;

public class QuizTests
{
    const int Level = 35;

    /// <summary>
    /// This is the object inside the config, so what a test writes to it changes the rule that the
    /// game reads.
    /// </summary>
    static Json Rule => LayerConfigModel.Instance.QuizConfig.EnsureObject("layer_config");
    static int Coins => UserInfoModel.Instance.Coins;

    [Fact]
    public void The_servers_quiz_is_answered_page_by_page_and_pays_once()
    {
        using var game = TestGame.WithAds(Level);
        var (steps, coins) = (QueueAfterQuiz(), Coins);
        game.Tap("Quiz_start").Tap("continue");
        Assert.Contains("1/4", game.Texts());
        // The number runs into the question, and the question and its answers fill one room between them.
        var title = game.Texts().Single(text => text.StartsWith("1."));
        var answers = game.NodesNamed("scrollNode").Single();
        // The measured height of the title and the height of the answers must add up to 330, so a
        // longer question leaves less room for the answers.
        Assert.Equal(
            ($"1.{QuizRule.TextOf(QuizRule.Questions![0]["title"])}", 330f),
            (title, answers.Height + Label.Measure(title, Styles.Strong with { Wrap = true }, Kit.ContentWidth).Y)
        );
        // Under a one-line question every answer shows without scrolling.
        var room = Area(answers);
        Assert.All(
            Enumerable.Range(0, 4).Select(place => game.NodesNamed($"answer{place}").Single()),
            answer => Assert.Equal(Area(answer), Area(answer).Intersect(room))
        );
        // The first question keeps a single choice, so the second tap moves the tick; the next
        // question keeps both.
        Assert.Equal(1, Ticked(game.Tap("answer0").Tap("answer1")));
        Assert.Equal(2, Ticked(game.Tap("continue").Tap("answer0").Tap("answer1")));
        game.Tap("continue").Tap("answer2").Tap("continue");
        // A question answered in words is typed into the free-text node's field.
        Assert.NotNull(game.NodesNamed("edit").Single().FindDeep("input")?.Get<TextField>());
        game.Tap("continue");
        // The last page is done, but the queue waits until the reward is claimed.
        Assert.Empty(steps);

        game.Tap("claim").Wait(3);
        Assert.Equal([1], steps);
        Assert.Equal((coins + 100, false), (Coins, game.Shows("quiz")));

        LayerConfigModel.Instance.CheckAndDownQuizConfig();
        // The answered quiz is not offered again, so its task passes at once and the first step
        // runs without a tap.
        Assert.Equal([1], QueueAfterQuiz());

        // The segment's next version of the quiz is offered anew.
        Rule["version"] = $"{Rule.GetString("version")}_next";
        LayerConfigModel.Instance.CheckAndDownQuizConfig();
        steps = QueueAfterQuiz();
        Assert.Equal((true, true), (QuizRule.IsOffered, game.Wait(1).Shows("Quiz_start")));
        Assert.Empty(steps);
    }

    /// <summary>
    /// Each row is a list of ways, taken in turn and split at the spaces. With "forget" the
    /// questions are gone before the start button is tapped, so the quiz has nothing to show and
    /// must still let the queue go on.
    /// </summary>
    [Theory]
    [InlineData("back")]
    [InlineData("later")]
    [InlineData("Quiz_start back")]
    [InlineData("forget Quiz_start")]
    public void Leaving_early_moves_the_queue_on_once_and_keeps_the_offer(string ways)
    {
        using var game = TestGame.WithAds(Level);
        var (steps, coins) = (QueueAfterQuiz(), Coins);
        foreach (var way in ways.Split(' '))
        {
            if (way == "forget")
                LayerConfigModel.Instance.QuizConfig["quiz"] = null;
            else
                (way == "back" ? game.Back() : game.Tap(way)).Wait(0.5);
        }
        Assert.Equal([1], steps);
        Assert.Equal((coins, true), (Coins, QuizRule.IsOffered));
    }

    [Theory]
    [InlineData("https://example.org/quiz", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("", false)]
    public void Only_a_web_page_is_opened(string address, bool isOpened)
    {
        using var game = TestGame.WithAds(Level);
        (Rule["useWeb"], Rule["web_url"]) = (1, address);
        QueueAfterQuiz();
        game.Tap("Quiz_start").Step();
        Assert.Equal(isOpened ? 1 : 0, game.OpenedPages.Count);
        // An address that is refused does not end the quiz: the player gets the questions in the
        // game instead.
        Assert.Equal((isOpened, !isOpened), (game.IsOpen<HallQuizFinish>(), game.IsOpen<HallQuizAnswerWindow>()));
    }

    // A web quiz shows its thanks before it says that the player went on; a quiz without a reward shows and pays none.
    [Fact]
    public void A_web_quiz_thanks_first_and_a_quiz_without_coins_shows_plus_nothing()
    {
        using var game = TestGame.WithAds(Level);
        (Rule["useWeb"], Rule["web_url"], Rule["coin_count"]) = (1, "https://example.org/quiz", 0);
        QueueAfterQuiz();
        // Drops the lines logged up to the offer, so that just those of the start and the finish
        // are compared, in their order.
        game.ForgetLog();
        game.Tap("Quiz_start").Step();
        var finish = game.Stage.Find<HallQuizFinish>()!.Node;
        Assert.Equal("+0", finish.FindDeep("countText")!.Require<Label>().Text);
        var quizLogs = game.LogLines.Where(line => line.Contains("204681197:") || line.Contains("204681198:"));
        Assert.Equal(
            ["HallQuizFinish", "HallQuizStart"],
            quizLogs.Select(line => Json.Parse(line[(line.IndexOf('{'))..]).GetString("param_0"))
        );
    }

    // The options are rows of a list that reuses them: a choice made out of sight still counts, and a single choice
    // keeps one wherever the rows have gone. A free text is typed in the one box, empty on each page.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    public void Choices_outlast_the_rows_that_showed_them(int type, int tickedAtTop)
    {
        using var game = TestGame.WithAds(Level);
        var options = string.Join(',', Enumerable.Range(0, 12).Select(n => $"\"option {n}\""));
        LayerConfigModel.Instance.QuizConfig["quiz"] =
            $$"""[{"type": 2, "title": "a"}, {"type": {{type}}, "title": "b", "content": [{{options}}]}]""";
        var window = game.Open<HallQuizAnswerWindow>().Node;
        // A question of type 2 is answered in words, so the text box shows in place of the list.
        Assert.Equal((true, false), (game.Shows("edit"), game.Shows("scrollNode")));
        var input = window.FindDeep("input")!.Require<TextField>();
        input.Text = "hello";
        game.Tap("continue");
        var list = window.FindDeep("InfinityView")!.Require<RecyclingList>();
        Assert.Equal(("", "2/2", 12), (input.Text, game.Node("number").Require<Label>().Text, list.TotalCount));
        Assert.True(list.VisibleRows.Count < 12, "The list made a row for every option.");

        game.Tap("answer0");
        // Scrolling to the last option takes the first out of sight, and its row may be used for
        // another. Back at the top, type 1 has lost the first tick to option 11, while type 3
        // still has it.
        list.ScrollToCell(11);
        game.Step().Step().Tap("answer11");
        list.ScrollToCell(0);
        game.Step().Step();
        // Inactive rows are left out, as a row put aside may still hold an old tick.
        var ticked = window.GetAllInChildren<Toggle>().Count(option => option.IsOn && option.Node.IsActive);
        Assert.Equal(tickedAtTop, ticked);
        game.Tap("continue");
        Assert.True(game.IsOpen<HallQuizFinish>());
    }

    /// <summary>
    /// Brings the rectangle into world space, so that nodes with different parents can be compared.
    /// </summary>
    static Rect Area(Node node) => node.Rect.Transform(node.LocalToWorld);

    /// <summary>
    /// Takes the game so that a chain of taps can be passed in and has run before the count; with
    /// no answer window open the count is 0.
    /// </summary>
    static int Ticked(TestGame game) =>
        game.Stage.Find<HallQuizAnswerWindow>()?.Node.GetAllInChildren<Toggle>().Count(option => option.IsOn) ?? 0;

    static List<int> QueueAfterQuiz()
    {
        List<int> steps = [];
        var hall = HallFacade.Instance;
        // The lobby's own waiting tasks would otherwise run ahead of the quiz or between the
        // steps.
        hall.ClearTodoTask();
        hall.AddTask(() => ViewComponent.SendNotification(VkConst.Event.NOTICE_SHOW_WINDOW_QUIZ_AVTIVITY));
        hall.AddTask(() => steps.Add(1));
        // This step is there to catch a queue moved on twice: the list would then read 1, 2
        // instead of 1.
        hall.AddTask(() => steps.Add(2));
        hall.DoNextTask();
        // The list is filled later by the queued steps, so a test keeps it and looks again after
        // each action.
        return steps;
    }
}
