using static Cubby.Frame.VkConst.PROP_ID;
using TimeFormat = Cubby.Frame.GlobalFuncTime.ShowFormat;

namespace Cubby.Data;

/// <summary>A prop as every reward shows it: its icon with a count, a duration or both.</summary>
sealed class PropControl : ViewComponent
{
    public const float Side = 120;

    const float IconSide = 100;

    readonly Dictionary<int, Node> icons = [];
    Node propNode = null!;
    Node timeNode = null!;
    Node timeNodeBg = null!;
    Label freeLabelCount = null!;

    public Label LabelCount { get; private set; } = null!;
    public Label TimeText { get; private set; } = null!;

    /// <summary>Shows a prop. The icons of those shown before stay until <see cref="HideProp"/>.</summary>
    /// <param name="count">For unlimited lives, their seconds.</param>
    /// <param name="seconds">How long a timed item lasts.</param>
    /// <param name="imgId">Which profile photo or frame it is.</param>
    public void SetProp(
        int propId,
        int count,
        int seconds = 0,
        int imgId = 0,
        float? fontSize = null,
        Vector2? alignment = null
    )
    {
        var icon = ShowIcon(propId);
        var isTimed = PropPictures.IsTimed(propId);
        timeNode.SetActive(isTimed || propId == HEART_TIME);
        timeNodeBg.SetActive(isTimed);
        LabelCount.Node.SetActive(!timeNode.ActiveSelf);
        freeLabelCount.Text = isTimed && count != 0 ? $"{count}" : "";
        LabelCount.Text =
            count == 0 || propId is PROP_REDBAG or PROP_PROFILE_PHOTO or PROP_PHOTO_FRAME ? "" : $"+{count}";

        if (isTimed)
            TimeText.Text = GlobalFuncTime.ParseTime(TimeFormat.Hms, 2, seconds * 1000L, withUnits: true);
        else if (propId == HEART_TIME)
            TimeText.Text = GlobalFuncTime.ParseTime(TimeFormat.DhM, 1, count * 1000L);
        icon.Get<PropHeadPrefab>()?.SetInfo(imgId, isFrame: propId == PROP_PHOTO_FRAME);

        if (fontSize is { } size)
            SetCountTextSize(size);
        LabelCount.Style = LabelCount.Style with { Align = alignment ?? Anchor.Center };
    }

    public void HideProp(int propId) => icons.GetValueOrDefault(propId)?.SetActive(false);

    public void SetScale(float scale) => Node.SetScale(scale);

    public void SetCountTextSize(float size) => LabelCount.Style = LabelCount.Style.Sized(size);

    protected override Node Layout()
    {
        var layout = Kit.Area(Side, Side)
            .With(
                new Node("propNode").At(0, 10).Bind(out propNode),
                Kit.Label(Styles.Number.Sized(32), Side, 44).Named("labelCount").At(0, -42).Bind(out Label count),
                Kit.Label(Styles.Number.Sized(28), 50, 38).Named("freeLabelCount").At(40, -14).Bind(out freeLabelCount),
                new Node("timeNode")
                    .At(0, -44)
                    .Hidden()
                    .Bind(out timeNode)
                    .With(
                        Kit.Picture("kit/badge:teal", Side, 32).Named("timeNodeBg").Bind(out timeNodeBg),
                        Kit.Label(Styles.Number.Sized(24), Side - 12, 32).Named("timeText").Bind(out Label time)
                    )
            );
        (LabelCount, TimeText) = (count, time);
        return layout;
    }

    Node ShowIcon(int propId)
    {
        if (!icons.TryGetValue(propId, out var icon))
        {
            icons[propId] = icon = propNode.Add(Kit.Picture(PropPictures.Of(propId), IconSide, IconSide));
            if (propId is PROP_PROFILE_PHOTO or PROP_PHOTO_FRAME)
                icon.Add<PropHeadPrefab>();
        }
        icon.SetActive(true);
        return icon;
    }
}
