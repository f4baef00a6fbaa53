namespace Everwick.Engine;

/// <summary>Looks straight at the field from its node's place. The one shown last is the world's camera.</summary>
public class Camera : Node
{
    public static Camera? Main => World.Current.TryGet<Camera>();

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>Half the width and height of the view.</summary>
    public Vector2 Extents => new(Size * Screen.Width / Screen.Height, Size);

    internal Matrix3x2 FieldToCanvas => Matrix3x2.CreateTranslation(-WorldPosition) * Matrix3x2.CreateScale(Zoom);

    float Zoom => Screen.Height / 2 / Size;

    public Vector2 WorldToCanvas(Vector2 point) => (point - WorldPosition) * Zoom;

    public Vector2 CanvasToWorld(Vector2 point) => point / Zoom + WorldPosition;

    protected override void OnShown() => World.Current.Set(this);

    protected override void OnHidden()
    {
        if (Main == this)
            World.Current.Set<Camera>(null);
    }
}
