using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Lobby;

/// <summary>Drops gained props onto their places in the lobby. Its parameters are the props, the places and the source.</summary>
sealed class CollectPropWindow : FlightWindow
{
    const float Interval = 0.1f;
    const float Spacing = 0.5f;

    // The drops are only a show: the play button they land on takes taps meanwhile. While the lobby's queue runs, its
    // own mask keeps the lobby still.
    public CollectPropWindow()
    {
        ViewName = "hall_collect_prop";
        TouchMode = TouchMode.None;
    }

    protected override void OnShow(object?[] args)
    {
        var targets = args.Required<List<Node>>(1);
        List<int> icons =
        [
            .. args.Required<List<PropInfo>>(0).SelectMany(prop => Enumerable.Repeat(prop.PropId, IconCount(prop))),
        ];
        if (icons.Count == 0)
        {
            CloseIfIdle();
            return;
        }
        // The last icon's landing tells that all have landed, and lets the window go.
        List<object?> result = [icons, args.At<VkConst.PROP_FROM>(2), TargetOf(icons[^1], targets)];
        var release = Hold();
        foreach (var (index, propId) in icons.Index())
        {
            var allReached = index == icons.Count - 1 ? () => AllReached(result, release) : (Action?)null;
            After(index * Interval, () => Drop(index, propId, TargetOf(propId, targets), allReached));
        }
    }

    static void AllReached(List<object?> result, Action release)
    {
        SendNotification(VkConst.Event.NOTICE_ALL_PROP_REACH_END, result);
        release();
    }

    // A timed free prop or booster of the first set drops as one icon, whatever its count.
    static int IconCount(PropInfo prop) =>
        Math.Clamp(prop.Count, 0, prop.PropId is >= Id.HAMMER_FREE and <= Id.DISCO_FREE ? 1 : int.MaxValue);

    static Node TargetOf(int propId, List<Node> targets) =>
        propId switch
        {
            Id.PROP_REDBAG => targets.ElementAtOrDefault(1) ?? targets[0],
            Id.PROP_PROFILE_PHOTO or Id.PROP_PHOTO_FRAME => targets.ElementAtOrDefault(2) ?? targets[^1],
            _ => targets[0],
        };

    void Drop(int index, int propId, Node target, Action? allReached)
    {
        var from = new Vector2(index % 2 * Spacing, 1 + index * Spacing);
        PropHop.Play(
            Sky,
            propId,
            from,
            windUp: 1,
            target,
            () =>
            {
                SendNotification(VkConst.Event.NOTICE_PROP_REACH_END, target);
                allReached?.Invoke();
            }
        );
    }
}
