namespace Cubby.Engine;

/// <summary>The tweens of nodes and graphics. Each has the node as its target.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        /// <summary>Moves it from its anchors: the tween of <see cref="Node.Position"/>.</summary>
        public Tween MoveTo(Vector2 position, float seconds) =>
            Tween.Vector(() => node.Position, value => node.Position = value, position, seconds).SetTarget(node);

        public Tween MoveBy(Vector2 offset, float seconds) => node.MoveTo(offset, seconds).SetRelative();

        public Tween MoveXTo(float x, float seconds) =>
            Tween.Number(() => node.X, value => node.X = value, x, seconds).SetTarget(node);

        public Tween MoveYTo(float y, float seconds) =>
            Tween.Number(() => node.Y, value => node.Y = value, y, seconds).SetTarget(node);

        public Tween MoveWorldTo(Vector2 position, float seconds) =>
            Tween
                .Vector(() => node.WorldPosition, value => node.WorldPosition = value, position, seconds)
                .SetTarget(node);

        public Tween MoveWorldXTo(float x, float seconds) =>
            Tween
                .Number(
                    () => node.WorldPosition.X,
                    value => node.WorldPosition = node.WorldPosition with { X = value },
                    x,
                    seconds
                )
                .SetTarget(node);

        public Tween MoveWorldYTo(float y, float seconds) =>
            Tween
                .Number(
                    () => node.WorldPosition.Y,
                    value => node.WorldPosition = node.WorldPosition with { Y = value },
                    y,
                    seconds
                )
                .SetTarget(node);

        /// <summary>Moves it from where it is through world points, on a smooth curve or in straight lines.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector2> points, float seconds, bool smooth = true)
        {
            Trajectory? path = null;
            return Tween
                .Progress(
                    seconds,
                    share => node.WorldPosition = (path ??= new([node.WorldPosition, .. points], smooth)).At(share)
                )
                .SetTarget(node);
        }

        /// <summary>Moves it to a world point on the curve that bends toward another.</summary>
        public Tween ArcTo(Vector2 control, Vector2 end, float seconds)
        {
            Vector2? start = null;
            return Tween
                .Progress(
                    seconds,
                    share => node.WorldPosition = Trajectory.Bezier(start ??= node.WorldPosition, control, end, share)
                )
                .SetTarget(node);
        }

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            Tween.Vector(() => node.Scale, value => node.Scale = value, scale, seconds).SetTarget(node);

        public Tween ScaleXTo(float x, float seconds) =>
            Tween
                .Number(() => node.Scale.X, value => node.Scale = node.Scale with { X = value }, x, seconds)
                .SetTarget(node);

        public Tween ScaleYTo(float y, float seconds) =>
            Tween
                .Number(() => node.Scale.Y, value => node.Scale = node.Scale with { Y = value }, y, seconds)
                .SetTarget(node);

        /// <summary>Turns it to an angle by the whole difference, so 720 from 0 is two full turns.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            Tween.Number(() => node.Rotation, value => node.Rotation = value, degrees, seconds).SetTarget(node);

        public Tween RotateBy(float degrees, float seconds) => node.RotateTo(degrees, seconds).SetRelative();

        public Tween FadeTo(float alpha, float seconds) =>
            Tween.Number(() => node.Alpha, value => node.Alpha = value, alpha, seconds).SetTarget(node);

        /// <summary>Jolts it about its place, less and less, and leaves it there.</summary>
        public Tween Shake(float seconds, Vector2 strength, float joltsPerSecond = 20)
        {
            Vector2? rest = null;
            return Jolts(seconds, strength, joltsPerSecond, offset => node.Position = (rest ??= node.Position) + offset)
                .SetTarget(node);
        }

        /// <summary>Rocks it about its angle, less and less.</summary>
        public Tween Wobble(float seconds, float degrees, float swings = 3)
        {
            float? rest = null;
            return Tween
                .Progress(
                    seconds,
                    t =>
                        node.Rotation = (rest ??= node.Rotation) + degrees * (1 - t) * MathF.Sin(t * swings * MathF.Tau)
                )
                .SetEase(Ease.Linear)
                .SetTarget(node);
        }

        public void KillTweens(bool complete = false) => Tween.KillOf(node, complete);
    }

    extension(Graphic graphic)
    {
        /// <summary>Fades this graphic alone, and not what is below its node.</summary>
        public Tween FadeTo(float alpha, float seconds) =>
            Tween
                .Number(
                    () => graphic.Colour.A,
                    value => graphic.Colour = graphic.Colour.WithAlpha(value),
                    alpha,
                    seconds
                )
                .SetTarget(graphic.Node);
    }

    /// <summary>Shakes the picture of the world, by a strength in world units. Canvases stay still.</summary>
    public static Tween ShakeView(this Camera camera, float seconds, float strength, float joltsPerSecond = 22) =>
        Jolts(seconds, new(strength), joltsPerSecond, offset => camera.Shake = offset).SetTarget(camera);

    static Tween Jolts(float seconds, Vector2 strength, float perSecond, Action<Vector2> apply)
    {
        // The two axes swing at rates that never line up, which looks random and stays smooth.
        const float secondRate = 0.77f;
        var phase = Rng.Cosmetic.Range(0, MathF.Tau);
        return Tween
            .Progress(
                seconds,
                t =>
                {
                    var angle = phase + t * seconds * perSecond * MathF.PI;
                    apply(strength * (1 - t) * new Vector2(MathF.Sin(angle), MathF.Cos(angle * secondRate)));
                }
            )
            .SetEase(Ease.Linear);
    }
}
