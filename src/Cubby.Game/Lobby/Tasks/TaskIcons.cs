namespace Cubby.Lobby;

/// <summary>The picture of each kind of daily task.</summary>
static class TaskIcons
{
    // In the order of VkConst.TaskToImage.
    static readonly string[] Names =
    [
        "props/heart",
        "kit/star",
        "props/rocket",
        "props/coin",
        "kit/ad",
        "kit/chest",
        "props/easybomb",
    ];

    public static string Of(string taskType)
    {
        var isRestyled = taskType == VkConst.HallTaskType.UseProps && LayerConfigModel.Instance.UsesAlternativeBoosters;
        return Names[VkConst.TaskToImage[isRestyled ? "cb_" + taskType : taskType]];
    }
}
