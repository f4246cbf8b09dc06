namespace Wildmarch.Screens.Common;

/// <summary>A piece of equipment, or a merge material: its rarity, slot, level and merge level.</summary>
public class CellEquipment : ItemCell
{
    private const int PREVIEW_RARITY_LEVEL = 4;
    private const float WANTED_OPACITY = 0.5f;

    private readonly RarityShine _shine;
    private readonly Image _type;
    private readonly Label _mergeLevel;
    private readonly Image _special;
    private readonly Image _equipped;
    private readonly Image _better;
    private readonly RedDot _dot;

    public CellEquipment(float size = Theme.CellSize)
        : base(size)
    {
        _shine = Add(new RarityShine());
        _type = AddMark(Anchor.TopLeft);
        _mergeLevel = AddText(Anchor.TopRight).Colored(Theme.Highlight);
        _special = AddMark(Anchor.Top, Icons.Crown, 0.26f);
        _equipped = AddMark(Anchor.Left, Icons.Check);
        _better = AddMark(Anchor.Right, Icons.ArrowUp, 0.3f);
        _dot = Add(Kit.RedDot());
    }

    public EquipmentConfigItem? EquipmentConfig { get; private set; }

    public EquipmentData? EquipmentData { get; private set; }

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>A merge material has a picture for each rarity.</summary>
    public static Sprite IconOf(int equipmentId, RarityType rarity) =>
        SpriteAssetsLoader.GetEquipmentIcon(
            IsMaterial(Config.GetEquipmentConfigItem(equipmentId)) ? $"{equipmentId}_{rarity}" : $"{equipmentId}"
        );

    /// <summary>Null hides the cell.</summary>
    public void LoadEquipment(EquipmentData? equipmentData, EquipmentConfigItem? equipmentConfig = null) =>
        Load(equipmentData, equipmentConfig ?? equipmentData?.EquipmentConfig, number: 0);

    /// <summary>A reward or an offer, at its own level: a piece raised in the forge keeps the levels it had.</summary>
    public void LoadEquipment(ResourceData resource)
    {
        if (Config.GetEquipmentConfigItem(resource.ResourceId) is { } config)
        {
            var piece = new EquipmentData(resource.ResourceId, Math.Max(1, resource.Level), resource.RarityLevel);
            Load(piece, config, resource.ResourceNumber);
        }
        else
            Log.Warning($"LoadEquipment - EQUIPMENT NOT FOUND - ID: {resource.ResourceId}");
    }

    /// <summary>A preview of a piece that the player need not own.</summary>
    public void LoadEquipment(int equipmentId) =>
        LoadEquipment(new EquipmentData(equipmentId, 1, PREVIEW_RARITY_LEVEL));

    /// <summary>Any merge material of a slot and a rarity.</summary>
    public void LoadEquipmentResource(EquipmentType type, RarityType rarity, int number)
    {
        var material = Config.GetEquipmentConfigItem(EquipmentSetType.MergeResourceSet, type);
        _equipped.Active = _special.Active = _shine.Active = false;
        _mergeLevel.Text = "";
        ShowLook(material is null ? null : IconOf(material.Id, rarity), rarity, type);
        ShowNumber(number);
    }

    public void ShowNumber(long number) => Frame.Amount.Text = number > 0 ? $"x{number}" : "";

    public void ShowNotify(bool show) => _dot.Active = show;

    public void ShowBetterIcon(bool show) => _better.Active = show;

    /// <summary>Tints the picture, and greys the cell for any tint but white.</summary>
    /// <summary>
    /// Something wanted but not yet there, such as a merge's result or a missing material: in its own colours and
    /// frame, faded.
    /// </summary>
    public void ShowAsWanted(bool isWanted)
    {
        SetColor(Color.White);
        Opacity = isWanted ? WANTED_OPACITY : 1;
    }

    public void SetColor(Color color) => (Frame.Icon.Color, Frame.Grey) = (color, color != Color.White);

    private static bool IsMaterial(EquipmentConfigItem? config) =>
        config?.EquipmentSetType == EquipmentSetType.MergeResourceSet;

    private void Load(EquipmentData? data, EquipmentConfigItem? config, long number)
    {
        (EquipmentData, EquipmentConfig) = (data, config);
        if (data is null || config is null)
        {
            Active = false;
            return;
        }

        var row = Config.GetEquipmentRatityConfig(Math.Max(1, data.EquipmentRarityLevel));
        var isMaterial = IsMaterial(config);
        ShowLook(IconOf(config.Id, row.RarityType), row.RarityType, isMaterial ? null : config.EquipmentType);
        _shine.Active = row.RarityType > RarityType.Epic;
        _shine.Color = row.RarityType == RarityType.Legend ? Theme.Yellow.Light : Theme.Red.Light;
        _mergeLevel.Text = row.LevelVisual >= 1 ? $"+{row.LevelVisual}" : "";
        _equipped.Active = !isMaterial && data.IsEquipped;
        _special.Active = !isMaterial && config.Special;
        _dot.Active &= !isMaterial;
        if (isMaterial)
            Frame.Amount.Text =
                $"x{(number >= 1 ? number : DataManager.Local.CountEquipment(config.EquipmentSetType, config.EquipmentType, row.RarityType))}";
        else
            Frame.Amount.Text = $"{Tr("level_short").TrimEnd('.')}. {Math.Max(1, data.EquipmentLevel)}";
    }

    private void ShowLook(Sprite? icon, RarityType rarity, EquipmentType? slot)
    {
        SetColor(Color.White);
        (Frame.Icon.Sprite, Frame.Rarity) = (icon, rarity);
        _type.Visible(slot is not null).Sprite = slot is null
            ? null
            : SpriteAssetsLoader.GetEquipmentIcon($"type_{slot}");
        Active = true;
    }
}
