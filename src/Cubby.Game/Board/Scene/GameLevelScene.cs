namespace Cubby.Boards;

/// <summary>Runs one level, from its start banner to its win or loss.</summary>
sealed class GameLevelScene : ViewComponent
{
    // TODO(board): the scene itself, round a Playfield.
    public LevelReport Report { get; } = new();
    public Slot? CurrentTouchSlot { get; set; }
    public MascotSkillCollect? MascotSkillCollect { get; set; }

    /// <summary>What the guide's current step waits for.</summary>
    // TODO(screens): ask the guide window.
    public GuideTwiceEvent NextGuideEvent => GuideTwiceEvent.None;
}
