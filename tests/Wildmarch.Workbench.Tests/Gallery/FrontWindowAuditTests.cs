/*
 * Checks that FrontWindowAudit finds overlaps inside a window that CanvasAudit misses while
 * something covers the whole canvas, and stays silent on those CanvasAudit has told. Each test
 * opens a window built for the purpose, lets the loop run, and hands the canvas faults to the
 * front window's audit.
 */
using Wildmarch.App;
using Wildmarch.Engine.Assets;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Workbench.Tests.Gallery;

public sealed class FrontWindowAuditTests : IDisposable
{
    private const string CROWDED = "test_crowded_window";

    private readonly HeadlessGame _game = new();

    /// <summary>
    /// A static constructor runs once, though xunit makes a new instance for each test, so the id
    /// is registered a single time and before any test opens it.
    /// </summary>
    static FrontWindowAuditTests() => Catalogue.Register(CROWDED, () => new CrowdedModal());

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A box over the window, whose catcher fills the canvas, hides the window from the canvas audit: a button that
    /// the window's own panel covers is still found, while what only the catcher or a popup covers is not.
    /// </summary>
    [Fact]
    public void A_window_under_a_catcher_is_still_searched_for_its_own_overlaps()
    {
        ScreenNavigator.Open(CROWDED);
        GameLoop.RunFor(1);

        var faults = CanvasAudit.Faults();
        Assert.DoesNotContain(faults, fault => fault.Contains("under"));
        // Single also proves the other buttons quiet: "beneath" lies under a popup only, and
        // "clear" under the catcher only.
        var fault = Assert.Single(FrontWindowAudit.Faults(faults));
        Assert.Matches("/under: it is covered by .*/lid, inside its own window$", fault);
    }

    [Fact]
    public void What_the_canvas_audit_found_already_is_not_told_twice()
    {
        ScreenNavigator.Open(CROWDED);
        GameLoop.RunFor(1);
        // With the catcher gone the canvas audit sees the lid by itself. Build sets Catcher, so
        // the window must have been opened first.
        CrowdedModal.Catcher!.Hidden();

        var faults = CanvasAudit.Faults();
        Assert.Contains(faults, fault => fault.Contains("under: it is covered by"));
        Assert.Empty(FrontWindowAudit.Faults(faults));
    }

    private sealed class CrowdedModal : Modal<ModalData>
    {
        public static Widget? Catcher { get; private set; }

        /// <summary>
        /// Later children lie over earlier ones: the lid of 60 shares its position with a button of
        /// 100, the popup of 120 with another, and the catcher comes last to lie over them all.
        /// </summary>
        protected override Widget Build() =>
            new Widget()
                .Fill()
                .With(
                    new Button().Size(100).Named("under").OnClick(() => { }).At(0, 0),
                    new Widget().Size(60).Blocking().Named("lid").At(0, 0),
                    new Button().Size(100).Named("beneath").OnClick(() => { }).At(0, 300),
                    new Widget { IsPopup = true }
                        .Size(120)
                        .Blocking()
                        .Named("tip")
                        .At(0, 300),
                    new Button().Size(100).Named("clear").OnClick(() => { }).At(0, -300),
                    Catcher = new Widget().Fill().Blocking().Named("catcher")
                );
    }
}
