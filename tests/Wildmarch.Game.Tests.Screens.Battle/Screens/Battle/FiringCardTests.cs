using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Tests.Screens.Battle;

public sealed class FiringCardTests
{
    private const float SPARKLE_SECONDS = 1;
    private const int FIRINGS_IN_A_FRAME = 100;

    // A firing came to some hundreds of bytes while each made a timer and a punch of its own.
    private const long MOST_BYTES_FOR_A_HAIL = 2048;

    /// <summary>
    /// A card whose skill fires over and over, as a thunderbolt that answers hits does in a crowd, sparkles until its
    /// time after the last firing, and a hail of firings in one frame makes next to no garbage.
    /// </summary>
    [Fact]
    public void A_card_fired_again_and_again_sparkles_on_from_its_last_firing_and_makes_no_garbage()
    {
        using var game = new HeadlessGame();
        game.Boot();
        var skill = new FiringSkill();
        var cell = new CellCardBuffCooldown();
        cell.Load(DataManager.Config.GetCardBuffConfig().Items[0], 1, null, true, skill);
        Sheets.Show(cell);
        GameLoop.RunFor(0.1f);

        skill.Fire();
        GameLoop.RunFor(0.6f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var firing = 0; firing < FIRINGS_IN_A_FRAME; firing++)
            skill.Fire();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MOST_BYTES_FOR_A_HAIL);

        GameLoop.RunFor(0.8f);
        Assert.True(cell.ShowsReady);
        GameLoop.RunFor(0.4f);
        Assert.False(cell.ShowsReady);
        Assert.Empty(game.TakeErrors());
    }

    private sealed class FiringSkill : ICooldownSource
    {
        public event Action? OnTriggered;

        public bool AllowShowCooldownInCanvas => true;
        public float ProgressCooldown => 0;
        public float CurrentCooldown => 0;
        public string ConvertNumberFormat => "0";
        public float AvailableTimeToCanvas => SPARKLE_SECONDS;

        public void Fire() => OnTriggered?.Invoke();
    }
}
