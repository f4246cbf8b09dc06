using Wildmarch.Workbench.Play;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The mine within its season. The new player stands at the surface with a few pickaxes; the late one is forty rows
/// down with kegs and drills, a depth reward waiting, and a keg held over the shaft in a third picture. In a fourth,
/// a dig at 99 m has just taken the shaft past the 100 m reward: the stone flies, its bar fills and the column starts up.
/// </summary>
public sealed class MiningGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("mining", "event_mining_area", (_, late) => Open(late)),
            .. EventShots.InSeason("mining-guide", "event_mining_area", (game, _) => OpenGuide(game)),
            .. EventShots.InSeason("mining-dragging", "event_mining_area", (game, _) => OpenDragging(game)),
            .. EventShots
                .InSeason("mining-descending", "event_mining_area", (game, _) => OpenDescending(game))
                .Select(entry => entry with { SettleSeconds = 0 }),
        ];

    private static void Open(bool late)
    {
        var local = DataManager.Local;
        local.SetResource(ResourceType.MiningPickaxe, 0, late ? 86 : 12);
        local.SetResource(ResourceType.MiningBomb, 0, late ? 4 : 0);
        local.SetResource(ResourceType.MiningDrill, 0, late ? 2 : 1);
        if (late)
        {
            var record = PlayerService.Instance.Player.Event.PlayerEventMiningArea;
            record.RowDepth = 40;
            record.CheckPointClaimed.Clear();
            record.CheckPointClaimed.Add(0);
        }
        ScreenNavigator.Open(ModalId.MiningAreaEventModal);
        GameLoop.RunFor(1.5f);
    }

    private static void OpenGuide(HeadlessGame game)
    {
        Open(false);
        game.Tap("info");
        GameLoop.RunFor(1.5f);
    }

    /// <summary>A keg held over the open air on the surface: its area framed, green where it may go.</summary>
    private static void OpenDragging(HeadlessGame game)
    {
        DataManager.Local.SetResource(ResourceType.MiningBomb, 0, 3);
        ScreenNavigator.Open(ModalId.MiningAreaEventModal);
        GameLoop.RunFor(1.5f);
        var from = game.AimAt("mining_bomb");
        var to = game.WaitFor("mining_tile_-1_2").CanvasCenter;
        Input.FeedPointerDown(from);
        for (var frame = 0; frame <= 20; frame++)
        {
            Input.FeedPointerMove(Vector2.Lerp(from, to, frame / 20f));
            GameLoop.Step();
        }
    }

    private static void OpenDescending(HeadlessGame game)
    {
        MiningSteps.Depth(game, 98);
        for (var row = 92; row <= 101; row += 3)
            MiningSteps.Lay(game, row, "rrrrrr");
        MiningSteps.Lay(game, 98, "......");
        MiningSteps.Lay(game, 99, "o.....");
        DataManager.Local.SetResource(ResourceType.MiningPickaxe, 0, 20);
        ScreenNavigator.Open(ModalId.MiningAreaEventModal);
        GameLoop.RunFor(1.5f);
        game.Tap("mining_tile_99_0");
        GameLoop.RunFor(0.3f);
    }
}
