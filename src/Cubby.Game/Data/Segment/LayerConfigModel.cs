namespace Cubby.Data;

/// <summary>The server's configuration for the player's segment.</summary>
sealed class LayerConfigModel() : BaseModel<LayerConfigModel>("layer_info")
{
    // TODO(data): defaults, repair and the rules.
    public bool ShopType => GetBool("is_open_shop");
    public string BoosterType { get; set; } = "1";
    public string CubeStyle { get; set; } = "";
    public string NewItemOptionPreBoosterPos { get; set; } = "1";
}
