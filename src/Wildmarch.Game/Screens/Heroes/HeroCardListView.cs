namespace Wildmarch.Screens.Heroes;

/// <summary>Every battle card that the shown hero's levels bring, each with the level that brings it.</summary>
public sealed class HeroCardListView : Column
{
    private readonly Grid _cards = Wrap().Gap(24).Balanced();

    public HeroCardListView() =>
        this.Gap(14)
            .Padding(24, 20, 24, 30)
            .Background(Theme.Sheet)
            .With(Kit.Divider("hero_cards"), Scroll(_cards).Grow());

    /// <param name="heroLevel">0 for a hero that is not unlocked, whose cards are all locked.</param>
    public void Show(HeroConfigItem table, int heroLevel) =>
        _cards.ShowItems(
            table.LevelBonus.Where(bonus => bonus.CardUnlock > 0).Index(),
            () => new Column().Gap(8),
            (column, item) =>
            {
                var (index, bonus) = item;
                var card = new CellCardBuff();
                card.Load(bonus.CardUnlock, index, 0);
                card.SetLock(heroLevel < bonus.LevelUnlock, bonus.LevelUnlock);
                column.SetChildren(card, Kit.Body(Tr("hero_card_unlock", bonus.LevelUnlock)).Centered());
            }
        );
}
