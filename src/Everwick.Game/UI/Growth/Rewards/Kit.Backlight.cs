namespace Everwick.Game;

partial class Kit
{
    /// <summary>Puts lights behind the window of a dialog.</summary>
    public static Widget Backlit(this Widget dialog, params ReadOnlySpan<Widget> lights)
    {
        foreach (var light in lights)
            dialog.Find("show_obj")!.Add(light).SiblingIndex = 0;

        return dialog;
    }
}
