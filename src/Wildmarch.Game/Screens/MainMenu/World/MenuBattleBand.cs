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
    /// Below the band the figures' feet and shadows reach a few units further, short of the tops of Rewards, Fight and
    /// Challenge; what the fight throws about ends at the band, so that a whirlwind's sweep leaves clear ground above
    /// those buttons.
    /// </summary>
    public const float BELOW = 6;

    private readonly MenuEntitiesManager _battle;

    // The figures' columns under the band, reused by every frame's drawing, which allocates nothing.
    private static readonly List<(float Left, float Right)> s_feet = [];

    public MenuBattleBand(MenuEntitiesManager battle)
    {
        _battle = battle;
        // Between the scenery behind and the scenery in front, as the actors and effects it draws stood before.
        Layer = SortLayer.Actors;
    }

    /// <summary>What the battle may cover at most, on the canvas: the band, and just under it the figures' feet.</summary>
    public static Rect Strip =>
        BattleScreenView.BattleBand with
        {
            Height = BattleScreenView.BattleBand.Height + BELOW,
        };

    protected override bool DrawsInWorldSpace => true;

    protected override void Draw(SKCanvas canvas)
    {
        var camera = Camera.Main;
        var band = BattleScreenView.BattleBand;
        var strip = Strip;
        canvas.ClipRect(Rect.FromCorners(camera.CanvasToWorld(strip.Min), camera.CanvasToWorld(strip.Max)));
        // Under the band, only the columns where the figures stand are drawn.
        s_feet.Clear();
        if (_battle.MainHeroEntity is { } hero)
            AddFeet(hero);
        foreach (var enemy in _battle.EnemyEntities)
            AddFeet(enemy);
        s_feet.Sort(static (one, other) => one.Left.CompareTo(other.Left));
        var (top, bottom) = (camera.CanvasToWorld(new(0, band.MaxY)).Y, camera.CanvasToWorld(new(0, strip.MaxY)).Y);
        var (left, right) = (camera.CanvasToWorld(strip.Min).X, camera.CanvasToWorld(strip.Max).X);
        var from = left;
        foreach (var (start, end) in s_feet)
        {
            if (start > from)
                Leave(canvas, from, start, top, bottom);
            from = Math.Max(from, end);
        }
        if (right > from)
            Leave(canvas, from, right, top, bottom);
        Renderer.DrawTree(canvas, _battle, Matrix3x2.Identity, camera.View);
    }

    private static void AddFeet(CharacterEntity figure)
    {
        if (figure.Active && figure.Graphics is { } graphics)
            s_feet.Add((figure.Position.X - graphics.Size.X / 2, figure.Position.X + graphics.Size.X / 2));
    }

    private static void Leave(SKCanvas canvas, float from, float to, float top, float bottom) =>
        canvas.ClipRect(
            Rect.FromCorners(new(from, Math.Min(top, bottom)), new(to, Math.Max(top, bottom))),
            SKClipOperation.Difference
        );
}
