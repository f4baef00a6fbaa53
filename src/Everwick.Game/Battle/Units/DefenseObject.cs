namespace Everwick.Game;

/// <summary>What the hero guards on a defence map. It crumbles in three steps, and its ruin stays standing.</summary>
public sealed class DefenseObject : Character
{
    string skin = "";

    public DefenseObject(string figurePath) : base(figurePath, Side.PLAYER) => hp.SetCallback((_, _) => ShowWear());

    public override void Init()
    {
        base.Init();
        ShowWear();
    }

    public override void Dead()
    {
        state = State.DEAD;
        PlayAt("death", 1);
        Field?.PutCharacter(this);
    }

    void ShowWear()
    {
        var worn = hp.GetPercent() switch { < 0.3f => "object_3", < 0.7f => "object_2", _ => "object_1" };
        if (worn != skin)
            SetSkeletonSkin(skin = worn);
    }
}
