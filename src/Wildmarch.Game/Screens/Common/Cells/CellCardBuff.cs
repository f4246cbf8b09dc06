/*
 * Draws a battle card in one of two layouts, fixed by the constructor used. Loading by id looks
 * the card up and hands over to the load by config, which sets the listener, picture and rarity,
 * then passes the level to LoadLevel for the stars. The lock, border and equipped mark are set by
 * separate calls. SetLock belongs after Load, because it reads Data and because Load gives the
 * frame the card's own rarity again.
 */
namespace Wildmarch.Screens.Common;

/// <summary>A battle card: a tall card with its name and description, or just its icon and stars.</summary>
public class CellCardBuff : OptionalButton
{
    private readonly Label _name = CardName.Of(34);
    private readonly Label _description = Kit.Paragraph(size: Theme.SmallText)
        .Padding(12, 8)
        .Background(Theme.Paper.Light, 20);
    private readonly Label _rarity = Kit.Text(size: Theme.SmallText);
    private readonly StarRow _stars;
    private readonly Widget _lock = Kit.Cover(Icons.Lock);
    private readonly Image _equipped = Kit.Icon(Icons.Check).Pin(Anchor.TopRight, 8, -8).Hidden();
    /// <summary>
    /// True when the name, rarity and description labels were never placed in the cell, so Load
    /// leaves them unfilled.
    /// </summary>
    private readonly bool _isCompact;

    /// <summary>The tall card.</summary>
    public CellCardBuff()
    {
        Frame = new ItemFrame(size: 170).With(_lock);
        _stars = new StarRow(40).Height(40);
        this.Size(310, 580)
            .Padding(18, 16, 18, 26)
            .With(Column(_name, Frame, _rarity, _description.Grow(), _stars).Gap(8), _equipped);
    }

    /// <summary>The icon and stars alone, in a square of this size.</summary>
    public CellCardBuff(float size)
    {
        _isCompact = true;
        Frame = new ItemFrame(size: size).With(_lock);
        // The stars scale with the cell: a size of 180 gives stars of 40.
        _stars = new StarRow(size / 4.5f).Pin(Anchor.Bottom, 0, 6);
        this.Size(size).With(Frame, _stars, _equipped);
    }

    public CardBuffConfigItem? Data { get; private set; }

    public int Index { get; private set; }

    public int Level { get; private set; }

    public bool IsLock { get; private set; }

    protected ItemFrame Frame { get; }

    /// <summary>The usual answer to a tap on a card that is held.</summary>
    public static void ShowToolTip(CellCardBuff cell) =>
        Tooltip.ShowTooltips(null, cell.Data!.GetName(cell.Level), cell.Data!.GetDesc(cell.Level - 1), cell);

    /// <summary>
    /// Only this overload sets Index; the other leaves the last one in place. An id without a card
    /// throws, and by then Index has already changed.
    /// </summary>
    public void Load(int cardId, int index, int level, Action<CellCardBuff>? onCallback = null)
    {
        Index = index;
        Load(
            DataManager.Config.GetCardBuffConfig().GetCardById(cardId)
                ?? throw new ArgumentException($"There is no card {cardId}."),
            level,
            onCallback
        );
    }

    public void Load(CardBuffConfigItem configItem, int level, Action<CellCardBuff>? onCallback = null)
    {
        Data = configItem;
        // The handler receives the cell itself, so one method can serve many cells and read Data,
        // Index or Level from it.
        SetListener(onCallback is null ? null : () => onCallback(this));
        Frame.Icon.Sprite = SpriteAssetsLoader.GetCardBuffIcon($"{configItem.DataId}");
        Frame.Rarity = configItem.Rarity;
        if (!_isCompact)
        {
            // The with expression makes a changed copy, so the theme's own frame for this rarity
            // keeps its colours.
            Background = Theme.Of(configItem.Rarity).Framed with
            {
                Fill = Theme.Chrome.Shade,
                Shade = Theme.Of(configItem.Rarity).Base,
            };
            _name.Color = _rarity.Color = Constant.GetColorByHex(
                Constant.GetHexColorRarity(configItem.Rarity, RarityColorType.CardName)
            );
            (_name.Text, _description.Text) = (configItem.GetName(), configItem.GetDesc(level));
            _rarity.Text = ResourceLook.NameOf(configItem.Rarity);
        }
        LoadLevel(level);
        Active = true;
    }

    /// <summary>
    /// Level 3 of a card with LevelMax 5 gives Set(3, 5). A card of one level, or a cell without
    /// Data, passes a maximum of 0.
    /// </summary>
    public void LoadLevel(int level) => _stars.Set(Level = level, Data is { LevelMax: >= 2 } ? Data.LevelMax : 0);

    /// <summary>
    /// Level is not changed here, and the next LoadLevel replaces these stars.
    /// </summary>
    public void ForceShowStar(int numberStars) => _stars.Set(numberStars, numberStars);

    public void SetBorder(bool isShow) => Frame.ShowsFrame = isShow;

    public void SetEquiped(bool isEquiped) => _equipped.Active = isEquiped;

    /// <summary>
    /// A locked card takes the Common frame whatever its rarity; unlocking brings back the rarity
    /// from Data. hideIcon and levelUnlock count only while locked, and a levelUnlock of 0 writes
    /// no text.
    /// </summary>
    public void SetLock(bool isLock, int levelUnlock = 0, bool hideIcon = false)
    {
        IsLock = _lock.Active = Frame.Icon.Grey = isLock;
        Frame.Icon.Active = !(isLock && hideIcon);
        Frame.Rarity = isLock || Data is null ? RarityType.Common : Data.Rarity;
        Frame.Amount.Text = isLock && levelUnlock > 0 ? Tr("cell_level", levelUnlock) : "";
        // The lock cover joined the frame after the frame's own parts, so the text is moved to the
        // last place to come after it.
        Frame.Amount.SiblingIndex = int.MaxValue;
    }
}
