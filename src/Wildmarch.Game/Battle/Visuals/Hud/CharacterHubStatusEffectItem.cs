/*
 * Pairs a fixed picture, chosen from the source when the icon is made, with a label for the stack
 * number. CharacterHubStatusEffect calls Show each time it puts the icon up, which clears the
 * label; SetNumber then fills it and plays the pop.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>The icon of one source of lasting effects. It pops whenever its stack number changes.</summary>
public sealed class CharacterHubStatusEffectItem : Node, IStatusIcon
{
    private const float SIDE = 1.05f;
    private const float POP_SCALE = 1.25f;
    private const float POP_SECONDS = 0.12f;

    /// <summary>
    /// Sits a third of the icon's side right of and below the centre, at (0.35, -0.35).
    /// </summary>
    private readonly TextVisual _label;
    /// <summary>
    /// The number last set, kept so that a repeated one can be told from a change; -1 after Show.
    /// </summary>
    private int _number;

    public CharacterHubStatusEffectItem(StatSourceType sourceType, string sourceId)
    {
        Add(new SpriteVisual(IconOf(sourceType, sourceId)) { Layer = SortLayer.Foreground, Size = new Vector2(SIDE) });
        _label = Add(
            new TextVisual
            {
                Layer = SortLayer.Foreground,
                Order = 1,
                FontSize = 0.62f,
                Position = new Vector2(SIDE, -SIDE) / 3,
            }
        );
    }

    /// <summary>The picture of whatever an effect comes from.</summary>
    public static Sprite IconOf(StatSourceType sourceType, string sourceId) =>
        sourceType switch
        {
            StatSourceType.Hero or StatSourceType.HeroSkill => SpriteAssetsLoader.GetHeroIcon(sourceId),
            StatSourceType.Equipment => SpriteAssetsLoader.GetEquipmentIcon(sourceId),
            StatSourceType.Skill when SkillNamedBy(sourceId) is { } skill => SpriteAssetsLoader.GetSkillIcon(skill),
            // A hero's or a pet's skill goes by its owner's id.
            StatSourceType.Skill => SpriteAssetsLoader.Find(SpriteAtlasKey.SPRITE_PET_ATLAS, sourceId)
                ?? SpriteAssetsLoader.GetHeroIcon(sourceId),
            StatSourceType.CardBuff => SpriteAssetsLoader.GetCardBuffIcon(sourceId),
            StatSourceType.StatusEffect => SpriteAssetsLoader.GetStatIcon($"status_{Unnumbered(sourceId)}"),
            StatSourceType.Perk => SpriteAssetsLoader.GetStatIcon($"status_{sourceId}"),
            StatSourceType.Pet => SpriteAssetsLoader.GetPetIcon(sourceId),
            StatSourceType.Artifact => SpriteAssetsLoader.GetArtifactIcon(sourceId),
            StatSourceType.Glow => SpriteAssetsLoader.GetGlowIcon(sourceId),
            StatSourceType.BrandPet => SpriteAssetsLoader.GetBrandIcon(sourceId),
            StatSourceType.BrandHero => SpriteAssetsLoader.GetBrandHeroIcon(sourceId),
            StatSourceType.Gem => SpriteAssetsLoader.GetResourceIcon(nameof(ResourceType.Gemstone)),
            StatSourceType.SkillTree => SpriteAssetsLoader.GetResourceIcon(ResourceType.HeroStatSkillTree),
            StatSourceType.Revive => SpriteAssetsLoader.GetStatIcon(StatType.ReviveWithHpOnce),
            StatSourceType.EquipmentSet => Sprites.Get("symbols/helm"),
            StatSourceType.Upgrade => Sprites.Get("symbols/anvil"),
            StatSourceType.Blessing => Sprites.Get("symbols/halo"),
            StatSourceType.SpecialStage => Sprites.Get("symbols/clover"),
            _ => SpriteAssetsLoader.GetStatIcon($"status_{StatusEffectType.BuffStatIncrease}"),
        };

    /// <summary>
    /// The -1 differs from any count of zero or more, so the first SetNumber after this always goes
    /// through and pops, even for a single stack.
    /// </summary>
    public void Show() => (Active, _number, _label.Text) = (true, -1, "");

    public void SetNumber(int number)
    {
        // Callers may repeat the same number freely: the pop plays only on a change.
        if (number == _number)
            return;
        _number = number;
        // A single stack, or none, goes without a figure, but the change still pops.
        _label.Text = number > 1 ? $"{number}" : "";
        // A pop cut short leaves the icon enlarged. Without the reset to one, the next pop would
        // start from that size and swing back to it, and the icon would stay too large.
        this.KillTweens();
        Scale = Vector2.One;
        // Two yoyo loops are one swing out and one back, so the icon ends at the scale it began
        // with.
        this.ScaleTo(POP_SCALE, POP_SECONDS).SetLoops(2, yoyo: true);
    }

    /// <summary>Sources of one kind are told apart by a number, as in "berserk_power_17", but share their picture.</summary>
    private static string Unnumbered(string sourceId) => sourceId.TrimEnd("0123456789".ToCharArray()).TrimEnd('_');

    /// <summary>
    /// Matches an id to a skill by name, without its number, underscores or case:
    /// "berserk_power_17" is looked up as "berserkpower". An id of digits alone is trimmed to
    /// nothing and fails to parse, where Enum.TryParse would have taken the bare number as a value.
    /// Null sends IconOf on to its next Skill case, which looks the id up as an owner's.
    /// </summary>
    private static SkillType? SkillNamedBy(string sourceId) =>
        Enum.TryParse<SkillType>(Unnumbered(sourceId).Replace("_", ""), ignoreCase: true, out var skill) ? skill : null;
}
