using SkiaSharp;

namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// Draws the wind's leaves over the menu cut to the battle's band. A leaf is as big as a button's badge, and blown
/// across the whole view it drifted among the hub's buttons, as if it were one of theirs; in the band it blows over
/// the fight's ground. Rain, snow and ash are fine specks that fall over the whole sky, and are drawn as before.
/// </summary>
public sealed class MenuWindBand : Visual
{
    private readonly MenuMapManager _map;
    private ParticleSystem? _leaves;

    public MenuWindBand(MenuMapManager map)
    {
        _map = map;
        // In front of the fighters, where the weather stands.
        (Layer, Order) = (SortLayer.Effects, int.MaxValue);
    }

    protected override bool DrawsInWorldSpace => true;

    protected override void OnStarted()
    {
        _leaves = _map
            .Background.FindAll<WeatherByMap>()
            .Where(weather => weather.WeatherType == WeatherType.Wind)
            .SelectMany(weather => weather.FindAll<ParticleSystem>())
            .FirstOrDefault();
        // Left out of the view's drawing, which would draw it whole; drawn only here.
        _leaves?.Visible = false;
    }

    protected override void Draw(SKCanvas canvas)
    {
        if (_leaves is not { ActiveInTree: true } leaves)
            return;
        var camera = Camera.Main;
        var band = BattleScreenView.BattleBand;
        canvas.ClipRect(Rect.FromCorners(camera.CanvasToWorld(band.Min), camera.CanvasToWorld(band.Max)));
        leaves.Visible = true;
        Renderer.DrawTree(canvas, leaves, Matrix3x2.Identity, camera.View);
        leaves.Visible = false;
    }
}
