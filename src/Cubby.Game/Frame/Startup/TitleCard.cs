namespace Cubby.Frame;

/// <summary>The game's name and its mascot in the playroom, behind everything that is shown at start-up.</summary>
static class TitleCard
{
    public static Node Create() =>
        new Node("title")
            .Stretched()
            .With(new HitArea())
            .With(
                // The wallpaper fills what the room leaves of a window of another shape.
                Kit.Wallpaper(),
                Kit.Picture("app/playroom").Skinned(VkConst.ABStrategyType.FirstLoadingImage0, "app/playroom"),
                Kit.Picture("app/logo", 600).At(0, 330),
                Skeleton.Create("mascot", "greet").At(0, -330).Scaled(1.5f)
            );
}
