namespace Wildmarch.Screens.Heroes;

/// <summary>A hero's portrait in the frame of its rarity, with the mark of its group on a corner.</summary>
public class HeroPortrait : ItemCell
{
    private readonly Image _group;

    public HeroPortrait(float size = Theme.CellSize)
        : base(size)
    {
        _group = AddMark(Anchor.TopLeft);
    }

    public RarityType RarityType { get; private set; }

    public void Show(string heroId, RarityType rarity, HeroGroupType group)
    {
        RarityType = rarity;
        Frame.Rarity = rarity;
        Frame.Icon.Sprite = SpriteAssetsLoader.GetHeroIcon(heroId);
        _group.SetSprite(HeroesLook.GroupOf(group));
        _group.Active = group != HeroGroupType.None;
    }
}
