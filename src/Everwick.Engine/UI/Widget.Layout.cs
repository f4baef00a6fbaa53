/*
 * Measures and places a tree of widgets on demand. InvalidateLayout marks a changed widget and
 * those above it, and EnsureLayout later starts at the topmost one. Measuring asks the children
 * for their natural sizes; Arrange then fixes a widget's size, shares out its room and calls
 * Place, which arranges each child in turn. ShareWidth must set the children's givenWidth before
 * their heights are asked for or they are placed. Slots count down from the upper left corner,
 * while centres count up from the parent's centre.
 */
namespace Everwick.Engine;

// Widths are settled first and heights after them, since wrapped text is as high as its width makes it.
// Only the branches in which something changed are measured again.
partial class Widget
{
    /// <summary>
    /// Includes the padding but not the margin. Arrange sets it before it places children, since
    /// Place reckons their centres from it.
    /// </summary>
    Vector2 size;
    /// <summary>
    /// Offset from the parent's centre, with y upwards; the parent's Place writes it.
    /// </summary>
    Vector2 centre;
    /// <summary>
    /// NaN means not measured yet. As NaN equals nothing, heightMeasuredAt needs no test of its own
    /// to force a measurement.
    /// </summary>
    float naturalWidth = float.NaN;
    float naturalHeight;
    float heightMeasuredAt = float.NaN;
    float givenWidth;
    bool needsArranging = true;

    private protected override Vector2 LayoutOffset
    {
        get
        {
            EnsureLayout();
            return centre;
        }
    }

    /// <summary>The size from the last layout, for code that runs within or after one.</summary>
    internal Vector2 PlacedSize => size;

    /// <summary>
    /// Reads the centre as it stands, without starting a layout as LayoutOffset does.
    /// </summary>
    internal Matrix3x2 PlacedMatrix => MatrixAt(Position + centre);

    float OuterWidth => NaturalWidth() + Margin.Horizontal;

    InFlowChildren InFlow => new(Children);

    /// <summary>Lays out the tree that this widget is in, if anything in it changed.</summary>
    public void EnsureLayout()
    {
        var top = this;
        while (top.Parent is Widget parent)
            top = parent;

        // Testing the top is enough for a change in an active branch, since the mark was carried
        // up to it.
        if (top.needsArranging)
            top.Arrange(new(top.NaturalWidth(), top.NaturalHeight(top.NaturalWidth())));
    }

    /// <summary>Call when the content's natural size may have changed.</summary>
    protected void InvalidateLayout()
    {
        // An inactive widget is marked itself, but the walk ends there, since it takes no room in
        // its parent.
        for (var widget = this; widget is not null; widget = widget.Active ? widget.Parent as Widget : null)
            (widget.needsArranging, widget.naturalWidth, widget.heightMeasuredAt) = (true, float.NaN, float.NaN);
    }

    /// <summary>The width that the content asks for, without padding.</summary>
    protected virtual float ContentWidth()
    {
        // Starting at -Gap leaves one gap fewer than children: widths 100 and 50 with a gap of 10
        // give 160. With no children the sum is negative, hence the Max below.
        float widest = 0, sum = -Gap;
        foreach (var child in InFlow)
            (widest, sum) = (Math.Max(widest, child.OuterWidth), sum + child.OuterWidth + Gap);

        return Flow switch
        {
            Flow.Row => Math.Max(0, sum),
            Flow.Grid => (widest + Gap) * Columns - Gap,
            _ => widest,
        };
    }

    /// <summary>The height that the content asks for at a width, without padding.</summary>
    protected virtual float ContentHeight(float width)
    {
        ShareWidth(width);
        // Children per line. A row or a stack is one endless line, as high as its highest child;
        // Columns is measured as if all stood in one column.
        var perLine = Flow switch { Flow.Column or Flow.Columns => 1, Flow.Grid => Columns, _ => int.MaxValue };
        float above = 0, line = 0;
        var count = 0;
        foreach (var child in InFlow)
        {
            // Closes a full line. In a grid of two columns with a gap of 5, heights 10, 20 and 30
            // give 20 + 5 + 30 = 55.
            if (count > 0 && count % perLine == 0)
                (above, line) = (above + line + Gap, 0);

            line = Math.Max(line, child.OuterHeight());
            count++;
        }

        return above + line;
    }

    /// <summary>After this widget and its children have their new sizes.</summary>
    protected virtual void OnArranged()
    {
    }

    private protected override void OnChildrenChanged()
    {
        InvalidateLayout();
        Repaint();
    }

    /// <summary>Whether a child may be wider than this widget, rather than be squeezed.</summary>
    private protected virtual bool LetsWidthOverflow => false;

