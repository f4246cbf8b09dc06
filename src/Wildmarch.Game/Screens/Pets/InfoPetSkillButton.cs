namespace Wildmarch.Screens.Pets;

/// <summary>The pet's skill, at the stage its level has woken; a tap lists every stage.</summary>
public sealed class InfoPetSkillButton : PetUIStrategy
{
    private readonly Image _icon = Kit.Icon(size: 110);
    private readonly Label _level = ItemFrame.CornerText(Theme.CellSize, Anchor.BottomRight).Margin(6);

    public InfoPetSkillButton() =>
        this.With(
            Kit.Tappable(
                    Column(
                            Stack(_icon, _level).Size(130, 130).Background(Theme.Well),
                            Kit.Text(Tr("pet_skill"), 30).Centered()
                        )
                        .Gap(4),
                    Open
                )
                .Named("pet_skill")
        );

    /// <summary>The skill's stage at a level: how many bonuses of the rarity up to that level wake a skill step.</summary>
    public static int SkillLevel(RarityType rarity, int level, bool isPreview) =>
        isPreview
            ? 1
            : (DataManager.Config.GetPetUpgradeLevelBonusItem(rarity) ?? []).Count(bonus =>
                bonus.SkillIdentity.IsAllowSkill && bonus.UpgradedLevel <= level
            );

    public override void UpdateUI() { }

    protected override void Init()
    {
        _icon.Sprite = SpriteAssetsLoader.GetPetIcon(PetId);
        _level.Text = Tr("cell_level", SkillLevel(Rarity, ShownLevel, IsPreview));
    }

    private void Open() =>
        ScreenNavigator.Open(ModalId.PET_SKILL_INFO, new PetSkillInfoModalData(IsPreview, Config, Record));
}
