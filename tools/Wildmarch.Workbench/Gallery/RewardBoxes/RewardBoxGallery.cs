namespace Wildmarch.Workbench.Gallery;

/// <summary>The box of a tapped reward in the window that reveals rewards, for a lone reward and for rows of them.</summary>
public sealed class RewardBoxGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Tapped("reward-box-lone", [new(ResourceType.BookDragon, 0, 5)], cell: 0),
            Tapped("reward-box-rows", Samples.Rewards(10), cell: 0),
        ];

    private static GalleryEntry Tapped(string name, List<ResourceData> rewards, int cell) =>
        new(
            name,
            game =>
            {
                game.BootLateGame();
                Stage.Scene.Add(Catalogue.Create("bg1"));
                RewardModal.ShowReward(rewards);
                GameLoop.RunFor(2);
                var cells = ScreenNavigator.Instance.Modals[^1].FindAll<RewardGrid>().Single().Cells.Items;
                game.Tap(cells.Where(item => item.Active).ElementAt(cell).CanvasCenter);
            }
        );
}
