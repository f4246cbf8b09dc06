namespace Wildmarch.Battle.Visuals;

/// <summary>The icon of a skill being cast, or of a card just taken.</summary>
public sealed class IconVisual : FloatingVisual
{
    private static readonly Vector2 Rise = new(0, 1.5f);

    private readonly SpriteVisual _icon;

    public IconVisual(float size) => _icon = Add(new SpriteVisual { Layer = SortLayer.Overlay, Size = new(size) });

    protected override float HeightOffset => 4.8f;

    public void Init(Sprite icon, Vector2 spawnPosition)
    {
        _icon.Sprite = icon;
        BeginShow(spawnPosition, Rise);
    }

    protected override void Fade(float share) => _icon.Color = Color.White.WithAlpha(share);
}
