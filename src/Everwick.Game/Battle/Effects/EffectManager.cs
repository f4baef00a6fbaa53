namespace Everwick.Game;

/// <summary>The one pool of short-lived effects.</summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    readonly ObjectPooler<Effect> effectPooler = new("Prefabs/Effect/");

    /// <summary>An effect for the caller to place and play. It gives itself back.</summary>
    public Effect GetEffect(string name)
    {
        var effect = effectPooler.Get(name, this);
        effect.SetParent(this);
        return effect;
    }

    public T GetEffect<T>(string name) where T : Effect => (T)GetEffect(name);

    public void Put(Effect effect) => effectPooler.Put(effect);

    /// <summary>Destroys every effect, playing or not.</summary>
    public void Clear()
    {
        while (Children is [.., var last])
            last.Destroy();

        effectPooler.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BattleTemplates.Register(World.Current.Templates);
    }
}