    float NaturalWidth()
    {
        // A width in pixels already includes the padding; only a width taken from the content has
        // it added.
        if (float.IsNaN(naturalWidth))
            naturalWidth = Width.Pixels ?? ContentWidth() + Padding.Horizontal;

        return naturalWidth;
    }

    float NaturalHeight(float width)
    {
        // Only the latest width is remembered. Measuring at another one also overwrites the
        // children's givenWidth, which is why Arrange shares the width again.
        if (heightMeasuredAt != width)
        {
            naturalHeight = Height.Pixels ?? ContentHeight(width - Padding.Horizontal) + Padding.Vertical;
            heightMeasuredAt = width;
        }

        return naturalHeight;
    }

    float OuterHeight() => NaturalHeight(givenWidth) + Margin.Vertical;

    /// <summary>
    /// A filling child takes all the room and one set in pixels keeps its width even if too wide;
    /// one that fits its content is capped at the room unless it may overflow.
    /// </summary>
    float WidthIn(float room, bool mayOverflow)
    {
        room = Math.Max(0, room - Margin.Horizontal);
        return Width.Fills
            ? room
            : mayOverflow || Width.Pixels is not null ? NaturalWidth() : Math.Min(NaturalWidth(), room);
    }

    float CellWidth(float width) => Flow == Flow.Grid ? (width - Gap * (Columns - 1)) / Columns : width;

    /// <summary>
    /// Decides each child's width. In a row, those that fit their content give way when room is short.
    /// </summary>
    void ShareWidth(float width)
    {
        if (Flow != Flow.Row)
        {
            foreach (var child in InFlow)
                child.givenWidth = child.WidthIn(CellWidth(width), LetsWidthOverflow);

            return;
        }

        // The extra Gap makes up for the one taken with the first child. Filling children cost
        // only their margins here, as they divide what is left.
        float left = width + Gap, fitting = 0, weights = 0;
        foreach (var child in InFlow)
        {
            left -= Gap + (child.Width.Fills ? child.Margin.Horizontal : child.OuterWidth);
            fitting += child.Width == Length.Fit ? child.NaturalWidth() : 0;
            weights += child.Width.Weight;
        }

        // When short, left is negative by the lack. Fitting widths 150 and 100 in 200 without gaps
        // leave -50, so squeeze is 1 - 50 / 250 = 0.8 and they get 120 and 80. Widths in pixels
        // don't give way.
        var squeeze = left < 0 && fitting > 0 ? Math.Max(0, 1 + left / fitting) : 1;
        foreach (var child in InFlow)
        {
            child.givenWidth = child.Width.Fills
                ? Math.Max(0, left) * child.Width.Weight / weights
                : child.Width.Pixels ?? child.NaturalWidth() * squeeze;
        }
    }

    void Arrange(Vector2 newSize)
    {
        // With no mark and the same size, everything below still stands where it should, so the
        // whole branch is passed over.
        if (!needsArranging && newSize == size)
            return;

        if (newSize != size)
            Repaint();

        (size, needsArranging) = (newSize, false);
        var room = new SKRect(Padding.Left, Padding.Top, size.X - Padding.Right, size.Y - Padding.Bottom);
        // Needed even after measuring, which may have used another width, or have skipped the
        // children because the height is set in pixels.
        ShareWidth(room.Width);
        switch (Flow)
        {
            case Flow.Row: ArrangeRow(room); break;
            case Flow.Column: ArrangeColumn(room); break;
            case Flow.Grid: ArrangeGrid(room); break;
            case Flow.Columns: ArrangeColumns(room); break;
            default: ArrangeStack(room); break;
        }

        foreach (var node in Children)
        {
            if (node is Widget { Active: true, Floating: true } child)
            {
                // Floating children go by the whole size, padding included, and may be wider than
                // it.
                child.givenWidth = child.WidthIn(size.X, mayOverflow: true);
                Place(child, SKRect.Create(size.X, size.Y));
            }
        }

        OnArranged();
    }

    void ArrangeStack(SKRect room)
    {
        foreach (var child in InFlow)
            Place(child, room);
    }

    void ArrangeRow(SKRect room)
    {
        var spare = room.Width + Gap;
        foreach (var child in InFlow)
            spare -= child.givenWidth + child.Margin.Horizontal + Gap;

        // Share 0 starts at the left and 1 ends at the right. If the children overflow, spare is
        // negative and a share of 0.5 lets them stick out equally on both sides.
        var x = room.Left + spare * Gravity.ShareX;
        foreach (var child in InFlow)
        {
            var width = child.givenWidth + child.Margin.Horizontal;
            Place(child, SKRect.Create(x, room.Top, width, room.Height));
            x += width + Gap;
        }
    }

