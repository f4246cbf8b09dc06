/*
 * Shows which skill stages a pet has and the levels at which the others wake. InitializeAsync
 * checks its data, fills in the icon and name, then awaits Stages and turns each tuple into a card
 * with Row. Stages joins the pet's config, which gives the skill type, with the rarity's level
 * rewards, which give the levels, and the skill entries, which give the text keys. It touches no
 * widget, so it can be called without opening the window.
 */
namespace Wildmarch.Screens.Pets;

public sealed class PetSkillInfoModalData(
    bool isPreview,
    PetFragmentConfigItem? config,
    UserPetFragmentData? record,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public bool IsPreview { get; } = isPreview;
    public PetFragmentConfigItem? Config { get; } = config;
    public UserPetFragmentData? Record { get; } = record;
}

/// <summary>A pet's skill stages, each with the level that wakes it; those above the pet's level are covered.</summary>
[Template(ModalId.PET_SKILL_INFO)]
public sealed class PetSkillInfoModal : Modal<PetSkillInfoModalData>
{
    private readonly Image _icon = Kit.Icon(size: 150);
    private readonly Label _name = Kit.Body("", Theme.LargeText).Left();
    private readonly Column _rows = Column().Gap(10);

    /// <summary>Each stage: the level that wakes it, its text key, and whether the pet has it.</summary>
    public static async Task<List<(int Level, string Key, bool IsUnlocked)>> Stages(
        PetFragmentConfigItem config,
        int level,
        CancellationToken token
    )
    {
        var pet = await DataManager.Config.GetPetConfigItem(config.FragmentId, token);
        var bonuses = DataManager.Config.GetPetUpgradeLevelBonusItem(config.RarityType) ?? [];
        var skills = await DataManager.Config.GetSkillConfigItems(pet.SkillType, token) ?? [];
        // Rewards and skills are matched by position: the first reward that allows a skill wakes
        // the first skill, and so on, so the order of both lists matters. Take keeps skills[k] in
        // range; three such rewards with two skills give two stages. A missing reward table or
        // skill list gives no stages.
        return
        [
            .. bonuses
                .Where(bonus => bonus.SkillIdentity.IsAllowSkill)
                .Take(skills.Length)
                .Select(
                    (bonus, k) =>
                        (
                            bonus.UpgradedLevel,
                            $"pet_{config.FragmentId}_skill_{skills[k].DataId}_desc",
                            level >= bonus.UpgradedLevel
                        )
                ),
        ];
    }

    protected override Widget Build() => Kit.Window("pet_skill_title", Kit.ListRow(_icon, _name), Scroll(_rows)).Tall();

    protected override async Task InitializeAsync(PetSkillInfoModalData data)
    {
        // A preview needs no record because it is read as level 1. Otherwise the level comes from
        // the record, so the window closes without one.
        if (data.Config is not { } config || (!data.IsPreview && data.Record is null))
        {
            Close(false);
            return;
        }
        _icon.Sprite = SpriteAssetsLoader.GetPetIcon(config.FragmentId);
        _icon.Background = Theme.Of(config.RarityType).Framed;
        _name.Text = Tr($"pet_name_{config.FragmentId}");
        int level = data.IsPreview ? 1 : data.Record!.Level;
        var stages = await Stages(config, level, DestroyToken);
        _rows.SetChildren(stages.Select(Row));
    }

    private static Widget Row((int Level, string Key, bool IsUnlocked) stage)
    {
        var row = Kit.Card(
                Kit.Body(Tr("cell_level", stage.Level), Theme.LargeText).Left(),
                Kit.Paragraph(Tr(stage.Key)).Left()
            )
            .Gap(6)
            .Padding(24, 16);
        // The cover is stacked over the finished card, so a locked stage is built with the same
        // level and text as an unlocked one.
        return stage.IsUnlocked ? row : Stack(row, Kit.Cover(Icons.Lock));
    }
}
