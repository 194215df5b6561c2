using static Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Frame;

// The icons of prizes.
static partial class GlobalFunc
{
    /// <summary>
    /// The icon of a prize: the coins' and the hammer's strips, a timed free item, or a profile photo or frame. Null
    /// for any other prop, which a prize list does not show.
    /// </summary>
    public static Node? GetProp(int propId, int count, int seconds, int imgId) =>
        propId switch
        {
            COIN => Kit.Reward(propId, count).Named("stripPropCoin" + count),
            HAMMER => HammerStrip(count),
            >= HAMMER_FREE and <= DISCO_FREE => GetFreeItemNode(propId, count, seconds),
            PROP_PROFILE_PHOTO or PROP_PHOTO_FRAME => PropIcon(propId, count, seconds, imgId),
            _ => null,
        };

    static Node HammerStrip(int count)
    {
        var strip = Kit.Reward(HAMMER, count).Named("stripPropHammer");
        strip.Require<PropControl>().LabelCount.Text = "x" + count;
        return strip;
    }

    /// <summary>A timed free item's icon, whose time shows only its largest unit.</summary>
    public static Node GetFreeItemNode(int propId, int count, int seconds)
    {
        var icon = PropIcon(propId, count, seconds);
        icon.Require<PropControl>().TimeText.Text = GlobalFuncTime.ParseTime(
            GlobalFuncTime.ShowFormat.d_h_m,
            2,
            seconds * 1000L
        );
        return icon;
    }

    // The prop widget's own icon, named as the strips are after the view they stand for.
    static Node PropIcon(int propId, int count, int seconds, int imgId = 0) =>
        Kit.Reward(propId, count, seconds: seconds, imgId: imgId).Named("prop");
}
