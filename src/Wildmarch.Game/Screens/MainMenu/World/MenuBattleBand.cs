using SkiaSharp;

namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// Draws the menu's battle cut to its band: the hero, the enemies and whatever their fight throws about (a skill's
/// area, a whirlwind, a thrown bomb, particles, numbers), all kept under the menu's entities, which the frame leaves
/// to this. Their splashes of fire and wind would otherwise sweep over the hub's buttons above the band and behind
/// the Fight button below it. The scenery around them is drawn whole, as before.
/// </summary>
public sealed class MenuBattleBand : Visual
{
    /// <summary>
    /// Below the band the figures' feet and shadows reach a few units further, behind the Fight button's edge; above
    /// it the lowest of the hub's buttons stands almost on its edge.
    /// </summary>
    public const float BELOW = 16;

    private readonly MenuEntitiesManager _battle;

    public MenuBattleBand(MenuEntitiesManager battle)
    {
        _battle = battle;
        // Between the scenery behind and the scenery in front, as the actors and effects it draws stood before.
        Layer = SortLayer.Actors;
    }

    /// <summary>What the battle may cover, on the canvas.</summary>
    public static Rect Strip =>
        BattleScreenView.BattleBand with
        {
            Height = BattleScreenView.BattleBand.Height + BELOW,
        };

    protected override bool DrawsInWorldSpace => true;

    protected override void Draw(SKCanvas canvas)
    {
        var camera = Camera.Main;
        var strip = Strip;
        canvas.ClipRect(Rect.FromCorners(camera.CanvasToWorld(strip.Min), camera.CanvasToWorld(strip.Max)));
        Renderer.DrawTree(canvas, _battle, Matrix3x2.Identity, camera.View);
    }
}
