namespace Cubby.Frame;

/// <summary>Small operations that views all over the game share.</summary>
static partial class GlobalFunc
{
    /// <summary>A number with zeros in front, up to a width.</summary>
    public static string PrefixInt(int idx, int num) => $"{idx}".PadLeft(num, '0');

    /// <summary>A text with only its ASCII letters, digits and underscores.</summary>
    public static string GetNumberAlpha(string? text) =>
        string.Concat((text ?? "").Where(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'));

    /// <summary>Plays a clip from its start. With a callback or a time, one that the player lacks is not played.</summary>
    /// <param name="time">The seconds that the clip is to last; 0 keeps the player's speed.</param>
    /// <returns>The timer of the callback, if there is one.</returns>
    public static Timer? PlayAnimtorClip(
        ClipPlayer animator,
        string name,
        Action? finished = null,
        Component? owner = null,
        int time = 0
    )
    {
        if ((finished is not null || time > 0) && !animator.Has(name))
            return null;
        if (time > 0)
            animator.Speed = animator.LengthOf(name) / time;
        animator.Enabled = true;
        animator.Play(name);
        return finished is null
            ? null
            : Timer.RegisterOnComplete(animator.LengthOf(name) / animator.Speed, finished, owner);
    }

    /// <summary>Presses a lobby button in and lets it out again, and then may play the effect on it.</summary>
    public static Sequence PlayHallBtnAni(Node button, bool particles = false)
    {
        var press = Tween
            .Sequence(button)
            .Append(button.ScaleTo(button.Scale * 0.85f, 0.2f))
            .Append(button.ScaleTo(button.Scale, 0.2f));
        return particles ? press.AppendCallback(() => button.GetInChildren<Effect>()?.Restart()) : press;
    }

    /// <summary>Sets the opacity of the sprites on a node and its active descendants, but not of other graphics.</summary>
    public static void SetOpacity(Node node, float opacity)
    {
        if (node.Get<Sprite>() is { } sprite)
            SetOpacity(sprite, opacity);
        foreach (var child in node.Children.Where(child => child.ActiveSelf))
            SetOpacity(child, opacity);
    }

    public static void SetOpacity(Graphic graphic, float opacity) => graphic.Colour = graphic.Colour.WithAlpha(opacity);

    /// <summary>Two lists interleaved, and then the rest of the longer one. The pairs are taken out of the inputs.</summary>
    public static List<T> GetCrossPropList<T>(List<T> a, List<T> b)
    {
        var pairs = Math.Min(a.Count, b.Count);
        if (pairs == 0)
            return a.Count == 0 ? b : a;
        List<T> crossed = [.. a.Zip(b).SelectMany(pair => new[] { pair.First, pair.Second })];
        a.RemoveRange(0, pairs);
        b.RemoveRange(0, pairs);
        return [.. crossed, .. a, .. b];
    }

    /// <summary>A list turned round so that it begins at an index, or anywhere when that is 0.</summary>
    public static List<T> GetRandomListInOrder<T>(List<T> list, int start = 0)
    {
        if (list.Count < 2)
            return list;
        var first = start == 0 ? Rng.Game.Range(0, list.Count) : start % list.Count;
        return [.. list[first..], .. list[..first]];
    }

    /// <summary>The cube style that the name of a flying cube piece takes; empty for any other name.</summary>
    public static string GetGoalDropCubeName(string name) =>
        Const.GOAL_DROP_CUBE_NAME.Contains(name) ? LayerConfigModel.Instance.CubeStyle : "";
}
