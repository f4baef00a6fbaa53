namespace Everwick.Game;

/// <summary>A unit's pool of health or mana, with its regeneration.</summary>
public sealed class HPObject(Node owner)
{
    Action<double, double>? hpAction;
    double defaultHP;
    double recoverPerSecond;
    double recoverPerMonster;
    Alarm recover;

    public double maxHP { get; private set; }

    /// <summary>Below zero only in an infinite pool.</summary>
    public double currentHP { get; private set; }

    /// <summary>The pool also regenerates from nothing.</summary>
    public bool recoverableZero { get; init; }

    /// <summary>The pool is never clamped and never ends its unit.</summary>
    public bool isInfinite { get; set; }

    bool CanRecover => currentHP > 0 || recoverableZero;

    /// <summary>Removes every listener, the unit's own included.</summary>
    public void InitCallback() => hpAction = null;

    /// <summary>Adds a listener, which hears the maximum and the current value.</summary>
    public void SetCallback(Action<double, double> listener) => hpAction += listener;

    public void RemoveCallback(Action<double, double> listener) => hpAction -= listener;

    public double Get() => currentHP;

    public float GetPercent() => (float)(currentHP / maxHP);

    public void Set(double maxHP, float percent = 1)
    {
        defaultHP = maxHP;
        Set(percent);
    }

    /// <summary>Returns to the default maximum, filled to a share of it.</summary>
    public void Set(float percent)
    {
        (maxHP, currentHP) = (defaultHP, defaultHP * percent);
        recover.Stop();
    }

    /// <summary>Changes the rates. A second that is already running keeps running.</summary>
    public void SetRecoverData(double perSecond, double perMonster)
    {
        (recoverPerSecond, recoverPerMonster) = (perSecond, perMonster);
        if (!recover.IsSet)
            RestartRecover();
    }

    /// <summary>
    /// Moves the maximum and the current value together. That neither kills nor revives, and tells nobody.
    /// </summary>
    public void Charge(double amount)
    {
        defaultHP = maxHP += amount;
        if (CanRecover)
            currentHP = Math.Max(currentHP + amount, recoverableZero ? 0 : Math.Min(1, currentHP));
    }

    public void Damage(double damage)
    {
        if (!owner.IsShown)
            return;

        currentHP -= damage;
        if (!isInfinite)
        {
            currentHP = Math.Max(0, currentHP);
            RestartRecover();
        }

        hpAction?.Invoke(maxHP, currentHP);
    }

    public void RecoverMonsterKill()
    {
        if (recoverPerMonster > 0 && CanRecover)
            Recover(recoverPerMonster);
    }

    /// <summary>Called by the unit in each step.</summary>
    public void CheckRecover()
    {
        if (!recover.Rings() || !CanRecover)
            return;

        Recover(recoverPerSecond);
        RestartRecover();
    }

    void RestartRecover()
    {
        if (recoverPerSecond > 0 && currentHP < maxHP && CanRecover)
            recover.Set(1);
        else
            recover.Stop();
    }

    void Recover(double amount)
    {
        currentHP = Math.Min(maxHP, currentHP + amount);
        hpAction?.Invoke(maxHP, currentHP);
    }
}
