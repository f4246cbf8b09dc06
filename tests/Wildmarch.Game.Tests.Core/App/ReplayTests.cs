using Wildmarch.Workbench;
using Wildmarch.Workbench.Play;

namespace Wildmarch.Tests.App;

public sealed class ReplayTests
{
    // A battle with the aimed strike dragged onto the road: pointer input, random draws, effects and time all count.
    private static readonly string[] Steps =
    [
        "chapter 0",
        "wait 3",
        "fight-until 00:03",
        "wait-for Drag",
        "drag skill_slot 760 1000",
        "wait 1.5",
    ];

    [Fact]
    public void One_seed_and_one_script_give_the_same_pictures()
    {
        var first = Pictures(seed: 7);
        Assert.Equal(first, Pictures(seed: 7));
    }

    private static List<byte[]> Pictures(int seed)
    {
        using var game = new HeadlessGame(seed);
        List<byte[]> pictures = [];
        foreach (var step in Steps)
        {
            Script.Run(game, [step]);
            pictures.Add(Renderer.Screenshot());
        }
        return pictures;
    }
}
