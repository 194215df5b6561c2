/*
 * Builds a figure's bones from one recipe and its clips from the recipes whose names start with
 * that name and a slash. The clips are read in the constructor and the bones made in OnAttach, so
 * a clip can only be played once the skeleton is on its node. Create keeps that order. The clips
 * find bones by node name, so a track and its bone must be spelled alike.
 */
namespace Cubby.Engine;

/// <summary>A cut-out figure of content/skeletons, in design pixels: a node for each bone, and its animations as clips.</summary>
public sealed class Skeleton : ClipPlayer
{
    static readonly Lazy<RecipeBook> Book = new(() => new("skeletons"));

    readonly string name;
    /// <summary>
    /// Picture names are kept without a skin, so that a new skin replaces the last one instead of
    /// being added to it.
    /// </summary>
    readonly List<(Image Image, string Picture)> pieces = [];

    Skeleton(string name)
        : base(AnimationsOf(name).Select(animation => ReadClip(name, animation))) => this.name = name;

    /// <summary>
    /// A slash marks an animation: "bear" would be a figure, and "bear/walk" its clip "walk".
    /// </summary>
    public static IEnumerable<string> Names => Book.Value.Names.Where(name => !name.Contains('/'));

    /// <summary>A tag that is added to all its pictures, such as a tone.</summary>
    public string Skin
    {
        get;
        set
        {
            // This reaches only pieces that OnAttach has made, so set a skin after attaching.
            field = value;
            foreach (var (image, picture) in pieces)
                image.Show($"{picture}:{value}");
        }
    } = "";

    public static IEnumerable<string> AnimationsOf(string name) =>
        Book
            .Value.Names.Where(each => each.StartsWith(name + "/", StringComparison.Ordinal))
            .Select(each => each[(name.Length + 1)..]);

    /// <summary>A loose node for a canvas; in the world, scale it by a hundredth.</summary>
    public static Node Create(string name, string? animation = null)
    {
        var skeleton = new Node(name).Add(new Skeleton(name));
        // Play poses the bones at once, so they must exist by now.
        if (animation is not null)
            skeleton.Play(animation);
        return skeleton.Node;
    }

    protected override void OnAttach()
    {
        foreach (var line in Book.Value.Lines(name))
        {
            // A bone without "on" hangs from the skeleton's own node. The search finds only bones
            // of earlier lines, hence the order that the error asks for.
            var parent = line.Text("on") is ""
                ? Node
                : Node.FindDeep(line.Text("on")) ?? throw line.Error("the parent bone must come first");
            var bone = parent.Add(
                new Node(line.Verb).At(line.Pair("at")).Rotated(line.Number("turn")).Hidden(line.Has("hidden"))
            );
            bone.Scale = line.Pair("scale", 1);
            if (line.Text("picture") is not "" and var picture)
                pieces.Add(
                    (bone.Add(Image.Create(picture).Pivoted(line.Pair("pivot", 0.5f))).Require<Image>(), picture)
                );
            if (line.Has("behind"))
                bone.SendToBack();
        }
    }

    static Clip ReadClip(string skeleton, string animation)
    {
        var lines = Book.Value.Expand($"{skeleton}/{animation}").ToArray();
        // With several clip lines the last one counts; with none, Last throws.
        var header = lines.Last(line => line.Verb == "clip");
        var clip = new Clip(animation, header.Number("length", 1), header.Has("loop"));
        foreach (var line in lines.Where(line => line.Verb != "clip"))
        {
            // "event" and "clip" are taken as verbs, so no track can move a bone of either name.
            if (line.Verb == "event")
                clip.Event(line.Number("at"), line.Words[0]);
            else if (
                line.Words is [var word, _, ..]
                && Enum.TryParse<ClipChannel>(word, ignoreCase: true, out var channel)
            )
                clip.Track(
                    line.Verb,
                    channel,
                    Enum.Parse<Ease>(line.Text("ease", nameof(Ease.InOutSine)), ignoreCase: true),
                    KeysOf(line)
                );
            else
                throw line.Error("a track is a bone, a channel and time:value keys");
        }
        return clip;
    }

    /// <summary>
    /// "at" shifts the whole track: with at 0.5, the key 0.2:3 sets the value 3 at 0.7 seconds.
    /// Keys must be written in rising time, because ClipTrack.ValueAt stops at the first later one.
    /// </summary>
    static (float, float)[] KeysOf(RecipeLine line) =>
        [
            .. line
                .Words.Skip(1)
                .Select(key => key.Split(':'))
                .Select(key => (line.Number("at") + line.ToNumber(key[0]), line.ToNumber(key[^1]))),
        ];
}
