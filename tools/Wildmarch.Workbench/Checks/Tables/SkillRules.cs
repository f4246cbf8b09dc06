/*
 * Checks skills from two sides: whether their rows hold the numbers they need, and whether
 * somebody has them. Check first goes through the rows of the registered types with CheckTexts and
 * CanAct, then asks for the proc row of the special skills. CheckOwners then collects, through
 * SkillsOf, the skills that the tables hand out, tests which of them may stand together or in
 * which table, and ends with the skills nobody has.
 */
using static Wildmarch.Definitions.SkillType;

namespace Wildmarch.Workbench.Checks;

/// <summary>Every skill that can act is met in play, on an owner and with a row that let it.</summary>
internal sealed class SkillRules(ConfigDataManager config, CheckReport report, List<(string Name, object Table)> tables)
    : TableRules(config, report)
{
    /// <summary>The row that procs, crits and rage fire.</summary>
    private const int PROC_ROW = 1;

    /// <summary>Talents that work on one signature move.</summary>
    private static readonly Dictionary<SkillType, SkillType> Needs = new()
    {
        [NoahSecondPassive] = UltimateSlash,
        [ViFirstPassive] = ViActive,
        [ViSecondPassive] = ViActive,
    };

    /// <summary>The battle screen gives the first, and the second has nothing to boost.</summary>
    private static readonly SkillType[] Unowned = [ManualTest, GlowBoost];

    public override void Check()
    {
        foreach (var type in SkillRegistry.Types)
        foreach (var row in Config.Skills(type) ?? [])
        {
            var owner = $"Row {row.DataId} of the skill {type}";
            CheckTexts(row, owner);
            Require(CanAct(row), $"{owner} lacks a number without which it never acts, or never stops.");
        }
        // The pattern is a range over the enum's numeric order with both ends included, so a
        // member later placed between Dagger and LightningBoltReal falls under this rule too.
        foreach (
            var special in SkillRegistry.Types.Where(type =>
                type is Vulnerability or (>= Dagger and <= LightningBoltReal)
            )
        )
            Require(Config.Skill(special, PROC_ROW) is not null, $"The special {special} needs row {PROC_ROW}.");
        CheckOwners();
    }

    /// <summary>
    /// The first matching arm decides, so a type with needs of its own must stand above the last
    /// one, which covers the rest. There a row with a cooldown must also have a cast rate: Cooldown
    /// 5 with CastRate 0 fails, while Cooldown 0 passes with any rate. Earthshatter rows are cut
    /// out of the first arm and judged further down.
    /// </summary>
    private static bool CanAct(SkillDataConfigItem row) =>
        row switch
        {
            RageDefaultSkillDataConfigItem ultimate and not EarthshatterSkillDataConfigItem => ultimate
                is { BufDuration: > 0, BufItems.Length: > 0 },
            UltimateSlashSkillDataConfigItem slash => slash is { StepTime: > 0, Cooldown: > 0, CastRate: > 0 },
            BabyDragonSkillDataConfigItem storm => storm.StepTime > 0,
            PinkySkillDataConfigItem burst => burst is { Cooldown: > 0, NumberFireStrike: > 0, CastRange: > 0 },
            FireStrikeSkillDataConfigItem => row.CastRange > 0,
            SharpBladeSkillDataConfigItem or DaggerSkillDataConfigItem => row.Cooldown > 0
                || row.AttackCountTrigger > 0,
            BossAttackSkillDataConfigItem blows => blows.AttackNumber is >= 1 and <= 3,
            InvisibilityVeilSkillDataConfigItem veil => veil.HitEnd >= 1,
            DeathBuffSkillDataConfigItem gift => !gift.TargetTeammate,
            SummonTurretSkillDataConfigItem turret => turret.AttackTrigger > 0,
            SuperMissileSkillDataConfigItem missile => missile is { TriggerNumber: > 0, DamageRange: > 0 },
            HeavenMarkSkillDataConfigItem mark => mark.DamageRange > 0,
            HeavenWrathSkillDataConfigItem wrath => wrath.DamageRange > 0,
            SonicWaveSkillDataConfigItem wave => wave.DamageRange > 0,
            _ => row.Cooldown <= 0 || row.CastRate > 0,
        };

    private void CheckTexts(SkillDataConfigItem row, string owner)
    {
        // Empty keys are left out, so a row may go without a name or description.
        Texts(owner, [.. new[] { row.Name, row.Description }.Where(key => key.Length > 0)]);
        // Only a row with a description has a text to hold against its buffs, hence the first arm.
        // Rows of other kinds give no buffs, and the loop below does nothing for them.
        var buffs = row switch
        {
            _ when row.Description.Length == 0 => [],
            RageDefaultSkillDataConfigItem ultimate => Array.ConvertAll(ultimate.BufItems, item => item.BuffStatItem),
            PassiveSkillDataConfigItem talent => talent.Buffs,
            _ => [],
        };
        foreach (var buff in buffs)
            TextStates(row.Description, buff, owner);
    }

    private void CheckOwners()
    {
        // A type counts as given to heroes by default when at least one of its rows has
        // DefaultSkill set; a type without rows compares null with true and drops out.
        var ofEveryHero = SkillRegistry.Types.Where(type => Config.Skills(type)?.Any(row => row.DefaultSkill) == true);
        HashSet<SkillType> owned = [.. Unowned, .. ofEveryHero];
        foreach (var (name, table) in tables)
        {
            // One set for the whole table, so the pairs below are satisfied when talent and move
            // occur anywhere in the same table, not necessarily in the same row.
            var skills = ReferenceRules.Walk(table).SelectMany(SkillsOf).ToHashSet();
            owned.UnionWith(skills);
            // The rule runs one way: ViFirstPassive without ViActive is a fault, ViActive alone is
            // not.
            foreach (var (talent, move) in Needs)
                Require(!skills.Contains(talent) || skills.Contains(move), $"{name} has {talent} without {move}.");
            Require(
                table is BossConfig || !skills.Overlaps([BossAttack, BerserkPower]),
                $"{name} has a skill that is for bosses only."
            );
            // Compares the full table name, so only the table named BossConfig3008 may hold this
            // skill.
            Require(
                name == $"{nameof(BossConfig)}3008" || !skills.Contains(SummonMissile),
                $"{name} has {SummonMissile}, for which only the boss 3008 has paths."
            );
        }
        // Has to follow the loop, which fills owned table by table. A skill nobody has is a fault
        // only if a strategy exists for it; without one there is nothing that could act.
        foreach (var type in SkillRegistry.Types.Except(Inert.Skills).Except(owned))
            Require(SkillRegistry.GetSkillStrategy(type) is null, $"Nobody has the skill {type}.");
    }

    /// <summary>
    /// Lists the skills a record hands out. A BuffTargetItem counts only when its stat is None or
    /// CardActive; with another stat it improves a skill and does not make its holder an owner.
    /// Opponent levels name their skills in one comma-separated string, and an unrecognised name
    /// becomes None: \"Dagger,Foo\" gives Dagger and None.
    /// </summary>
    private static IEnumerable<SkillType> SkillsOf(object record) =>
        record switch
        {
            SkillIdentity skill => [skill.SkillType],
            BuffTargetItem { BuffStatItem.StatType: StatType.None or StatType.CardActive } grant => [grant.SkillType],
            PetConfigItem pet => [pet.SkillType],
            OpponentLevelConfigItem level => level
                .SkillTypes.Split(',')
                .Select(name => Enum.TryParse<SkillType>(name, out var type) ? type : None),
            _ => [],
        };
}
