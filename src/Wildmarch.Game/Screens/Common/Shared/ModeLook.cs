namespace Wildmarch.Screens.Common;

/// <summary>Where a mode takes place, the landmark that it is known by, and its colour.</summary>
public sealed record ModeLook(string Landmark, int Area, Palette Palette)
{
    private static readonly ModeLook[] All =
    [
        new(nameof(ChallengeType.TowerChallenge), 5, Theme.Purple),
        new(nameof(ChallengeType.Deforest), 1, Theme.Green),
        new(nameof(ChallengeType.PvpArena), 3, Theme.Orange),
        new(nameof(ChallengeType.DungeonDive), 7, Theme.Blue),
        new(nameof(ChallengeType.SealBattle), 4, Theme.Red),
        new(nameof(DungeonType.EnergyDungeon), 2, Theme.Green),
        new(nameof(DungeonType.PetDungeon), 4, Theme.Pink),
        new(nameof(DungeonType.ChestDungeon), 10, Theme.Orange),
        new(nameof(DungeonType.DustDungeon), 8, Theme.Teal),
    ];

    public Sprite LandmarkSprite => SpriteAssetsLoader.Get(SpriteAtlasKey.SPRITE_DUNGEON_ATLAS, Landmark);

    /// <param name="mode">A <see cref="ChallengeType"/> or a <see cref="DungeonType"/>.</param>
    public static ModeLook Of(Enum mode) => All.First(look => look.Landmark == $"{mode}");

    /// <summary>A colour that fades out to the right, for texts to stand on.</summary>
    public static Widget Veil(Color tint) =>
        new Widget()
            .Background(new GradientBox(tint, tint.WithAlpha(0), Axis: Axis.Horizontal))
            .Anchored(0, 0, 0.8f, 1);

    /// <summary>A part of the area, in world units, that fills its parent.</summary>
    public Image Backdrop(Rect view) => new Image(Scenery.Picture(Area, view)) { Fit = ImageFit.Cover }.Fill();
}
