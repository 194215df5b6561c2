namespace Cubby.Data;

/// <summary>Shows a profile photo or frame in its node's image.</summary>
sealed class PropHeadPrefab : Component
{
    /// <summary>One that has not been downloaded yet shows as the first.</summary>
    public void SetInfo(int index, bool isFrame)
    {
        var model = PersonalInfoModel.Instance;
        var isThere = model.GetBool(isFrame ? "frame" : "photo", $"{index}", "download");
        Node.Require<Image>().Picture = model.SetSprites(isThere ? index : 0, isFrame);
    }
}
