namespace Cubby.Game.Tests;

/// <summary>How the headless game waits for what other threads owe it.</summary>
public sealed class AnswerWaitTests
{
    // A busy machine spreads a batch of answers over more real time than an idle one. Were the game to play on between
    // them, a step that looks for the last of them would find it on an idle machine and miss it on a busy one.
    [Fact]
    public void Answers_that_come_apart_and_those_that_they_ask_for_all_come_before_the_next_frame()
    {
        using var game = TestGame.Blank();
        var heard = new List<(string Name, long Frame)>();
        Answer(game, "first", 20, heard, then: () => Answer(game, "asked by the first", 20, heard));
        Answer(game, "second", 60, heard);

        game.Step();

        Assert.Equal(["asked by the first", "first", "second"], heard.Select(answer => answer.Name).Order());
        Assert.All(heard, answer => Assert.Equal(0, answer.Frame));
    }

    // The stage gives the mail after a scene change that is due at the frame's start, so the new scene hears it.
    [Fact]
    public void An_answer_due_while_a_scene_waits_to_change_is_heard_after_the_change()
    {
        using var game = TestGame.Blank();
        var heard = new List<(string Name, long Frame)>();
        var sceneAtAnswer = "";
        game.Stage.LoadScene(() => new Node("next"));
        Answer(game, "reply", 20, heard, then: () => sceneAtAnswer = game.Stage.IsLoadingScene ? "old" : "new");

        game.Step();

        Assert.Equal(("reply", "new"), (Assert.Single(heard).Name, sceneAtAnswer));
    }

    // As a socket does: the reply is posted, and it counts as due until the main thread has read it.
    static void Answer(TestGame game, string name, int delayMs, List<(string, long)> heard, Action? then = null)
    {
        var background = game.Stage.Background;
        var due = background.Expect();
        _ = Task.Run(async () =>
        {
            await Task.Delay(delayMs);
            background.Post(() =>
            {
                heard.Add((name, game.Frames));
                due.Dispose();
                then?.Invoke();
            });
        });
    }
}
