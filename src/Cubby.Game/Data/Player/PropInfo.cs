namespace Cubby.Data;

/// <summary>One grant or change of a prop. It is compared by identity, since equal rewards may fly side by side.</summary>
sealed class PropInfo
{
    public int PropId { get; set; }

    /// <summary>Negative when spent. For unlimited lives, a number of seconds.</summary>
    public int Count { get; set; }

    public VkConst.PROP_FROM From { get; set; }

    /// <summary>How long a timed free item lasts.</summary>
    public int Seconds { get; set; }

    /// <summary>Which profile photo or frame.</summary>
    public int ImgId { get; set; }
}
