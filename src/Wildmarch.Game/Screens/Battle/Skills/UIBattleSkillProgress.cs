namespace Wildmarch.Screens.Battle;

/// <summary>A skill that the hero uses unasked: its cooldown, a flash when it fires, and its description on a tap.</summary>
public sealed class UIBattleSkillProgress : PerfectButton
{
    private const float SIDE = 116;

    private readonly Image _icon = new Image().Anchored(0.13f, 0.13f, 0.87f, 0.87f);

    // What a skill waits for takes a second line rather than shrinking, or reaching over the wheels beside it; a
    // little past its own wheel's edge, into the gap between wheels, it may reach, so that "100 rage" stays one line.
    private const float WORDS_OVERHANG = 6;

    private readonly CooldownCover _cooldown = new(Box.Round, Theme.SmallText)
    {
        ShowsTimeUncovered = true,
        Wraps = true,
        WordsOverhang = WORDS_OVERHANG,
    };
    private readonly RarityShine _lasting = new() { Color = Theme.Highlight };
    private SkillStrategy? _skill;

    // The words about a skill stand over a fight that goes on beneath them: they go by themselves once read, if no
    // press has put them away first.
    public const float INFO_SECONDS = 3;

    // One attack still missing is said in the singular.
    private const string ONE = "1";

    public UIBattleSkillProgress() => this.Size(SIDE).With(_icon, _cooldown, _lasting).OnClick(ShowInfo).Hidden();

    public void Init(SkillStrategy skill)
    {
        _skill?.OnTriggered -= ShowTriggerVFX;
        _skill = skill;
        skill.OnTriggered += ShowTriggerVFX;
        _lasting.KillTweens();
        (_lasting.Active, Active) = (false, true);
        Name = skill.OwnerSkillModel.SkillGroup == SkillGroup.Rage ? "rage_wheel" : "skill_wheel";

        _cooldown.Wording = WordingOf(skill.OwnerSkillModel);
        var (icon, rarity) = LookOf(skill.OwnerSkillModel);
        var palette = rarity is { } known ? Theme.Of(known) : Theme.Chrome;
        (_icon.Sprite, Background) = (icon, palette.Framed with { Radius = Box.Round, Bevel = 9 });
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_skill is null || _lasting.Active)
            return;
        // More left than a whole cooldown is drawn as an uncovered icon.
        var progress = _skill.ProgressCooldown;
        _cooldown.Show(progress > 1 ? 0 : progress, _skill.CurrentCooldown, _skill.ConvertNumberFormat);
    }

    protected override void OnDestroyed() => _skill?.OnTriggered -= ShowTriggerVFX;

    /// <summary>
    /// A skill that waits for rage or for attacks, not for time, says what its number counts: the rage, or the
    /// attacks of the kind it gathers, still missing.
    /// </summary>
    private static Func<string, string>? WordingOf(SkillModel skill) =>
        skill.SkillGroup == SkillGroup.Rage ? static rage => Tr("battle_rage_missing", rage)
        : skill.SkillType is SkillType.SummonTurret or SkillType.SuperMissile
            ? static attacks => Tr(attacks == ONE ? "battle_attacks_missing_one" : "battle_attacks_missing", attacks)
        : null;

    private static (Sprite Icon, RarityType? Rarity) LookOf(SkillModel skill)
    {
        if (SourceItem(skill) is { } item)
            return (SpriteAssetsLoader.GetEquipmentIcon(skill.SourceId), item.EquipmentRarity);
        var brand =
            skill.SourceType == StatSourceType.BrandHero && int.TryParse(skill.SourceId, out var id)
                ? DataManager.Local.GetBrandHero(id)
                : null;
        return (SpriteAssetsLoader.GetSkillIcon(skill.SkillType, skill.SkillId), brand?.Rarity);
    }

    /// <summary>The worn item that a rage skill comes from.</summary>
    private static EquipmentData? SourceItem(SkillModel skill) =>
        skill.SkillGroup == SkillGroup.Rage
            ? DataManager.Local.GetEquippedEquipments().Find(item => $"{item.Id}" == skill.SourceId)
            : null;

    private void ShowTriggerVFX()
    {
        _icon.KillTweens(complete: true);
        _icon.PunchScale(new(0.45f), 0.4f).SetRealTime();
        if (_skill is not { AvailableTimeToCanvas: > 0 and var seconds })
            return;
        (_lasting.Active, _cooldown.Active) = (true, false);
        _lasting.KillTweens();
        Tween.Call(seconds, () => _lasting.Active = false).SetTarget(_lasting).SetRealTime();
    }

    private void ShowInfo()
    {
        var skill = _skill!.OwnerSkillModel;
        // A rage skill is named after the item that it comes from, whether or not that is still worn.
        var titleKey =
            skill.SkillGroup == SkillGroup.Rage ? $"equipment_{skill.SourceId}" : skill.SkillType.ToSnakeCase();
        Tooltip.ShowTooltipsFor(INFO_SECONDS, null, Tr(titleKey), Tr(skill.ConfigItem.Description), this);
    }
}
