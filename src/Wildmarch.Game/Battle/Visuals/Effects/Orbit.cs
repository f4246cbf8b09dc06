/*
 * Moves a fixed number of sprites around an ellipse. OnUpdate advances one shared angle, and
 * Arrange derives each sprite's place, scale and drawing order from it.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>Small pictures that circle a character, passing behind it on the far side.</summary>
public sealed class Orbit : Node
{
    private const float DEGREES_PER_SECOND = 220;
    private const float DEPTH_SCALE = 0.15f;

    private readonly SpriteVisual[] _satellites;
    private readonly Vector2 _radii;
    private float _degrees;

    public Orbit(Sprite sprite, int count, Vector2 radii, float size)
    {
        _radii = radii;
        // Size is the width, and the height follows the art: a sprite twice as tall as wide
        // becomes 1 by 2 at size 1.
        _satellites =
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => Add(new SpriteVisual(sprite) { Size = sprite.Size * size / sprite.Size.X })),
        ];
        Arrange();
    }

    protected override void OnUpdate()
    {
        // Wrapped at 360 to keep the angle small; a lap takes about 1.6 seconds.
        _degrees = Maths.Repeat(_degrees + DEGREES_PER_SECOND * Time.DeltaTime, 360);
        Arrange();
    }

    private void Arrange()
    {
        for (var i = 0; i < _satellites.Length; i++)
        {
            // Spread evenly: three satellites stand 120 degrees apart. At the top of the ellipse
            // one has scale 0.85 and order -1, at the bottom 1.15 and order 1.
            var place = Maths.Direction(_degrees + 360f * i / _satellites.Length);
            _satellites[i].Position = place * _radii;
            _satellites[i].Scale = new Vector2(1 - place.Y * DEPTH_SCALE);
            _satellites[i].Order = place.Y > 0 ? -1 : 1;
        }
    }
}
