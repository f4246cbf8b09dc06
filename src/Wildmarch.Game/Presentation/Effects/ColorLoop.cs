using SkiaSharp;

namespace Wildmarch.Presentation;

/// <summary>Takes a picture round the colour wheel, in game time. Add it under the picture.</summary>
public sealed class ColorLoop(ITinted target, float cycleDuration = 5f) : Node
{
    private float _hue;

    protected override void OnUpdate()
    {
        _hue = (_hue + Time.DeltaTime / cycleDuration) % 1f;
        target.Color = Color.Hex((uint)SKColor.FromHsv(_hue * 360f, 100f, 100f));
    }
}
