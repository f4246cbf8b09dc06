using System.Globalization;

namespace Wildmarch.Workbench.Play;

/// <summary>Steps that lay out a deforest floor of known cells, so that a script clears it with the taps it means to.</summary>
public static class DeforestSteps
{
    /// <summary>
    /// A floor in play whose rewards, ten gems each, hide in the given cells ("13,26,33"), as if the grid had drawn
    /// them; the window finds it when it next opens.
    /// </summary>
    [Step("deforest-floor")]
    public static void Floor(HeadlessGame game, string cells)
    {
        var local = DataManager.Local;
        local.SetStateFloorDeforest(true);
        local.ResetFloorDeforest();
        foreach (var cell in cells.Split(','))
            local.AddRewardDeforestMap(
                int.Parse(cell, CultureInfo.InvariantCulture),
                new ResourceData(ResourceType.Gem, 0, 10)
            );
    }

    /// <summary>Hides a reward of its own in a cell of the floor in play, in place of what it hid.</summary>
    [Step("deforest-reward")]
    public static void Reward(HeadlessGame game, int cell, ResourceType type, long amount) =>
        DataManager.Local.AddRewardDeforestMap(cell, new ResourceData(type, 0, amount));

    [Step("expect-deforest-floor")]
    public static void ExpectFloor(HeadlessGame game, int floor)
    {
        var reached = DataManager.Local.GetCurrentFloorDeforestEvent();
        if (reached != floor)
            throw new InvalidOperationException($"The deforest floor is {reached}, not {floor}.");
    }
}
