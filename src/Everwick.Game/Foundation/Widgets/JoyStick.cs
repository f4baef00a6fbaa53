namespace Everwick.Game;

/// <summary>An area in which a press puts a stick under the pointer, and a drag tilts it.</summary>
public sealed class JoyStick : Widget
{
    const float Diameter = 264;

    readonly Widget joyStickBg;
    readonly Widget joyStick;

    public JoyStick()
    {
        joyStick = new Box(Theme.Text.Faded(0.85f), 999).Edged(Theme.Ink).Sized(112);
        joyStickBg = new Box(Theme.Ink.Faded(0.35f), 999).Edged(Theme.Text.Faded(0.5f)).Sized(Diameter).With(joyStick);
        this.Fill().Blocking().Add(joyStickBg.Hidden());
    }

    /// <summary>The tilt, of length 1 at most.</summary>
    public Vector2 inputVector { get; private set; }

    protected override bool KeepsDrag => true;

    /// <summary>The direction alone: of length 1, or 0 while the stick is at rest.</summary>
    public Vector2 GetMoveVector() => inputVector.Length() > 1e-5f ? Vector2.Normalize(inputVector) : Vector2.Zero;

    protected override void OnPointerDown(Vector2 point)
    {
        joyStickBg.Active = true;
        joyStickBg.WorldPosition = point;
        Tilt(Vector2.Zero);
    }

    protected override void OnPointerDrag(Vector2 point) => Tilt(2 * joyStickBg.ToLocal(point) / Diameter);

    protected override void OnPointerUp(Vector2 point) => OnHidden();

    protected override void OnHidden()
    {
        Tilt(Vector2.Zero);
        joyStickBg.Active = false;
    }

    void Tilt(Vector2 tilt)
    {
        inputVector = tilt.Length() > 1 ? Vector2.Normalize(tilt) : tilt;
        joyStick.Position = inputVector * Diameter / 3;
    }
}
