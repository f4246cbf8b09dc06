using SkiaSharp;
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Workbench.Gallery.MainMenu;

/// <summary>What the hub's pictures of its battle must show: the fight and its weather kept to the battle's band.</summary>
internal static class MenuBattleChecks
{
    // A quarter of the canvas's units is fine enough for a leaf or a blowgun's shaft.
    private const float SCALE = 0.25f;

    private static MenuBattleWorldController World => ((MainMenuScene)Stage.Scene).World;

    /// <summary>The hero and the nearest enemy, drawn as they stand, share no pixel.</summary>
    public static IEnumerable<string> NearestClearOfHero()
    {
        if (World is not { MainHeroEntity: { } hero, EnemyEntities: [_, ..] enemies })
            return ["The menu's battle has no hero or no enemy."];
        var nearest = enemies.MinBy(enemy => enemy.Position.X)!;
        var (one, other) = (Pixels(Figure(hero)), Pixels(Figure(nearest)));
        var shared = one.Zip(other).Count(pair => pair.First >> 24 != 0 && pair.Second >> 24 != 0);
        return shared == 0 ? [] : [$"The enemy {nearest.Model.EntityId} is drawn over the hero by {shared} pixels."];
    }

    /// <summary>With all else of the world left out, the wind's leaves are drawn in the battle's band and nowhere else.</summary>
    public static IEnumerable<string> LeavesInBand()
    {
        var strip = MenuBattleBand.Strip;
        var hidden = Stage
            .Scene.FindAll<Visual>()
            .Where(visual => visual.Visible && visual is not MenuWindBand && !IsLeaves(visual))
            .ToList();
        hidden.ForEach(visual => visual.Visible = false);
        var pixels = Pixels(Stage.Root);
        hidden.ForEach(visual => visual.Visible = true);
        var width = (int)(Renderer.CanvasSize.X * SCALE);
        var (top, bottom) = ((int)MathF.Floor(strip.Y * SCALE), (int)MathF.Ceiling(strip.MaxY * SCALE));
        var outside = pixels.Where((pixel, i) => pixel >> 24 != 0 && (i / width < top || i / width >= bottom)).Count();
        return outside == 0 ? [] : [$"{outside} pixels of the wind's leaves are drawn outside the battle's band."];
    }

    private static bool IsLeaves(Visual visual) =>
        visual is ParticleSystem && visual.Parent is WeatherByMap { WeatherType: WeatherType.Wind };

    private static SkeletonVisual Figure(CharacterEntity character)
    {
        var visual = ((FigureGraphics)character.Graphics!).Animator.Visual;
        // Their shadows lie on the ground they share.
        visual.Skeleton.CastsShadow = false;
        return visual;
    }

    private static uint[] Pixels(Node root)
    {
        var info = new SKImageInfo((int)(Renderer.CanvasSize.X * SCALE), (int)(Renderer.CanvasSize.Y * SCALE));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(SCALE);
        Renderer.DrawTree(surface.Canvas, root, Camera.Main.WorldToCanvasMatrix, Camera.Main.View);
        return surface.PeekPixels().GetPixelSpan<uint>().ToArray();
    }
}
