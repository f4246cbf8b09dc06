/*
 * Checks that LoadBackground repeats its areas every ten chapters: indexes 0 and 10 both give bg1,
 * 9 and 19 give bg10, and 22 gives bg3.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle;

public sealed class BackgroundTests
{
    [Fact]
    public void Chapters_take_the_ten_areas_in_turn()
    {
        using var game = new HeadlessGame();
        var background = new BackgroundLoop();

        Assert.Equal(
            ["bg1", "bg10", "bg1", "bg10", "bg3"],
            new[] { 0, 9, 10, 19, 22 }.Select(chapter =>
            {
                background.LoadBackground(chapter);
                return background.Scenery!.Address;
            })
        );
    }
}
