namespace Cubby.Screens;

/// <summary>The won window without an ad, over which the mascot dances.</summary>
sealed class GameSuccessDanceWindow : GameSuccessWindow
{
    public GameSuccessDanceWindow() => ViewName = "pupop_gq_start_dance";
}
