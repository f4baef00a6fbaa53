namespace Everwick.Server;

/// <summary>The forbidden words of the published content, which the service masks in every chat line.</summary>
sealed class ChatWords(Publisher content)
{
    readonly Lock gate = new();
    object? published;
    SlangFilter filter = new();

    /// <summary>Masks the line's own text; the sender's id after the separator is never touched.</summary>
    public string Mask(string line)
    {
        lock (gate)
        {
            var current = content.Current;
            if (!ReferenceEquals(current, published))
            {
                filter = new();
                var sheet = current.Sheet("ForbiddenWord");
                foreach (var row in sheet.Rows)
                    filter.AddSlang(sheet.Cell(row, "Forbidden_Word"));
                published = current;
            }

            return filter.Filter(line);
        }
    }

    public bool IsClean(string text) => Mask(text) == text;
}
