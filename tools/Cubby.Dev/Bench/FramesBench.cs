/*
 * Draws one moving scene in two ways on the same canvas and compares the times: through a Stage
 * that holds a BusyScene, and through the action that DirectDrawing gives. Both follow the frame
 * number in Run, and both take places and texts from PlaceOf and TextOf, so they must keep drawing
 * the same things for the comparison to hold.
 */
using SkiaSharp;

namespace Cubby.Dev;

/// <summary>What the engine adds to a frame: a busy scene in software, against the same draws issued straight to Skia.</summary>
sealed class FramesBench : IBench
{
    const int Sprites = 300;
    const int Texts = 12;
    const int WarmUpFrames = 300;
    const int Frames = 600;
    const float SpriteSide = 76;
    const string PictureName = "app/icon";

    /// <summary>
    /// Made in advance, so that formatting numbers counts towards neither side.
    /// </summary>
    static readonly string[] Numbers = [.. Enumerable.Range(0, 100).Select(i => (i * 997).ToString())];

    static readonly TextStyle Style = new() { Size = 40, Weight = FontWeight.Heavy };

    public string Run()
    {
        using var stage = new Stage();
        using var screen = new SoftwareScreen();
        var scene = stage.Root.Add(Canvas.Create("bench", Layer.Default)).Add<BusyScene>();
        var frame = 0;
        // The lambda reads the variable itself, so the direct drawing follows the loops below,
        // while the scene has to be handed its number each frame.
        var direct = DirectDrawing(screen.Canvas, () => frame);
        var throughEngine = () =>
        {
            scene.Frame = frame;
            stage.Step();
            screen.Draw(stage);
        };

        // Untimed, so that compiling and the first filling of caches stay out of the figures.
        for (; frame < WarmUpFrames; frame++)
        {
            throughEngine();
            direct();
        }
        var (engine, skia, allocated) = (new Samples(), new Samples(), 0L);
        for (frame = 0; frame < Frames; frame++)
        {
            // Counts this thread's allocations only. The samples add none of their own, as 600 fit
            // in the list's first capacity.
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Time(throughEngine);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            skia.Time(direct);
        }
        return $"median {engine.Median:0.00} ms against {skia.Median:0.00} ms straight to Skia "
            + $"({engine.Median / skia.Median:0.00} times); {allocated / Frames} bytes allocated a frame";
    }

    /// <summary>
    /// Sine and cosine stay within 1, so a place is at most 0.45 of the screen from its centre.
    /// </summary>
    static Vector2 PlaceOf(int index, int frame) =>
        new Vector2(MathF.Sin(index * 1.7f + frame * 0.02f), MathF.Cos(index * 2.3f + frame * 0.03f))
        * Screen.Size
        * 0.45f;

    static string TextOf(int index, int frame) => Numbers[(index + frame) % Numbers.Length];

    static Action DirectDrawing(SKCanvas canvas, Func<int> frame)
    {
        var picture = Pictures.Get(PictureName);
        // Rasterised once at the size drawn, so that no draw has to scale.
        var sprite = picture.Rasterise(SpriteSide / picture.Size.X, exact: true);
        var backdrop = picture.Rasterise(Screen.Height / picture.Size.Y, exact: true);
        var font = new SKFont(SKTypeface.FromFile(Content.PathOf("fonts/heavy.ttf") ?? ""), Style.Size);
        var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        return () =>
        {
            canvas.DrawImage(backdrop, (Screen.Width - Screen.Height) / 2, 0, SKSamplingOptions.Default);
            for (var i = 0; i < Sprites + Texts; i++)
            {
                // PlaceOf counts from the centre and the canvas from its corner, hence the added
                // half screen.
                var place = Vector2.Round(Screen.Size / 2 + PlaceOf(i, frame()));
                if (i < Sprites)
                    canvas.DrawImage(
                        sprite,
                        place.X - SpriteSide / 2,
                        place.Y - SpriteSide / 2,
                        SKSamplingOptions.Default
                    );
                else
                    canvas.DrawText(TextOf(i, frame()), place.X, place.Y, SKTextAlign.Center, font, paint);
            }
        };
    }

    sealed class BusyScene : Component
    {
        readonly List<Node> movers = [];

        public int Frame { get; set; }

        protected override void OnAttach()
        {
            Node.Add(Image.Create(PictureName, height: Screen.Height));
            // Sprites come first and labels after them, in the order of DirectDrawing, so that an
            // index means the same on both sides. The backdrop is not among the movers and stays
            // still.
            for (var i = 0; i < Sprites + Texts; i++)
                movers.Add(Node.Add(i < Sprites ? Image.Create(PictureName, SpriteSide) : Label.Create("", Style)));
        }

        protected override void OnUpdate()
        {
            for (var i = 0; i < movers.Count; i++)
            {
                movers[i].Position = PlaceOf(i, Frame);
                // A sprite has no Label, so for it the assignment is skipped and TextOf is not
                // called.
                movers[i].Get<Label>()?.Text = TextOf(i, Frame);
            }
        }
    }
}
