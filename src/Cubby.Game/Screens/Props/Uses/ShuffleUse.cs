namespace Cubby.Screens;

/// <summary>The dice mix up the cubes. The shuffle blocks taps itself.</summary>
sealed class ShuffleUse(GameLevelScene scene, Slot tapped) : PropUse(scene, tapped)
{
    public override bool IsPossible => Tapped.Shape is Cube;

    public override void Start()
    {
        Scene.DisableUpGroup();
        LevelManager.ShuffleAllCubes(true);
    }
}
