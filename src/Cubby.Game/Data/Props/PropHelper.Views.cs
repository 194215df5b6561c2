namespace Cubby.Data;

// Showing props: their widget, and the windows that hand them over.
static partial class PropHelper
{
    /// <summary>Replaces a node's children with a prop's widget, as large as fits the node or the given size.</summary>
    public static PropControl AddPropToBlockNode(
        Node parent,
        int propId,
        int propCount,
        int seconds = 0,
        int imgId = 0,
        float? fontSize = null,
        Vector2? alignment = null,
        Vector2? size = null
    )
    {
        var widget = Kit.View<PropControl>(out var control);
        control.SetProp(PropPictures.Styled(propId), propCount, seconds, imgId, fontSize, alignment);
        AddObjectToNode(parent, widget, size: size);
        return control;
    }

    /// <summary>Replaces a node's children with an empty prop widget that fits it, for the caller to fill.</summary>
    public static PropControl AddPropToBlockNodeAni(Node parent)
    {
        var widget = Kit.View<PropControl>(out var control);
        AddObjectToNode(parent, widget);
        return control;
    }

    /// <summary>Replaces a node's children with another node, scaled to fit.</summary>
    public static void AddObjectToNode(
        Node parent,
        Node node,
        float scaleMul = 1,
        float offsetY = 0,
        Vector2? size = null
    )
    {
        parent.DestroyChildren();
        var target = size ?? parent.Size;
        var scale = GetSuitScale(node.Height, node.Width, target.Y, target.X);
        parent.Add(node.At(0, offsetY).Scaled(scale * scaleMul));
    }

    /// <summary>The largest factor at which a size fits inside a target.</summary>
    public static float GetSuitScale(float height, float width, float targetHeight, float targetWidth) =>
        targetWidth / targetHeight > width / height ? targetHeight / height : targetWidth / width;

    /// <summary>A prop's icon as it stands, without its count, in the skin that the player's assignment gives it.</summary>
    public static Node GetPropPrefab(int propId, float side = PropControl.IconSide)
    {
        var icon = Kit.Picture(PropPictures.Of(PropPictures.Styled(propId)), side, side);
        icon.Require<Image>().Picture = ResourceManager.GetPropRes(propId);
        return icon;
    }

    /// <summary>A booster's framed picture under the player's booster set, from the base skin; any other prop's picture.</summary>
    public static Picture GetPropFrame(int propId) =>
        PropPictures.Styled(propId) is var shown && ImageNames.TryGetValue(shown, out var name)
            ? ResourceManager.LoadSprite(ResourceManager.BaseSkin + name) ?? Pictures.Get(name)
            : Pictures.Get(PropPictures.Of(shown));

    /// <summary>Each picture shows the framed booster at its place in <see cref="BoosterId"/>, in the player's set.</summary>
    public static void SetBoosterImages(IReadOnlyList<Image> images)
    {
        for (var index = 0; index < images.Count; index++)
            images[index].Picture = GetPropFrame(BoosterId[index]);
    }

    /// <summary>A booster's place in a row of them, which <see cref="SetBoosterImages"/> fills.</summary>
    public static Node BoosterImage(float side, out Image image) =>
        Kit.Picture(PropPictures.Of(VkConst.PROP_ID.ROCKET), side, side).Named("boosterImages").Bind(out image);

    /// <summary>The world point to which a granted prop flies in the lobby; the screen's middle elsewhere.</summary>
    public static Vector2 GetPropAniTargetTrans(int propId) =>
        HallFacade.Instance.InstanceScene?.FlyTargetOf(propId)?.WorldPosition ?? Camera.Main.Position;

    /// <summary>Flies each prop from its node to its counter, and then runs the action.</summary>
    public static void ShowCliamRewardAni(Dictionary<PropInfo, Node> propDict, Action? action = null) =>
        ViewFactory.Instance.PopupWindow<ClaimRewardAni>(new CliamRewardAniData(propDict, action));

    public static ClaimRewardWindow? ShowRewardWindow(
        List<PropInfo> propInfos,
        Action? action = null,
        string? source = null,
        VkConst.PROP_FROM from = VkConst.PROP_FROM.NULL,
        string titleType = RewardData.RewardTitle,
        bool isShowGuide = false
    ) =>
        ViewFactory.Instance.PopupWindow<ClaimRewardWindow>(
            new RewardData(propInfos, action, source, from, titleType),
            isShowGuide
        );
}