    void ArrangeColumn(SKRect room)
    {
        float spare = room.Height + Gap, weights = 0;
        foreach (var child in InFlow)
        {
            spare -= Gap + (child.Height.Fills ? child.Margin.Vertical : child.OuterHeight());
            weights += child.Height.Weight;
        }

        // Filling children use up the spare height, so there is nothing to shift. In 300 with a
        // gap of 10, a child of 90 leaves 200 to a single filling one.
        var y = room.Top + (weights > 0 ? 0 : spare * Gravity.ShareY);
        foreach (var child in InFlow)
        {
            var height = child.Height.Fills
                ? Math.Max(0, spare) * child.Height.Weight / weights + child.Margin.Vertical
                : child.OuterHeight();
            Place(child, SKRect.Create(room.Left, y, room.Width, height));
            y += height + Gap;
        }
    }

    void ArrangeGrid(SKRect room)
    {
        var (cell, y) = (CellWidth(room.Width), room.Top);
        // Two separate walks over the same children: measured runs one line ahead to find its
        // height, then placed follows and puts that line down.
        var measured = InFlow;
        var placed = InFlow;
        while (true)
        {
            var (count, height) = (0, 0f);
            for (; count < Columns && measured.MoveNext(); count++)
                height = Math.Max(height, measured.Current.OuterHeight());

            if (count == 0)
                return;

            // Shifts a line that isn't full: one child in three columns, with cells of 100, a gap
            // of 10 and a share of 0.5, moves by 110 into the middle cell.
            var x = room.Left + (Columns - count) * (cell + Gap) * Gravity.ShareX;
            for (var column = 0; column < count && placed.MoveNext(); column++)
                Place(placed.Current, SKRect.Create(x + column * (cell + Gap), y, cell, height), Engine.Anchor.Center);

            y += height + Gap;
        }
    }

    void ArrangeColumns(SKRect room)
    {
        // The first pass finds how high each column is, so that the later ones can stand on the bottom.
        var heights = new List<float>();
        foreach (var child in InFlow)
        {
            var height = child.OuterHeight();
            // The first child opens a column even if it is too high for the room. In 100 with a
            // gap of 10, three children of 40 give columns of 90 and 40.
            if (heights.Count == 0 || heights[^1] + Gap + height > room.Height)
                heights.Add(height);
            else
                heights[^1] += Gap + height;
        }

        var (column, y) = (-1, 0f);
        foreach (var child in InFlow)
        {
            var height = child.OuterHeight();
            // Must break where the first pass did; the half pixel absorbs rounding in the sums.
            // Further columns lie to the right, outside the room.
            if (column < 0 || y + height > heights[column] + 0.5f)
                (column, y) = (column + 1, 0);

            var top = column == 0 ? room.Top : room.Bottom - heights[column];
            Place(child, SKRect.Create(room.Left + column * (room.Width + Gap), top + y, room.Width, height));
            y += height + Gap;
        }
    }

    /// <summary>Puts a child into a slot, given from this widget's upper left corner.</summary>
    void Place(Widget child, SKRect slot, Anchor? usualAnchor = null)
    {
        var margin = child.Margin;
        var (roomX, roomY) = (slot.Width - margin.Horizontal, slot.Height - margin.Vertical);
        var width = child.givenWidth;
        var height = child.Height.Fills ? Math.Max(0, roomY) : child.NaturalHeight(width);
        // The child's own anchor wins, then the centre for a floating one, then the caller's usual
        // anchor, then Gravity.
        var anchor = child.Anchor ?? (child.Floating ? Engine.Anchor.Center : usualAnchor ?? Gravity);
        // Turns the slot's corner into an offset between centres and flips y. A child of 50 by 20
        // in the upper left of a parent of 200 by 100 gets (-75, 40).
        child.centre = new(
            slot.Left + margin.Left + (roomX - width) * anchor.ShareX + (width - size.X) / 2,
            -(slot.Top + margin.Top + (roomY - height) * anchor.ShareY + (height - size.Y) / 2));
        child.Arrange(new(width, height));
    }

    /// <summary>
    /// Walks the active widgets that don't float, in child order, and passes over other nodes.
    /// MoveNext must return true before Current is read.
    /// </summary>
    ref struct InFlowChildren(ReadOnlySpan<Node> children)
    {
        readonly ReadOnlySpan<Node> children = children;
        int index = -1;

        public readonly Widget Current => (Widget)children[index];

        public readonly InFlowChildren GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++index < children.Length)
            {
                if (children[index] is Widget { Active: true, Floating: false })
                    return true;
            }

            return false;
        }
    }
}
