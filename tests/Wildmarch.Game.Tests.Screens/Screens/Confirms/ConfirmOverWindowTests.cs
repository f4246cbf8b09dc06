/*
 * Checks in a headless game that a confirm opened over a window leaves only its own close button
 * to see and tap, and that the window's button returns once the confirm has gone. OpenWindowBelow
 * brings up the lower window and hands back its close button, Ask then opens the confirm over it,
 * and Contrast reads from a screenshot what still shows where the lower button stands. Both
 * helpers branch on the same kind: "leave" needs a paused battle, the others start from the menu.
 */
using SkiaSharp;
using Wildmarch.Screens.Shop;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens;

public sealed class ConfirmOverWindowTests
{
    // Of 255: what a close button left bright beneath a confirm shows, as light against its own dark outline.
    private const int FAINT = 40;

    public static TheoryData<string> Kinds => ["pack", "question", "notice", "leave"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_confirm_over_a_window_shows_its_own_close_button_and_none_beside_it(string kind)
    {
        using var game = new HeadlessGame();
        var below = OpenWindowBelow(game, kind);
        Ask(game, kind);
        GameLoop.RunFor(1);

        var confirm = ScreenNavigator.Instance.Modals[^1];
        var frame = CanvasInspector.Visible(confirm).OfType<WindowFrame>().Single();
        Assert.True(frame.CloseButton.ActiveInTree && CanvasInspector.IsReachable(frame.CloseButton));
        // The lower bound matters too: were the button wholly covered by the confirm, no pixel
        // would be measured and Contrast would give -255, which fails here instead of passing for
        // a hidden button.
        Assert.InRange(Contrast(below.CanvasRect, [frame.CanvasRect, frame.CloseButton.CanvasRect]), 0, FAINT);

        game.Tap(frame.CloseButton.CanvasCenter);
        game.WaitGone(confirm.Name);
        Assert.True(game.CanTap("close") && CanvasInspector.Find("close") == below);
    }

    [Fact]
    public void Of_two_stacked_confirms_the_lower_going_first_leaves_the_close_buttons_beneath_hidden_under_the_upper()
    {
        using var game = new HeadlessGame();
        var below = OpenWindowBelow(game, "pack");
        Ask(game, "question");
        GameLoop.RunFor(1);
        var lower = ScreenNavigator.Instance.Modals[^1];
        var lowerClose = CanvasInspector.Visible(lower).OfType<WindowFrame>().Single().CloseButton;
        // A second confirm over both, which stays while the one beneath it goes.
        var upper = new CoveredCloseButtons();
        // The upper hold is taken directly, without opening a window, so that it outlasts the
        // lower confirm until Show is called.
        upper.Hide(new Widget());
        Assert.Equal((0f, 0f), (below.Opacity, lowerClose.Opacity));

        game.Tap("second_option");
        game.WaitGone(lower.Name);
        // The lower confirm has let go of this button, but the upper hold still stands, so it must
        // not come back yet.
        Assert.Equal(0, below.Opacity);
        Assert.False(game.CanTap("close"));

        upper.Show();
        Assert.True(game.CanTap("close") && CanvasInspector.Find("close") == below);
    }

    private static Widget OpenWindowBelow(HeadlessGame game, string kind)
    {
        if (kind == "leave")
        {
            game.Boot().SkipBattleLessons().StartChapter(0);
            game.FightUntil(() => HeadlessGame.Entities.MainHeroEntity?.CurrentAttackedTarget is not null);
            game.Tap("pause");
        }
        else
        {
            game.Boot().SkipLessons().OpenMenu();
            ScreenNavigator.Open(ModalId.SUBSCRIPTIONS_MODAL);
        }
        GameLoop.RunFor(1);
        // Fetched before the confirm adds a close button of its own, so that tests can later
        // compare by identity.
        return game.WaitFor("close");
    }

    private static void Ask(HeadlessGame game, string kind)
    {
        switch (kind)
        {
            case "pack":
                var pack = DataManager.Config.Subscriptions_GetData((int)StoreProductType.Subcription_Lifetime)!;
                ScreenNavigator.Open(
                    ModalId.PACK_STORE,
                    new PackStoreModalData(pack, new LocalPackStore().GetPriceText(pack))
                );
                break;
            case "question":
                ToastManager.Confirm("Spend 300 gems?", () => { }, Tr("are_you_sure"));
                break;
            case "notice":
                ToastManager.Instance.ShowPopupNotification(Tr("no_internet")).Forget();
                break;
            default:
                game.Tap("battle_leave");
                break;
        }
    }

    /// <summary>The spread of lightness over the part of a rectangle that lies outside the others, drawn 1:1.</summary>
    private static int Contrast(Rect area, Rect[] outside)
    {
        // The picture is as wide as the canvas, so canvas coordinates serve as pixel indexes
        // below.
        using var shot = SKBitmap.Decode(Renderer.Screenshot((int)Renderer.CanvasSize.X));
        var (low, high) = (255, 0);
        for (int y = (int)area.Y; y < (int)area.MaxY; y++)
        for (int x = (int)area.X; x < (int)area.MaxX; x++)
        {
            if (outside.Any(rect => rect.Contains(new(x, y))))
                continue;
            var pixel = shot.GetPixel(x, y);
            // The weights add up to ten, which keeps the result within 0 to 255: white gives 2550
            // / 10 = 255.
            int light = (pixel.Red * 3 + pixel.Green * 6 + pixel.Blue) / 10;
            (low, high) = (Math.Min(low, light), Math.Max(high, light));
        }
        return high - low;
    }
}
