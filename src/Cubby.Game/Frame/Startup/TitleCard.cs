namespace Cubby.Frame;

/// <summary>The game's name and its mascot in the playroom, behind everything that is shown at start-up.</summary>
static class TitleCard
{
    // The playroom's skirting stands this far below the room's middle.
    const float FloorTop = 212;

    public static Node Create() =>
        new Node("title")
            .Stretched()
            .With(new HitArea())
            .With(
                // The wallpaper fills what the room leaves of a window of another shape, and the floor runs on to the
                // window's sides and foot.
                Kit.Wallpaper().Skinned(VkConst.ABStrategyType.FirstLoadingImage0, "kit/wallpaper"),
                Floor(),
                Kit.Picture("app/playroom").Skinned(VkConst.ABStrategyType.FirstLoadingImage0, "app/playroom"),
                Kit.Picture("app/logo", 600).At(0, 330),
                Skeleton.Create("mascot", "greet").At(0, -330).Scaled(1.5f)
            );

    static Node Floor() =>
        new Node("floor")
        {
            AnchorMin = Anchor.BottomLeft,
            AnchorMax = Anchor.Right,
            Pivot = Anchor.Bottom,
            SizeDelta = new(0, -FloorTop),
        }
            .With(new Image { Fit = ImageFit.Stretch })
            .Skinned(VkConst.ABStrategyType.FirstLoadingImage0, "app/floor");
}
