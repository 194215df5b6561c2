/*
 * Builds one 120 by 120 widget and fills it for whichever prop it is given. Layout binds the nodes
 * that the other methods switch and write to, so it must have run before them. SetProp gets the
 * icon from ShowIcon, then sends a timed item to the time badge with its own small count, and
 * other props through a switch that picks the count text. The count label, the badge and the task
 * row sit in nearly the same place, so showing one goes with hiding another. SetTaskFont belongs
 * after SetProp, because it copies the texts already written.
 */
using static Cubby.Frame.VkConst.PROP_ID;
using TimeFormat = Cubby.Frame.GlobalFuncTime.ShowFormat;

namespace Cubby.Data;

/// <summary>A prop as every reward shows it: its icon with a count, a duration or both.</summary>
sealed class PropControl : ViewComponent
{
    /// <summary>
    /// PropHelper.AddObjectToNode scales this square to its place: in a 60 by 90 node the factor is
    /// 60 / 120 = 0.5.
    /// </summary>
    public const float Side = 120;

    public const float IconSide = 100;

    /// <summary>
    /// Keyed by the id passed to SetProp, which AddPropToBlockNode has already put through Styled,
    /// so HideProp needs that styled id.
    /// </summary>
    readonly Dictionary<int, Node> icons = [];
    Node propNode = null!;
    Node timeNode = null!;
    Node timeNodeBg = null!;
    Label freeLabelCount = null!;
    Node taskNode = null!;
    Label labelCountWorldText = null!;
    Label timeWorldText = null!;

    public Label LabelCount { get; private set; } = null!;
    public Label TimeText { get; private set; } = null!;

    /// <summary>Shows a prop. The icons of those shown before stay until <see cref="HideProp"/>.</summary>
    /// <param name="count">For unlimited lives, their seconds.</param>
    /// <param name="seconds">How long a timed item lasts.</param>
    /// <param name="imgId">Which profile photo or frame it is.</param>
    /// <remarks>The count label that a timed prop hides stays hidden for the widget's life.</remarks>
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
        if (PropPictures.IsTimed(propId))
        {
            // The long factor prevents int overflow: 3,000,000 seconds are 3,000,000,000 ms, above
            // int.MaxValue.
            ShowTime(GlobalFuncTime.ParseTime(TimeFormat.hms, 2, seconds * 1000L, withUnits: true));
            freeLabelCount.Text = count == 0 ? "" : $"{count}";
            if (alignment is { } align)
                Align(align);
            return;
        }

        string label;
        switch (propId)
        {
            case HEART_TIME:
                // Unlimited lives are not in the table behind IsTimed, so they arrive here and
                // take their time from the count.
                ShowTime(GlobalFuncTime.ParseTime(TimeFormat.dh_m, 1, count * 1000L));
                timeNodeBg.SetActive(false);
                label = "";
                break;
            case PROP_REDBAG:
                label = "";
                break;
            case PROP_PROFILE_PHOTO or PROP_PHOTO_FRAME:
                // Set on each call, not just when the icon is made, so a cached icon can change to
                // another photo.
                icon.Get<PropHeadPrefab>()?.SetInfo(imgId, isFrame: propId == PROP_PHOTO_FRAME);
                label = "";
                break;
            default:
                label = count == 0 ? "" : $"+{count}";
                // An earlier call for unlimited lives may have left the badge showing.
                timeNode.SetActive(false);
                break;
        }
        LabelCount.Text = label;
        if (fontSize is { } size)
            SetCountTextSize(size);
        if (propId == HEART)
            Align(Anchor.Center);
        // Comes after the centring of hearts, so that the caller's alignment wins.
        if (alignment is { } given)
            Align(given);
    }

    /// <summary>Shows the counts and the time in the task style's own row.</summary>
    public void SetTaskFont(int seconds)
    {
        timeNode.SetActive(false);
        LabelCount.Node.SetActive(false);
        taskNode.SetActive(true);
        labelCountWorldText.Text = LabelCount.Text;
        if (seconds < 1)
            timeWorldText.Node.SetActive(false);
        timeWorldText.Text = TimeText.Text;
    }

    public void HideProp(int propId) => icons.GetValueOrDefault(propId)?.SetActive(false);

    public void SetScale(float scale) => Node.SetScale(scale);

    public void SetCountTextSize(float size) => LabelCount.Style = LabelCount.Style.Sized(size);

    /// <summary>
    /// A property can't be an out argument, so the two public labels are bound to locals first and
    /// assigned at the end.
    /// </summary>
    protected override Node Layout()
    {
        var layout = Kit.Area(Side, Side)
            .With(
                new Node("propNode").At(0, 10).Bind(out propNode),
                Kit.Label(Styles.Number.Sized(32), Side, 44).Named("labelCount").At(0, -42).Bind(out Label count),
                new Node("timeNode")
                    .At(0, -44)
                    .Hidden()
                    .Bind(out timeNode)
                    .With(
                        Kit.Picture("kit/badge:teal", Side, 32).Named("timeNodeBg").Bind(out timeNodeBg),
                        Kit.Label(Styles.Number.Sized(24), Side - 12, 32).Named("timeText").Bind(out Label time),
                        Kit.Label(Styles.Number.Sized(28), 50, 38)
                            .Named("freeLabelCount")
                            .At(40, 30)
                            .Bind(out freeLabelCount)
                    ),
                new Node("taskNode")
                    .At(0, -44)
                    .Hidden()
                    .Bind(out taskNode)
                    .With(
                        Kit.Label(Styles.Number.Sized(28), Side / 2, 32)
                            .Named("labelCountWorldText")
                            .At(-Side / 4, 0)
                            .Bind(out labelCountWorldText),
                        Kit.Label(Styles.Number.Sized(24), Side / 2, 32)
                            .Named("timeWorldText")
                            .At(Side / 4, 0)
                            .Bind(out timeWorldText)
                    )
            );
        (LabelCount, TimeText) = (count, time);
        return layout;
    }

    void ShowTime(string text)
    {
        timeNode.SetActive(true);
        TimeText.Text = text;
        LabelCount.Node.SetActive(false);
    }

    void Align(Vector2 alignment) => LabelCount.Style = LabelCount.Style with { Align = alignment };

    Node ShowIcon(int propId)
    {
        if (!icons.TryGetValue(propId, out var icon))
        {
            // The head component is added only along with a new node, so showing a photo again
            // doesn't stack a second one.
            icons[propId] = icon = propNode.Add(PropHelper.GetPropPrefab(propId));
            if (propId is PROP_PROFILE_PHOTO or PROP_PHOTO_FRAME)
                icon.Add<PropHeadPrefab>();
        }
        icon.SetActive(true);
        return icon;
    }
}
