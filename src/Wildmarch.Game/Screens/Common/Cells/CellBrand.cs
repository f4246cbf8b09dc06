namespace Wildmarch.Screens.Common;

/// <summary>
/// A brand hero or brand pet in a small cell: its picture on its rarity's frame with a "+n" badge for the step within
/// that rarity, or, as fragments, a plain frame with the fragment mark and the count. A reward of exactly the
/// fragments that make a rarity step is shown as that step when the fragment look is not forced. A brand hero is
/// drawn on a crest with its portrait where <see cref="ShowFrame"/> is on (its own windows), and on a hexagon with
/// its emblem elsewhere; a brand pet keeps the card of other items.
/// </summary>
public sealed class CellBrand : ItemCell
{
    private readonly RarityShine _shine;
    private readonly Image _special;
    private readonly Label _rarityLevel;
    private readonly Image _fragment;
    private readonly Image _equipped;
    private readonly RedDot _dot;

    public CellBrand(float size = Theme.CellSize)
        : base(size)
    {
        _shine = Add(new RarityShine());
        _special = AddMark(Anchor.TopRight, Icons.Crown, 0.3f);
        _fragment = AddMark(Anchor.TopLeft, Icons.Fragment);
        _equipped = AddMark(Anchor.BottomLeft, Icons.Check, 0.3f);
        _rarityLevel = AddText(Anchor.TopLeft).Colored(Theme.Highlight);
        _dot = Add(Kit.RedDot());
    }

    /// <summary>A brand hero on its crest with its portrait, rather than on a hexagon with its emblem.</summary>
    public bool ShowFrame { get; init; }

    public BrandType BrandType { get; private set; }

    public BrandPetConfigItem? BrandConfig { get; private set; }

    public IUserBrandData? BrandData { get; private set; }

    /// <summary>The count of a reward; 0 for a cell that shows a record.</summary>
    public long Number { get; private set; }

    public int RarityLevel { get; private set; }

    public RarityType ShownRarity => Frame.Rarity;

    /// <summary>A reward of brand fragments, shown on a record of the brand that is not saved.</summary>
    public void LoadBrand(ResourceData reward, bool alwaysShowFragment = true)
    {
        var type = reward.ResourceType == ResourceType.BrandHeroFragment ? BrandType.BrandHero : BrandType.BrandPet;
        var config = DataManager.Config.GetBrandConfigItem(type, reward.ResourceId);
        UserBrandData? shown =
            type == BrandType.BrandHero
                ? new UserBrandHeroData(reward.ResourceId, reward.RarityLevel)
                : new UserBrandPetData(reward.ResourceId, reward.RarityLevel);
        Show(type, config, shown, reward.ResourceNumber, alwaysShowFragment);
    }

    /// <summary>A brand as the player has it, or as it would start. Hidden without a record.</summary>
    public void LoadBrand(IUserBrandData? record, bool alwaysShowFragment = false)
    {
        if (record is null)
        {
            Active = false;
            return;
        }
        Show(record.BrandType, record.BrandConfig, record, 0, alwaysShowFragment);
    }

    public void ShowNotify(bool isShown) => _dot.Active = isShown;

    private void Show(
        BrandType type,
        BrandPetConfigItem? config,
        IUserBrandData? record,
        long number,
        bool alwaysShowFragment
    )
    {
        (BrandType, BrandConfig, BrandData, Number) = (type, config, record, number);
        if (config is null)
        {
            Active = false;
            return;
        }
        Active = true;
        RarityLevel = Math.Max(1, record?.RarityLevel ?? DataManager.Config.GetLevelStartBrand(type, config.Id));
        _equipped.Active = record is { IsEquipped: true } && number < 1;
        var special = config.SpecialType != SpecialType.Normal;
        _special.Active = special;
        var isHero = type == BrandType.BrandHero;
        Frame.Shape =
            !isHero ? FrameShape.Card
            : ShowFrame ? FrameShape.Crest
            : FrameShape.Hexagon;
        Frame.Icon.Sprite =
            isHero && ShowFrame
                ? SpriteAssetsLoader.GetBrandHeroIcon($"{config.Id}")
                : SpriteAssetsLoader.GetBrandIcon($"{config.Id}");
        var group = DataManager.Config.GetBrandUpgradeRarityConfigGroup(config.UpgradeGroupId);
        var step =
            alwaysShowFragment || group is null ? null
            : number < 1 ? group.GetRarityConfigByRarityLevel(RarityLevel)
            : group.GetRarityConfigByAllFragment(number);
        if (step is not null)
        {
            Frame.Rarity = step.RarityType;
            _rarityLevel.Text = step.LevelVisual >= 1 ? $"+{step.LevelVisual}" : "";
            _fragment.Active = false;
            Frame.Amount.Text = "";
        }
        else
        {
            Frame.Rarity = special ? RarityType.Epic : RarityType.Common;
            _rarityLevel.Text = "";
            _fragment.Active = true;
            Frame.Amount.Text = $"x{number}";
        }
        _shine.Active = Frame.Rarity >= RarityType.Legend;
    }
}
