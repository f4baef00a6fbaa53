namespace Everwick.Game;

/// <summary>A label with a fixed text key, which follows the language. Text that code writes into it stays.</summary>
public sealed class TextSetter : Label
{
    string written;

    public TextSetter(string key) => (this.key, Text) = (key, written = TextManager.Get(key));

    public string key { get; }

    /// <summary>Rewrites every such label of the world, after the language or the text table changed.</summary>
    public static void UpdateAll() => World.Current.Root.FindAll<TextSetter>().ForEach(label => label.UpdateText());

    public void UpdateText()
    {
        if (Text == written)
            Text = written = TextManager.Get(key);
    }

    protected override void OnShown() => UpdateText();
}
