/*
 * Edits one line of text at a caret, with an unfinished composition drawn there but kept out of
 * the text. Insertions and deletions go through Edit, which raises Changed; caret moves, composing
 * and setting Text go straight to Show, which stores the state and refreshes both labels and the
 * caret's measure. Blur gives up the focus and drops the composition, and EndEdit then raises
 * EditEnded.
 */
using System.Globalization;

namespace Everwick.Engine;

/// <summary>One line of text that the player edits. What is typed is never read as markup.</summary>
public class TextField : Box
{
    readonly TextLayout beforeCaret = new();
    string text = "";
    string composition = "";
    /// <summary>
    /// A UTF-16 index into the text, from 0 to its length; the slices and inserts here throw
    /// outside that range.
    /// </summary>
    int caret;

    public TextField(Label display, Label placeholder)
    {
        (TakesPointer, Gravity) = (true, Engine.Anchor.Left);
        (Display, Placeholder) = (Add(display), Add(placeholder));
    }

    /// <summary>After each edit by the player.</summary>
    public event Action<string>? Changed;

    /// <summary>When the player presses Enter or clicks elsewhere.</summary>
    public event Action<string>? EditEnded;

    public event Action<string>? Submitted;

    /// <summary>When typed or pasted letters are left out, for the field is full.</summary>
    public event Action? Refused;

    public Label Display { get; }

    public Label Placeholder { get; }

    /// <summary>Setting it raises no event.</summary>
    public string Text
    {
        get => text;
        // Puts the caret at the end and doesn't apply MaxLength, so the text may be longer than a
        // player could type.
        set => Show(value, value.Length);
    }

    public int MaxLength { get; set; } = 64;

    /// <summary>
    /// Counts <see cref="MaxLength"/> in letters rather than in UTF-16 units, so that a letter outside the first plane
    /// takes one place, as a chat line counts it.
    /// </summary>
    public bool CountsLetters { get; set; }

    /// <summary>Shows dots in place of the text.</summary>
    public bool IsSecret { get; set; }

    public bool HasFocus => World.Current.Input.Focus == this;

    public void Focus()
    {
        World.Current.Input.Focus = this;
        Show(text, text.Length);
    }

    internal void EndEdit()
    {
        Blur();
        EditEnded?.Invoke(text);
    }

    internal void Insert(string typed)
    {
        // Control characters go before the wanted length is noted, so a pasted line break doesn't
        // count as refused.
        typed = string.Concat(typed.Where(letter => !char.IsControl(letter)));
        var wanted = typed;
        if (CountsLetters)
        {
            var room = Math.Max(0, MaxLength - text.EnumerateRunes().Count());
            typed = string.Concat(typed.EnumerateRunes().Take(room).Select(letter => letter.ToString()));
        }
        else
        {
            typed = typed[..Math.Min(typed.Length, Math.Max(0, MaxLength - text.Length))];
            // The cut may split a surrogate pair: with 63 of 64 units used, a two-unit letter
            // would leave half of itself, so that half goes too.
            if (typed is [.., var last] && char.IsHighSurrogate(last))
                typed = typed[..^1];
        }

        composition = "";
        Edit(text.Insert(caret, typed), caret + typed.Length);
        if (typed.Length < wanted.Length)
            Refused?.Invoke();
    }

    internal void Compose(string unfinished)
    {
        composition = unfinished;
        Show(text, caret);
    }

    internal void Press(Key key)
    {
        // Steps by whole text elements, so a letter and its combining mark go together. At the
        // start this gives 0 and at the end next equals caret, so the keys there change nothing.
        var previous = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
        var next = caret + StringInfo.GetNextTextElementLength(text, caret);
        switch (key)
        {
            case Key.Backspace: Edit(text.Remove(previous, caret - previous), previous); break;
            case Key.Delete: Edit(text.Remove(caret, next - caret), caret); break;
            case Key.Left: Show(text, previous); break;
            case Key.Right: Show(text, next); break;
            case Key.Home: Show(text, 0); break;
            case Key.End: Show(text, text.Length); break;
            case Key.Paste: Insert(World.Current.TryGet<IClipboard>()?.Text ?? ""); break;
            case Key.Enter:
                // EditEnded comes before Submitted, which reads the text afresh and so passes on
                // what an EditEnded handler may have set.
                EndEdit();
                Submitted?.Invoke(text);
                break;
        }
    }

    protected internal override void OnPointerDown(Vector2 point) => Focus();

    protected override void OnHidden() => Blur();

    protected override void DrawOver(Painter painter)
    {
        if (!HasFocus || Time.RealNow % 1 > 0.6)
            return;

        var height = Display.FontSize * 1.1f;
        // The width was measured at FontSize, so it is scaled to the size shown: 100 measured at
        // 40 becomes 75 at 30.
        var x = Area.Left + Padding.Left + beforeCaret.NaturalWidth * Display.ShownFontSize / Display.FontSize;
        painter.Rect(SKRect.Create(x + 1, -height / 2, 4, height), Display.Color, 2);
    }

    void Blur()
    {
        if (HasFocus)
            World.Current.Input.Focus = null;

        Compose("");
    }

    void Edit(string edited, int newCaret)
    {
        // Compared before Show overwrites the old text.
        var changed = edited != text;
        Show(edited, newCaret);
        if (changed)
            Changed?.Invoke(edited);
    }

    void Show(string shown, int newCaret)
    {
        (text, caret) = (shown, newCaret);
        // The composition counts here, so the placeholder gives way before any letter is final.
        Display.Text = Visible(text.Insert(caret, composition));
        Placeholder.Active = Display.Text.Length == 0;
        beforeCaret.Set(Visible(text[..caret] + composition), Display.FontSize);
    }

    string Visible(string typed) => IsSecret ? new('•', typed.Length) : RichText.Escape(typed);
}
