namespace Cubby.Frame;

/// <summary>Dresses the loading screen's cubes and back picture in the cube style that the player's segment has.</summary>
sealed class ChangeLoadingSprite : Component
{
    public Image[] CubeImages { get; init; } = [];

    /// <summary>The cube picture of each style: the plain one, "A" and "B".</summary>
    public string[] CubeSprite { get; init; } = [];

    public Image? BgImg { get; init; }
    public string[] BgSprite { get; init; } = [];

    protected override void OnEnable()
    {
        if (CubeImages.Length == 0)
            return;
        var index = LayerConfigModel.Instance.CubeStyle switch
        {
            "A" => 1,
            "B" => 2,
            _ => 0,
        };
        foreach (var cube in CubeImages)
            cube.Show(CubeSprite[index]);
        // The wall is in the skin that the A/B assignment gives the level loading screen.
        BgImg?.Picture = ResourceManager.GetSkinSprite(VkConst.ABStrategyType.LevelLoadingImage, BgSprite[index]);
    }
}
