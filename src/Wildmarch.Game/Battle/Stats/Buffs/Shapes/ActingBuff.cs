namespace Wildmarch.Battle.Stats;

/// <summary>A buff that adds to no stat, but does something each time it fires.</summary>
internal sealed class ActingBuff(Trigger on, Action<BuffEvent> act) : ReactiveBuff
{
    private bool _hasFired;

    public bool Once { get; init; }

    /// <summary>The seconds after firing in which it does not fire again.</summary>
    public float Cooldown { get; init; }

    /// <summary>Heals a share of maximum health. A hit that lands after its maker fell must not raise the dead.</summary>
    public static BuffModel Healing(Trigger on) => new ActingBuff(on.WhileAlive(), e => e.Owner.RestoreHp(e.Value));

    public static void GiveShield(BuffEvent e) => e.Owner.BuffShieldByMaxHp(e.Value);

    /// <summary>Raises the buff's own stat for the rest of the battle.</summary>
    public static void RaiseForGood(BuffEvent e) =>
        e.Owner.BuffStat(e.Buff.StatType, e.Value, e.Buff.BuffItem.StatModifyType);

    public override void Update(CharacterModel owner) => CountDown();

    protected override void Answer(BuffEvent e)
    {
        if ((Once && _hasFired) || Duration > 0 || !on.Fires(e))
            return;

        // Marked first: a heal changes health, which brings the buff here again.
        (_hasFired, Duration) = (true, Cooldown);
        act(e);
    }
}
