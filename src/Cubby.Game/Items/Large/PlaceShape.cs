namespace Cubby.Items;

/// <summary>Stands, unseen, in each further cell of a large item, and passes on whatever happens to that cell.</summary>
[ItemKind(Const.ITEM_PLACE)]
sealed class PlaceShape : Shape
{
    ShapeHandle owner;

    /// <summary>Null once it has left the board.</summary>
    public Shape? Owner => owner.Shape;

    public override Shape? Whole => Owner;
    public override bool CanAddBubble => false;

    /// <summary>Puts a docked placeholder of an item into a cell, in place of whatever stood there.</summary>
    public static PlaceShape? Cover(Slot cell, Shape owner)
    {
        if (ResourceManager.GetShape(Const.ITEM_PLACE) is not PlaceShape place)
            return null;
        (place.owner, place.IsDock) = (owner.Handle, true);
        cell.SetPlaceShape(place);
        return place;
    }

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (owner, IsHinder) = (default, true);
    }

    public override int GetGoalType() => GoalType.Place;

    public override Vector2 GetPosition() => Owner?.GetPosition() ?? base.GetPosition();

    public override bool Use(Hit hit)
    {
        if (Owner is { } whole)
            LevelManager.TryUseShape(whole.Slot, hit with { HaveToUse = false });
        return false;
    }

    public override void Remove() => Discard();

    public override void Destroy() => Owner?.Destroy();

    public override void Shake() => Owner?.Shake();
}
