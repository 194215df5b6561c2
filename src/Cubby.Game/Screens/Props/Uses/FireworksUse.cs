/*
 * Supplies the one-colour version of a volley: the base class flies to each slot ChooseTargets
 * returns, then calls Strike, which breaks around the slot before using its own shape, if the slot
 * isn't empty.
 */
namespace Cubby.Screens;

/// <summary>A firework for every cube of the tapped colour.</summary>
sealed class FireworksUse(GameLevelScene scene, Slot tapped) : VolleyUse(scene, tapped)
{
    public override bool IsPossible => Tapped.Shape is Cube;

    protected override string Picture => "fx/firework";

    protected override bool Highlights => true;

    protected override List<Slot> ChooseTargets() => Tapped.Shape is { } cube ? LevelManager.GetColorSlots(cube) : [];

    protected override void Strike(Slot target)
    {
        LevelManager.BreakAround(target);
        LevelManager.TryUseShape(target, Const.USE_TYPE.PROP, ByBit, Tapped);
    }
}
