namespace Everwick.Engine;

/// <summary>The words that layouts are written in. Each returns its widget, so they chain.</summary>
public static class WidgetExtensions
{
    extension<T>(T widget) where T : Widget
    {
        public T Sized(Length width, Length height) => widget.Wide(width).High(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(Length width)
        {
            widget.Width = width;
            return widget;
        }

        public T High(Length height)
        {
            widget.Height = height;
            return widget;
        }

        /// <summary>
        /// Keeps a picture of this branch while nothing in it changes. A live widget that keeps one, such as a clock
        /// in a kept panel, is copied from it in every frame until its text or its look changes.
        /// </summary>
        public T Kept()
        {
            widget.KeepsPicture = true;
            return widget;
        }

        /// <summary>Paints this widget afresh in every frame, apart from the picture that its branch keeps.</summary>
        public T Live()
        {
            widget.IsLive = true;
            return widget;
        }

        /// <summary>Takes all the room that it is given.</summary>
        public T Fill() => widget.Sized(Length.Fill, Length.Fill);

        public T FillX(float weight = 1) => widget.Wide(Length.Share(weight));

        public T FillY(float weight = 1) => widget.High(Length.Share(weight));

        /// <summary>Is only as wide as its content.</summary>
        public T Snug() => widget.Wide(Length.Fit);

        public T Padded(Edges padding)
        {
            widget.Padding = padding;
            return widget;
        }

        public T Padded(float x, float y) => widget.Padded(new Edges(x, y));

        public T Spaced(float gap)
        {
            widget.Gap = gap;
            return widget;
        }

        public T Inset(float left = 0, float top = 0, float right = 0, float bottom = 0)
        {
            widget.Margin = new(left, top, right, bottom);
            return widget;
        }

        /// <summary>Sits at a side or corner of its room, this far in from it. Negative reaches out.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0)
        {
            widget.Anchor = anchor;
            return x == 0 && y == 0
                ? widget
                : widget.Inset(
                    anchor.HasFlag(Anchor.Left) ? x : 0,
                    anchor.HasFlag(Anchor.Top) ? y : 0,
                    anchor.HasFlag(Anchor.Right) ? x : 0,
                    anchor.HasFlag(Anchor.Bottom) ? y : 0);
        }

        /// <summary>As <c>At</c>, but over the parent and outside its flow: for badges and marks.</summary>
        public T Pinned(Anchor anchor = Anchor.Center, float x = 0, float y = 0)
        {
            widget.Floating = true;
            return widget.At(anchor, x, y);
        }

        /// <summary>Lies over the whole of its parent.</summary>
        public T Covering() => widget.Pinned().Fill();

        /// <summary>Gathers its children at a side or corner.</summary>
        public T Gathered(Anchor gravity)
        {
            widget.Gravity = gravity;
            return widget;
        }

        public T Flowing(Flow flow)
        {
            widget.Flow = flow;
            return widget;
        }

        public T Clipped()
        {
            widget.ClipsChildren = true;
            return widget;
        }

        /// <summary>Swallows presses meant for what lies behind it.</summary>
        public T Blocking()
        {
            widget.TakesPointer = true;
            return widget;
        }

        /// <summary>Marks a widget whose fill is solid, so that the field isn't painted under it.</summary>
        public T Opaque()
        {
            widget.IsOpaque = true;
            return widget;
        }
    }
}
