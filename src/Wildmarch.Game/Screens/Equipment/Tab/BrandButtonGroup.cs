namespace Wildmarch.Screens.Equipment;

/// <summary>The faces of the two equipped brand heroes, on the button that leads to them.</summary>
public sealed class BrandButtonGroup : Widget
{
    private const float FACE_SIZE = 42;
    private const float BADGE_SIZE = 52;

    // Each face sits in a framed disc at a lower corner of the button's own, so that it reads as a badge of the
    // button and not as a stray figure over its icon, and above its caption.
    private static readonly Box Frame = new(Theme.Chrome.Base, Box.Round) { Outline = Theme.Outline, OutlineWidth = 4 };

    private readonly Image[] _faces = [Kit.Icon(size: FACE_SIZE), Kit.Icon(size: FACE_SIZE)];
    private readonly Widget[] _badges;

    public BrandButtonGroup()
    {
        _badges = [Badge(_faces[0]).Pin(Anchor.Left, 2, 4), Badge(_faces[1]).Pin(Anchor.Right, -2, 4)];
        this.Fill().With(_badges);
        this.Listen<BrandHeroSlotMessage>(_ => UpdateHeroUI());
        UpdateHeroUI();
    }

    private static Widget Badge(Image face) => Stack(face).Size(BADGE_SIZE).Background(Frame);

    private void UpdateHeroUI()
    {
        foreach (var (index, face) in _faces.Index())
        {
            var hero = DataManager.Local.GetEquippedHeroInSlot(index + 1);
            _badges[index].Visible(hero is not null);
            face.Sprite = hero is null ? null : SpriteAssetsLoader.GetBrandIcon($"{hero.Id}");
        }
    }
}
