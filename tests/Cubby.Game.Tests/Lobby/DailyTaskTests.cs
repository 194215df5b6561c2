using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public class DailyTaskTests
{
    const string Spend = VkConst.HallTaskType.UseCoins;

    static HallTaskModel Tasks => HallTaskModel.Instance;

    static TestGame WithSpendingTask()
    {
        var game = TestGame.InLobby(level: 15, coins: 1000);
        Tasks.SetServerData(
            Json.Parse("""{"task":{"UseCoin":[100,200],"EnterGame":[9]},"task_active":{"UseCoin":[30,40]}}""")
        );
        return game;
    }

    [Fact]
    public void Counting_waits_at_a_target_and_a_claim_carries_the_surplus_on()
    {
        using var game = WithSpendingTask();
        PropHelper.ChangePropCount(Id.COIN, -350);
        PropHelper.ChangePropCount(Id.COIN, -50);
        Assert.Equal(350, Tasks.CollectCount(Spend));
        Assert.True(Tasks.Claim(Spend));
        Assert.Equal((250, 30), (Tasks.CollectCount(Spend), Tasks.CurrentActive));
        Assert.True(Tasks.Claim(Spend));
        Assert.Equal((false, -1, 70), (Tasks.Claim(Spend), Tasks.AddTaskCount(Spend, 1), Tasks.CurrentActive));
    }

    [Fact]
    public void A_chest_that_is_reached_opens_by_itself_or_after_leaving_the_page_early_and_pays_once()
    {
        using var game = WithSpendingTask();
        PropHelper.ChangePropCount(Id.COIN, -300);
        game.Tap("task_tab").Tap("UseCoin/claim").Tap("HallTaskGiftWindow/claim").Wait(2);
        Assert.Equal(720, UserInfoModel.Instance.Coins);

        game.Tap("task_tab").Tap("UseCoin/claim").Back().Wait(3);
        game.Tap("task_tab").Tap("chest1").Tap("HallTaskGiftWindow/claim").Wait(2);
        game.Tap("task_tab").Tap("chest1").Wait(0.5);
        Assert.Contains(Word.GetWord("Task_tip2"), game.Texts());
        Assert.Equal(750, UserInfoModel.Instance.Coins);
    }

    [Fact]
    public void Midnight_on_the_open_page_resets_the_tasks_and_a_restart_does_not_again()
    {
        using var game = WithSpendingTask();
        Tasks.AddTaskCount(Spend, 100);
        Tasks.Claim(Spend);
        game.Tap("task_tab").MoveClock(TimeSpan.FromDays(1)).Wait(2);
        Assert.Equal(
            (0, 100, TaskChestState.Ahead),
            (Tasks.CurrentActive, Tasks.GetTaskMaxCount(Spend), Tasks.GiftState(0))
        );
        Tasks.AddTaskCount(Spend, 60);
        game.Step(2).Restart().WaitForLobby();
        Assert.Equal(60, Tasks.CollectCount(Spend));
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(15, 1)]
    public void A_won_level_counts_once_tasks_are_unlocked(int level, int count)
    {
        using var game = TestGame.InLevel("moves 1; goals red 2; | r r b", level);
        game.TapCell(0, 0).RunUntil(() => game.Scene.IsOpenSuccWin).Wait(1);
        Assert.Equal(count, Tasks.CollectCount(VkConst.HallTaskType.PassLevelNormal));
    }
}
