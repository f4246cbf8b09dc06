namespace Wildmarch.Battle.Entities;

/// <summary>The hero whose loaded charges each add a swing to an attack.</summary>
public sealed class HeroEntity1002 : HeroEntity
{
    private int _currentBullet;

    public override int GetAttackCount() => Math.Max(_currentBullet, 1);

    public override void OneAttackDone()
    {
        base.OneAttackDone();
        _currentBullet = Math.Max(_currentBullet - 1, 0);
        HUD?.UpdateAtkNumber(_currentBullet);
    }
}
