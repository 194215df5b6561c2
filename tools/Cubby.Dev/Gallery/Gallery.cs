using SkiaSharp;

namespace Cubby.Dev;

/// <summary>One feature's pictures. It starts games from the gallery's options, and has the gallery shoot them.</summary>
interface IGalleryPage
{
    void Draw(Gallery gallery);
}

/// <summary>Collects the pictures of one page in one language, and what is wrong with them.</summary>
sealed class Gallery(string folder, string page, string language, TestOptions options)
{
    const int ShotsPerSheet = 10;

    static readonly SKSizeI Thumbnail = new(360, 640);

    readonly List<(string Caption, SKImage Image)> shots = [];
    int sheetPictures;

    public TestOptions Options => options;
    public List<string> Problems { get; } = [];
    public int Count => shots.Count + sheetPictures;

    public void Shot(TestGame game, string name)
    {
        var image = game.Picture();
        Png.Save(image, Path.Combine(folder, language, $"{page}-{name}.png"));
        shots.Add((name, image));
        Problems.AddRange(
            LayoutProblems(game.Stage).Distinct().Select(problem => $"{language}/{page}-{name}: {problem}")
        );
    }

    /// <summary>Lays small pictures of its own on a sheet, which it saves at once, and takes them away.</summary>
    public void Sheet(string name, IReadOnlyList<(string Caption, SKImage Image)> pictures, SKSizeI cell, int columns)
    {
        ContactSheet.Save(Path.Combine(folder, $"{page}-{name}.png"), pictures, cell, columns);
        sheetPictures += pictures.Count;
        foreach (var (_, image) in pictures)
            image.Dispose();
    }

    /// <summary>Opens a window, shoots it once it has come to rest, and takes it away again.</summary>
    public void Window<T>(TestGame game, string name, params object?[] args)
        where T : BaseWindow, new()
    {
        var window = game.Open<T>(args);
        Shot(game.Wait(1.5), name);
        window.Abandon();
        game.Step();
    }

    public void SaveSheets()
    {
        foreach (var (index, tiles) in shots.Chunk(ShotsPerSheet).Index())
            ContactSheet.Save(
                Path.Combine(folder, $"{page}-{language}-{index + 1}.png"),
                tiles,
                Thumbnail,
                ShotsPerSheet / 2
            );
        foreach (var (_, image) in shots)
            image.Dispose();
    }

    static IEnumerable<string> LayoutProblems(Stage stage)
    {
        foreach (var label in stage.Root.GetAllInChildren<Label>().Where(label => label.IsRunning && label.IsClipped))
            yield return $"the text '{label.Text}' does not fit {label.Node.Path}";
        foreach (var area in stage.Root.GetAllInChildren<HitArea>().Where(IsCutByScreenEdge))
            yield return $"{area.Node.Path} is partly off screen";
    }

    // What lies wholly outside is parked there on purpose, and a list cuts its rows by design.
    static bool IsCutByScreenEdge(HitArea area)
    {
        var node = area.Node;
        var box = node.Rect.Transform(node.LocalToScreen);
        var seen = box.Intersect(Screen.Rect.Inflate(2));
        return area.IsRunning
            && node.Get<IPointerHandler>() is not null
            && node.GetInParent<RectMask>() is null
            && box.Width < Screen.Width
            && !seen.Inflate(-4).IsEmpty
            && seen != box;
    }
}
