namespace Wildmarch.Screens.Heroes;

/// <summary>What one level or one star of a hero gives, lit once the hero has reached it.</summary>
public sealed class HeroBonusCell : Widget
{
    private readonly Image _mark = Kit.Icon(Icons.Lock, 64);
    private readonly Label _content = Kit.Paragraph(size: 32).Left();
    private readonly Label _levelUnlock = Kit.Badge("", Theme.Chrome).MinWidth(110);
    private readonly StarPanelCollectibleSelect _stars = new(34) { HideBelow = true };
    private readonly Label _buffAll = Kit.Badge(Tr("hero_bonus_all_heroes"), Theme.Blue);
    private readonly Row _row;

    public HeroBonusCell()
    {
        _row = Kit.ListRow(
                _mark,
                Column(_content, _buffAll.Aligned(Anchor.Left)).Gap(6),
                Column(_levelUnlock, _stars).Gap(4)
            )
            .Padding(16, 12)
            .MinHeight(96);
        this.With(_row);
    }

    /// <summary>A level's bonus: its text, and "Lv." with the level that unlocks it.</summary>
    public void Load(HeroLevelBonus bonus, string heroId, bool isActive)
    {
        _content.Text = Tr($"hero_{heroId}_level_bonus_{bonus.LevelUnlock}");
        _levelUnlock.Text = Tr("cell_level", bonus.LevelUnlock);
        _levelUnlock.Active = true;
        _stars.Active = false;
        Show(isActive, bonus.TargetAllHero);
    }

    /// <summary>A star's bonus: its text, and the stars that unlock it.</summary>
    public void Load(HeroStarBonus bonus, string heroId, bool isActive)
    {
        _content.Text = Tr($"hero_{heroId}_star_bonus_{bonus.StarUnlock}");
        _levelUnlock.Active = false;
        _stars.Init(bonus.StarUnlock);
        _stars.Active = true;
        Show(isActive, bonus.TargetAllHero);
    }

    private void Show(bool isActive, bool targetsAll)
    {
        _mark.SetSprite(isActive ? Icons.Check : Icons.Lock);
        _mark.Shines = isActive;
        _content.Color = isActive ? Theme.Ink : Theme.FaintInk;
        _row.Background = isActive ? Theme.Card : Theme.Card with { Fill = Theme.Paper.Light };
        _buffAll.Active = targetsAll;
        Active = true;
    }
}
