namespace Everwick.Game;

/// <summary>A counter at the edge of the screen with an arrow towards an enemy.</summary>
public sealed class EnemyIndicator : Widget
{
    const float Diameter = 56;

    /// <summary>Where its middle may go: out to the sides, below the HUD's columns and above its lower bars.</summary>
    static readonly Bounds Room = new(new(66 - Screen.Width / 2, -380), new(Screen.Width / 2 - 66, 60));

    readonly Widget rotateObj;
    readonly Label numText;

    public EnemyIndicator()
    {
        var arrow = new Image(Sprite.Load("Graphic/UI/caret_right"))
        {
            Color = Theme.Danger,
            Position = new(Diameter * 0.7f, 0),
        };
        rotateObj = new Widget().Covering().With(arrow.Sized(44).Pinned());
        var disc = new Box(Theme.Glass, Diameter / 2).Edged(Theme.Danger).Covering();
        this.Sized(Diameter).Pinned().With(rotateObj, disc, Kit.Caption(out numText).Colored(Theme.Text).Covering());
    }

    public int Count { get; private set; }

    public void SetTarget(Camera cam, Node target, int num)
    {
        if (num != Count)
            numText.Text = (Count = num).ToInvariant();

        rotateObj.Rotation = Util.GetAngle(cam.WorldPosition, target.Position);
        Position = Room.Clamp(cam.WorldToCanvas(target.Position));
    }
}
