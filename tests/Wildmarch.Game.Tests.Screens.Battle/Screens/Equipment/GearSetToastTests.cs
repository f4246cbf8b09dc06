/*
 * Shows three toasts at once over the Gear page and checks on every frame that none covers the
 * pill of the worn gear set. The pills' rectangles are measured once, before the toasts appear,
 * and each visible toast is then held against them for eight seconds of game time.
 */
using Wildmarch.Screens.Equipment;
using Wildmarch.Tests.App;
using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery.Growth;

namespace Wildmarch.Tests.Screens.Equipment;

public sealed class GearSetToastTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A toast over the Gear page, words, a gain and the power, never covers the pill of the set worn.</summary>
    [Fact]
    public void Toasts_on_the_gear_page_leave_the_worn_sets_pill_in_sight()
    {
        // Set before the boot, so that the late game starts with a set that can be worn; the
        // ActiveSet check below proves that one is.
        ConfigDataManager.Instance = new(GearSetGallery.WithWearableSet());
        _game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Equipment);
        Assert.NotNull(EquipmentStats.ActiveSet());
        var panel = _game.Menu.Find<EquipmentHeroPanel>()!;
        var pills = panel
            .FindAll<Widget>()
            .Where(part => part.ActiveInTree && part.Background == Theme.Pill)
            .Select(part => part.CanvasRect)
            .ToList();
        Assert.NotEmpty(pills);

        ToastManager.Instance.Show(Tr("tab_after_lesson_info"), ToastVisualType.Text);
        ToastManager.Instance.Show(new ResourceData(ResourceType.Energy, 0, 5));
        ToastManager.Instance.ShowPower(18_240, 19_615);
        // A toast stays up for many frames, so the set counts it once; ending at 3 proves that
        // each toast was in fact seen and checked.
        var seen = new HashSet<Toast>();
        for (var seconds = 0f; seconds < 8; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            foreach (var toast in ToastManager.Instance.FindAll<Toast>().Where(toast => toast.ActiveInTree))
            {
                seen.Add(toast);
                ToastSight.StandsClearAtReadingSize(toast, pills, " on the set pill");
            }
        }
        Assert.Equal(3, seen.Count);
    }
}
