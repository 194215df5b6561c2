namespace Cubby.Home;

/// <summary>The outline, the flash and the stars with which a position's images are picked out.</summary>
static class FurnitureEffects
{
    const string Glints = "effect_ui_jiemianX_X_X";
    const float SmallSide = 64;
    const float MiddleSide = 256;

    static readonly (Colour Light, float Seconds)[] FlashKeys =
    [
        (Colour.Bytes(106, 93, 64), 0.05f),
        (Colour.Bytes(150, 124, 70), 0.06f),
        (Colour.Bytes(109, 83, 31), 0.07f),
        (Colour.Bytes(44, 35, 18), 0.08f),
        (Colour.Black, 0.09f),
    ];

    extension(IReadOnlyList<Image> images)
    {
        public void SetOutline(bool isOn)
        {
            foreach (var image in images)
            {
                // A wall or floor has its edges off the screen, so it is lit up instead.
                var fillsTheWidth = image.Node.Width >= Screen.Width;
                image.Outline = (Colour.White, isOn && !fillsTheWidth ? 5 : 0);
                image.Flash = Colour.White.WithAlpha(isOn ? 0.12f : 0);
            }
        }

        public void Flash()
        {
            var (sequence, before) = (Tween.Sequence(), Colour.Black);
            foreach (var (light, seconds) in FlashKeys)
            {
                var from = before;
                sequence.Append(Tween.Progress(seconds, share => Light(Colour.Lerp(from, light, share))));
                before = light;
            }
            sequence.OnComplete(() => Light(Colour.Clear));

            void Light(Colour colour)
            {
                foreach (var image in images)
                    image.Flash = colour;
            }
        }

        /// <summary>A burst of stars over each image: more of them over a larger one.</summary>
        public void PlayStars()
        {
            foreach (var image in images)
            {
                var size = (image.Node.Width * image.Node.Height) switch
                {
                    < SmallSide * SmallSide => "small",
                    < MiddleSide * MiddleSide => "middle",
                    _ => "large",
                };
                Scatter($"effect_ui_jiemianX_X_{size}", image);
            }
        }

        public void SetGlints(bool isOn)
        {
            foreach (var image in images)
            {
                foreach (
                    var effect in image.Node.GetAllInChildren<Effect>().Where(effect => effect.Node.Name == Glints)
                )
                    effect.Stop();
                if (isOn)
                    Scatter(Glints, image);
            }
        }
    }

    // An effect in the world measures in world units, while the room measures in design pixels.
    static void Scatter(string effect, Image image)
    {
        if (image.Picture is not { } picture)
            return;
        var node = Effect.PlayOnce(effect, image.Node).OnLayer(Layers.HomeParticles);
        node.Scaled(Screen.PixelsPerUnit * image.Node.Width / picture.Size.X).Require<Effect>().Shape = picture;
    }
}
