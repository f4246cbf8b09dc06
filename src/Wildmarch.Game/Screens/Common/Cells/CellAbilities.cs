/*
 * Shows one card as an icon over its name; Load finds the card by id and LoadUI fills the cell and
 * keeps the card for the tap.
 */
namespace Wildmarch.Screens.Common;

/// <summary>A card's icon above its name. A tap shows its description.</summary>
public sealed class CellAbilities : PerfectButton
{
    private readonly ItemFrame _frame = new();
    private readonly Label _name = CardName.Of(Theme.SmallText);

    public CellAbilities() => this.Width(180).With(Column(_frame, _name).Gap(4)).OnClick(Explain);

    public CardBuffConfigItem? CardConfig { get; private set; }

    public void Load(int cardId)
    {
        var card = DataManager.Config.GetCardBuffConfig().GetCardById(cardId);
        // An unknown id only hides the cell: CardConfig and the look stay those of the card
        // before.
        if (card is not null)
            LoadUI(card);
        Active = card is not null;
    }

    public void LoadUI(CardBuffConfigItem configItem)
    {
        CardConfig = configItem;
        _frame.Rarity = configItem.Rarity;
        _frame.Icon.Sprite = SpriteAssetsLoader.GetCardBuffIcon($"{configItem.DataId}");
        _name.Text = configItem.GetName();
    }

    private void Explain()
    {
        // A tap before the first load does nothing.
        if (CardConfig is { } card)
            Tooltip.ShowTooltips(null, "", card.GetDesc(0), this);
    }
}
