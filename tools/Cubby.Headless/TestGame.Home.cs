namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>A player in a clear lobby who has been sent the story by the server.</summary>
    public static TestGame WithStory(int level, TestOptions? options = null)
    {
        var game = InLobby(level, options: (options ?? new()) with { Online = true });
        game.RunUntil(() => Plot.HasText).Restart();
        return game.WaitForLobby().ClearLobby();
    }

    /// <summary>Taps through the dialogue that is open, or about to open.</summary>
    public TestGame HearOut()
    {
        WaitFor<HouseTalkWindow>();
        while (IsOpen<HouseTalkWindow>())
            Tap("HouseTalkWindow/next").Wait(0.6);
        return this;
    }

    /// <summary>Taps a position's marker, and drags the build icon onto it.</summary>
    public TestGame DragToolTo(int position)
    {
        Tap($"build_{position}").RunUntil(() => CanTap("Body")).Wait(0.6);
        return Drag(NodesNamed("Body").Single().ScreenPosition, NodesNamed("drop_place").Single().ScreenPosition);
    }

    /// <summary>
    /// Buys a position in a style, and hears what its client has to say. With no style, picks one as a player might,
    /// going round the styles that the position offers.
    /// </summary>
    public TestGame Furnish(int position, int? style = 1)
    {
        DragToolTo(position);
        var styles = Controls().Count(control => control.Name.StartsWith("style_"));
        if (style is { } chosen)
            Tap($"style_{chosen}").Tap("_afrrimTrans");
        else
            TapWhenStill($"style_{1 + position % Math.Max(1, styles)}").TapWhenStill("_afrrimTrans");
        return GameHouseModel.ChatOf(GameHouseModel.Instance.CurrentRoom ?? "", $"{position}") is null
            ? this
            : HearOut();
    }

    /// <summary>Takes a new player through the opening, the first letter and the first purchase.</summary>
    public TestGame PassHomeGuide() =>
        HearOut().HearOut().Tap("home_accept").Furnish(0).WaitFor<HouseGuideMaskWindow>();
}
