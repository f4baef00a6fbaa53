namespace Everwick.Game;

/// <summary>One row of a <see cref="CustomList{T}"/>. It works alone too.</summary>
public abstract class ListItem<T> : View where T : class
{
    protected CustomList<T>.ClickEvent? clickEvent;
    protected CustomList<T>.ClickCountEvent? clickCountEvent;

    /// <summary>The mark of the selected row, if the layout has one.</summary>
    protected Node? focusObj;

    /// <summary>None until the first <see cref="SetData"/>.</summary>
    public T data { get; protected set; } = null!;

    public bool isActive { get; private set; }

    /// <summary>Rows call this first, then draw the item.</summary>
    public virtual void SetData(T data) => this.data = data;

    public virtual void SetEvent(CustomList<T>.ClickEvent? clickEvent) => this.clickEvent = clickEvent;

    public virtual void SetCountEvent(CustomList<T>.ClickCountEvent? clickEvent) => clickCountEvent = clickEvent;

    public virtual void SetActiveLook(bool active) => isActive = active;

    public virtual void ClickItem()
    {
        SendScrollFocus();
        clickEvent?.Invoke(data);
    }

    public virtual void ClickCountItem(int count)
    {
        SendScrollFocus();
        clickCountEvent?.Invoke(data, count);
    }

    public virtual void Focus(ListItem<T>? focusItem) => Focus(focusItem == this);

    public virtual void Focus(T data) => Focus(ReferenceEquals(data, this.data));

    public virtual void Focus(bool focus) => focusObj?.Active = focus;

    public void SendScrollFocus() => FindInParents<CustomList<T>>()?.Focus(this);
}
