/*
 * Builds tweens that read a node's property when they first show a value, after any delay, and
 * then write it back step by step. Constructing a tween also adds it to the current world's
 * runner, so a call here is enough to start it. Values travel as four-part vectors, with unused
 * parts zero.
 */
namespace Everwick.Engine;

/// <summary>The tweens that every node has.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float duration, Ease ease = Ease.OutQuad) =>
            new(node, n => Widen(n.Position), (n, v) => n.Position = v.AsVector2(), Widen(position), duration, ease);

        // The offset is added to the position read at the tween's first change, not at this call.
        public Tween MoveBy(Vector2 offset, float duration, Ease ease = Ease.OutQuad) =>
            node.MoveTo(offset, duration, ease).Relative();

        public Tween MoveToWorld(Vector2 position, float duration, Ease ease = Ease.OutQuad) => new(
            node, n => Widen(n.WorldPosition), (n, v) => n.WorldPosition = v.AsVector2(), Widen(position), duration,
            ease);

        // Takes Y afresh at each write, so something else may move the node vertically meanwhile.
        public Tween MoveXTo(float x, float duration, Ease ease = Ease.OutQuad) =>
            new(node, n => new(n.Position.X), (n, v) => n.Position = new(v.X, n.Position.Y), new(x), duration, ease);

        public Tween ScaleTo(Vector2 scale, float duration, Ease ease = Ease.OutQuad) =>
            new(node, n => Widen(n.Scale), (n, v) => n.Scale = v.AsVector2(), Widen(scale), duration, ease);

        public Tween ScaleTo(float scale, float duration, Ease ease = Ease.OutQuad) =>
            node.ScaleTo(new Vector2(scale), duration, ease);

        // Interpolates plain numbers, so 350 to 10 turns back through 340 degrees.
        public Tween RotateTo(float degrees, float duration, Ease ease = Ease.OutQuad) =>
            new(node, n => new(n.Rotation), (n, v) => n.Rotation = v.X, new(degrees), duration, ease);

        public Tween FadeTo(float alpha, float duration, Ease ease = Ease.OutQuad) =>
            new(node, n => new(n.Alpha), (n, v) => n.Alpha = v.X, new(alpha), duration, ease);

        /// <summary>Trembles about where it is now, ever more gently, and comes to rest there.</summary>
        public Tween Shake(float duration, float strength, float shakesPerSecond = 10)
        {
            // Taken at the call, even if a delay follows; the factor 1 - t reaches zero at the
            // end, which restores exactly this position.
            var rest = node.Position;
            return Tween.Value(node, 0, 1, duration, Tremble, Ease.Linear);

            // Two sines out of step look random enough, and leave the world's dice to the rules.
            void Tremble(float t)
            {
                var phase = t * duration * shakesPerSecond * MathF.Tau;
                node.Position = rest + new Vector2(MathF.Sin(phase), MathF.Cos(phase * 1.37f)) * strength * (1 - t);
            }
        }

        // Without completing, the node stays where it is and pending completion actions don't run.
        public void KillTweens(bool complete = false) => World.Current.Tweens.Kill(node, complete);
    }

    static Vector4 Widen(Vector2 value) => new(value, 0, 0);
}
