namespace Cubby.Frame;

/// <summary>The game's name and its mascot in the playroom, behind everything that is shown at start-up.</summary>
static class TitleCard
{
    public static Node Create() =>
        new Node("title")
            .Stretched()
            .With(new HitArea())
            .With(
                // The wallpaper fills what the room leaves of a window of another shape, and under a taller one the
                // room's floor runs on to the screen's foot.
                Kit.Wallpaper(),
                Kit.Picture("app/playroom")
                    .Skinned(VkConst.ABStrategyType.FirstLoadingImage0, "app/playroom")
                    .With(Floor()),
                Kit.Picture("app/logo", 600).At(0, 330),
                Skeleton.Create("mascot", "greet").At(0, -330).Scaled(1.5f)
            );

    // The room's floor ends in flat wood, which goes on as far below it as the room is high.
    static Node Floor() =>
        Kit.Area(Screen.DesignWidth, Screen.DesignHeight)
            .Named("floor")
            .Pivoted(Anchor.Top)
            .At(Anchor.Bottom, 0, 1)
            .With(new Box(Palette.Get("wood").Main));
}
