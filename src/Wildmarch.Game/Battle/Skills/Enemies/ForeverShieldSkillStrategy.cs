/*
 * Runs one endless search-and-guard loop per caster, started when the caster is ready and ended by
 * its LifeToken. FindWard supplies a candidate, and the loop then sleeps until that ward dies or
 * loses its link.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Keeps one teammate of another kind tethered, which lets it block blows, and finds another when the tether breaks.</summary>
public sealed class ForeverShieldSkillStrategy : PassiveStrategy<SkillModel<ForeverShieldSkillDataConfigItem>>
{
    private const float SEARCH_SECONDS = 0.4f;
    private const float SETTLE_SECONDS = 0.25f;

    protected override void InitActions() => WhenCasterIsReady(() => ProtectAsync(Caster.LifeToken).Forget());

    private async Task ProtectAsync(CancellationToken life)
    {
        while (true)
        {
            await Wait.Seconds(SEARCH_SECONDS, life);
            if (FindWard() is not { } ward)
                continue;
            BattleSounds.TryPlay(SkillType, life);
            ward.GetAffected(
                Caster,
                [new BlockDamageLinkNonDurationStatusEffectModel(Model.Row.BlockChance, Model.Row.RangeBuff)]
            );
            // Gives the link time to show on the ward; if it were not yet reported, the wait below
            // would end at once.
            await Wait.Seconds(SETTLE_SECONDS, life);
            await Wait.Until(() => ward.IsDead || !ward.HaveBlockDamageLink, life);
        }
    }

    private CharacterEntity? FindWard()
    {
        // Mates that already have a link are passed over, as are those of the caster's own kind.
        var wards = Caster.MinionsWithin(
            Model.Row.RangeBuff,
            mate => mate.Model.EntityId != Caster.Model.EntityId && !mate.HaveBlockDamageLink
        );
        return wards.Count > 0 ? Rng.Pick(wards) : null;
    }
}
