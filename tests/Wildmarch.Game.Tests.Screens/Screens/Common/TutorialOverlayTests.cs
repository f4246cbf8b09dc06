/*
 * Exercises the overlay that guides a player through a lesson: the focus on one control, the
 * pointing hand, the guide's dialog, and the soft hints that step back for them. Tests put
 * controls on the layer, start a lesson through the one HardTutorialPanel instance, run the game
 * loop until things have settled, then check input, geometry or pixels. PointAt lets the same
 * checks on the hand run for a hint and for a lesson's focus. A hint also hides while a window
 * covers its page.
 */
using SkiaSharp;

namespace Wildmarch.Tests.Screens;

public sealed class TutorialOverlayTests : WidgetTest
{
    private static HardTutorialPanel Panel => HardTutorialPanel.Instance;

    [Fact]
    public void Only_the_focused_control_takes_input_and_hints_give_way_meanwhile()
    {
        var heard = new List<string>();
        KitButton go = Kit.PrimaryButton("go", () => heard.Add("go")),
            buy = Kit.PrimaryButton("buy", () => heard.Add("buy"));
        var hint = buy.Add(SoftTutorialHint.Event());
        Layer.Add(Row(go, buy));

        // The other button is tapped at once and again after three seconds, so neither the start
        // of the focus nor a long wait may let a tap through to it.
        Panel.ShowFocusButton(go);
        Game.Tap(buy.CanvasCenter);
        GameLoop.RunFor(3);
        Game.Tap(buy.CanvasCenter);
        Tap("go");

        Assert.Equal(["go"], heard);
        Assert.False(hint.IsShown);
        Panel.Close();
        Assert.True(hint.IsShown);
    }

    [Fact]
    public void A_hint_waits_while_a_window_stands_over_its_page_but_not_inside_the_window_on_top()
    {
        var below = Layer.Add(Kit.PrimaryButton("fight", () => { })).Add(SoftTutorialHint.Event());
        GameLoop.RunFor(0.5f);
        Assert.True(below.IsShown);

        BigTextInfoCommonModal.Show("settings_title", "settings_title");
        GameLoop.RunFor(1);
        var window = ScreenNavigator.Instance.Modals[^1];
        // This hint is a child of the window on top, so the window that hides the page's hint must
        // not hide this one.
        var inside = window.Add(SoftTutorialHint.Event());
        GameLoop.RunFor(0.5f);
        Assert.Equal((false, true), (below.IsShown, inside.IsShown));

        ScreenNavigator.Instance.PopTopmostModal();
        GameLoop.RunFor(1);
        Assert.True(below.IsShown);
    }

    /// <summary>
    /// A lesson that kept its focus on such a control would leave the player with nothing to tap,
    /// so the panel must close by itself in each case.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("disabled")]
    [InlineData("off screen")]
    [InlineData("covered")]
    public void A_lesson_lets_go_of_a_control_that_cannot_be_tapped(string fate)
    {
        var go = Layer.Add(Kit.PrimaryButton("go", () => { }));
        Panel.ShowFocusButton(go);
        // Each line below changes something only in its own case and otherwise sets a harmless
        // value.
        go.Active = fate != "hidden";
        go.Interactable = fate != "disabled";
        go.Position = new(fate == "off screen" ? 2000 : 0, 0);
        // Added after the button, so it lies over it, but it takes the pointer only in the covered
        // case.
        Layer.Add(new Widget { BlocksPointer = fate == "covered" });
        if (fate == "destroyed")
            go.Destroy();

        GameLoop.RunFor(2.5f);

        Assert.False(Panel.IsShowing);
    }

    [Theory]
    [InlineData(Anchor.BottomLeft)]
    [InlineData(Anchor.BottomRight)]
    [InlineData(Anchor.TopLeft)]
    [InlineData(Anchor.Right)]
    [InlineData(Anchor.Center)]
    public void A_lessons_frame_stays_on_the_screen_and_round_its_control_wherever_the_control_stands(Anchor place)
    {
        var tab = Layer.Add(Kit.PrimaryButton("shop", () => { }).Aligned(place));
        Panel.ShowFocusButton(tab);
        GameLoop.RunFor(1);

        // The outline reaches half its width beyond the frame's rectangle, hence the inflation by
        // half a line when it is compared with the screen.
        var line = Theme.Selection.OutlineWidth;
        var frame = Stage.Scene.FindAll<FocusFrame>().Single().Frame;
        var screen = new Rect(Vector2.Zero, Canvas.Size);
        Assert.True(Inside(frame.Inflated(line / 2), screen), $"{frame} with its line reaches past {screen}");
        // At a screen edge the frame may cut into the control by up to one line's width; in the
        // centre, where there is room, it must stand at least that far outside.
        Assert.True(Inside(tab.CanvasRect.Inflated(-line), frame), $"{frame} cuts into {tab.CanvasRect}");
        if (place == Anchor.Center)
            Assert.True(Inside(tab.CanvasRect.Inflated(line), frame), "a control clear of the edges has air round it");
    }

    [Theory]
    [InlineData(Anchor.Center, false)]
    [InlineData(Anchor.Bottom, false)]
    [InlineData(Anchor.BottomRight, false)]
    [InlineData(Anchor.TopRight, false)]
    [InlineData(Anchor.Center, true)]
    [InlineData(Anchor.Bottom, true)]
    public void A_hand_taps_at_its_controls_edge_and_hides_none_of_its_words(Anchor place, bool isHint)
    {
        var fight = Layer.Add(Kit.PrimaryButton("fight", () => { }).Aligned(place));
        var price = new ResourceElementRequire(40);
        price.LoadResource(new ResourceData(ResourceType.GoldTicket, 0, 1));
        fight.WithDetail(price);
        var hand = PointAt(fight, isHint);
        var words = CanvasInspector.Visible(fight).OfType<Label>().Where(label => label.Text.Length > 0).ToList();
        // The button's own text and its price make two labels. Checking the count keeps the next
        // assertion from passing on an empty list.
        Assert.Equal(2, words.Count);
        Assert.All(words, word => Assert.False(hand.Covers(word.CanvasRect), $"the hand hides \"{word.Text}\""));
        // Growing the control by 30 on each side allows the hand to stand just off its edge, but
        // no farther.
        Assert.True(hand.Covers(fight.CanvasRect.Inflated(30)), "the hand is away from its control");
        // This rectangle is the strip 500 high right under the canvas.
        Assert.False(hand.Covers(new Rect(0, Canvas.Height, Canvas.Width, 500)), "the hand hangs off the screen");
    }

    /// <summary>
    /// In the second case the button is as wide as the canvas and has a name on both other sides,
    /// so the hand finds no free ground beside it. In the third the column stands in the bottom
    /// left corner, which takes away the room below.
    /// </summary>
    [Theory]
    [InlineData("a name below it", false)]
    [InlineData("names above and below it", false)]
    [InlineData("a name above it, at the screen's foot", false)]
    [InlineData("a name below it", true)]
    public void A_hand_keeps_off_the_words_of_what_stands_beside_its_control(string neighbours, bool isHint)
    {
        var go = Kit.PrimaryButton("go", () => { });
        Label above = Kit.Text("Timber Trail"),
            below = Kit.Text("Rewards");
        Widget column = neighbours switch
        {
            "a name below it" => Column(go, below).Gap(0).Centered(),
            "names above and below it" => Column(above, go.Width(Canvas.Width), below).Gap(0).Centered(),
            _ => Column(above, go).Gap(0).Aligned(Anchor.BottomLeft),
        };
        Layer.Add(column);
        var hand = PointAt(go, isHint);
        // Measures the drawn text, not the label's box, so the hand may cover empty parts of a
        // label.
        foreach (var word in CanvasInspector.Visible(column).OfType<Label>().Where(label => label.Text.Length > 0))
            Assert.False(hand.Covers(word.TextRect), $"the hand hides \"{word.Text}\"");
        Assert.True(hand.Covers(go.CanvasRect.Inflated(30)), "the hand is away from its control");
        Assert.False(hand.Covers(new Rect(0, Canvas.Height, Canvas.Width, 500)), "the hand hangs off the screen");
    }

    [Theory]
    [InlineData("an icon below it", false)]
    [InlineData("a box to tick below it", false)]
    [InlineData("an icon below it", true)]
    public void A_hand_keeps_off_the_icons_and_buttons_beside_its_control_where_it_has_room(
        string neighbour,
        bool isHint
    )
    {
        var go = Kit.PrimaryButton("go", () => { });
        Widget thing =
            neighbour == "an icon below it"
                ? Kit.Icon(Icons.ArrowDown, 64)
                : Kit.Checkbox(Kit.Text(""), isOn: false, _ => { });
        // There is no gap between the two, so a hand placed straight below the button would land
        // on its neighbour.
        Layer.Add(Column(go, thing).Gap(0).Centered());
        var hand = PointAt(go, isHint);
        Assert.False(hand.Covers(thing.CanvasRect), $"the hand lies over {neighbour}");
        Assert.True(hand.Covers(go.CanvasRect.Inflated(30)), "the hand is away from its control");
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("dialog")]
    public void While_a_lesson_holds_the_screen_the_back_arrow_beneath_looks_unable_and_looks_itself_again_after(
        string lesson
    )
    {
        var go = Kit.PrimaryButton("go", () => { });
        var page = Layer.Add(Kit.Page("settings_title", go.Centered()));
        GameLoop.RunFor(0.5f);
        // Taken before the lesson, so that a grey arrow later can be put down to the lesson.
        Assert.False(page.BackButton.LooksDisabled);

        if (lesson == "focus")
            Panel.ShowFocusButton(go);
        else
            Panel.ShowDialog("March on.");
        GameLoop.RunFor(1);
        Assert.True(page.BackButton.LooksDisabled, "the back arrow looks as if it could act");
        Assert.False(go.LooksDisabled);

        // A focus is ended by code, a dialog by the player's tap. One tap is enough there, as the
        // short text has been typed out during the second that has passed.
        if (lesson == "focus")
            Panel.Close();
        else
            Tap("tutorial_dialog");
        GameLoop.RunFor(0.5f);
        Assert.False(Panel.IsShowing);
        Assert.False(page.BackButton.LooksDisabled, "the back arrow stays grey after the lesson");
    }

    /// <summary>
    /// Shared edges count as inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.MaxX <= outer.MaxX && inner.MaxY <= outer.MaxY;

    [Fact]
    public void The_first_tap_finishes_the_typing_and_the_second_dismisses_the_dialog()
    {
        var dismissed = 0;
        // Eleven times ten characters make 110, enough for the first tap to come while the text is
        // still being typed.
        var text = string.Concat(Enumerable.Repeat("March on. ", 11));
        Panel.ShowDialog(text, () => dismissed++);

        Tap("tutorial_dialog");
        Assert.True(Game.Shows(text));
        Tap("tutorial_dialog");
        Assert.Equal((1, false), (dismissed, Panel.IsShowing));
    }

    /// <summary>
    /// Up to 119 characters one is typed per frame; at 120 the pace doubles, so 120 / 2 = 60
    /// frames. An odd length rounds down: 125 takes 62. An empty text is complete at once, and the
    /// loop below never runs.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(119, 119)]
    [InlineData(120, 60)]
    [InlineData(125, 62)]
    public void A_long_text_types_faster_and_ends_on_time(int length, int frames)
    {
        Panel.ShowDialog(new string('a', length));
        var dialog = Stage.Scene.FindAll<BigDialog>().Single();
        var typed = 0;
        while (dialog.IsShowingText)
        {
            GameLoop.Step();
            typed++;
        }
        Assert.Equal(frames, typed);
    }

    [Fact]
    public void A_feature_announcement_goes_on_once_however_often_it_is_tapped()
    {
        var continued = 0;
        ScreenNavigator.Open(
            ModalId.TUTORIAL,
            new TutorialModalData("", Sprites.Get(Icons.Shop), 3, Layer, () => continued++)
        );

        // The second tap comes right after the first, when the announcement has already been told
        // to go on; the callback must not run again.
        Tap("tap_anywhere");
        Tap("tap_anywhere");
        GameLoop.RunFor(2);

        Assert.Equal((1, false), (continued, IsOpen(ModalId.TUTORIAL)));
    }

    /// <summary>
    /// The first, middle and last card are spoken of in turn, so the guide has to find room below,
    /// around and above her subject.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_guide_hides_no_word_of_what_she_speaks_of_nor_beside_it_and_stands_over_none(int spokenOf)
    {
        // A page of five cards from top to bottom, each with its name and a line on the left and a picture on the right.
        var cards = Enumerable
            .Range(0, 5)
            .Select(i =>
                new Widget()
                    .Height(330)
                    .With(
                        Column(Kit.Text($"Card {i}"), Kit.Text("A line about it"), Kit.Text("Opens later"))
                            .Aligned(Anchor.TopLeft)
                    )
            )
            .ToList();
        Layer.Add(Column([.. cards]).Gap(20).Padding(20, 120, 20, 120));
        var subject = cards[spokenOf];

        // About tells the panel which widget the words refer to, and the place of the guide and
        // her box is worked out from it.
        Panel.ShowDialog(
            "See that card? It is the one I mean.",
            null,
            new(Theme.Backdrop, PositionDialog.Default) { About = subject }
        );
        GameLoop.RunFor(3);

        var (guide, box) = Panel.DialogPlace;
        var area = HardTutorialPanel.AreaOf(subject);
        // Goes through the labels of all five cards, not just the subject's, since a neighbour's
        // words must stay readable too.
        foreach (var word in Layer.FindAll<Label>())
        {
            Assert.False(DialogPlaces.HidesWordNear(box, guide, area, word.TextRect), $"hides \"{word.Text}\" near it");
            Assert.False(DialogPlaces.StandsOver(box, guide, word.TextRect), $"stands over \"{word.Text}\"");
        }
        Assert.False(box.Overlaps(area) || guide.Overlaps(area), "she stands over the card she speaks of");
    }

    [Theory]
    [InlineData("the guide speaks of it")]
    [InlineData("a lesson focuses a control beside it")]
    public void What_a_lesson_speaks_of_stays_in_the_light_and_the_rest_in_the_shade(string lesson)
    {
        // A white ground makes brightness a direct measure of shade; the offer has no background
        // of its own, so the white shows through it.
        Layer.Add(new Widget().Fill().Background(Color.White));
        var offer = Layer.Add(new Widget().Size(500, 300).Pin(Anchor.Top, 0, 300));
        var free = Layer.Add(Kit.PrimaryButton("free", () => { }).Pin(Anchor.Top, 0, 800));
        if (lesson == "the guide speaks of it")
            Panel.ShowDialog("Pick one.", null, new(Theme.Backdrop, PositionDialog.Beside) { About = offer });
        else
        {
            // Here the focus is on the button, and the offer is lit only because AlsoLight adds
            // it.
            Panel.ShowFocusButton(free);
            Panel.AlsoLight(offer);
        }
        GameLoop.RunFor(1);

        // The picture is as wide as the canvas, so canvas positions serve as pixel positions.
        using var shot = SKBitmap.Decode(Renderer.Screenshot((int)Renderer.CanvasSize.X));
        int Light(Vector2 point)
        {
            var pixel = shot.GetPixel((int)point.X, (int)point.Y);
            // A weighted mean in which green counts most: pure white gives 255 * (3 + 6 + 1) / 10
            // = 255.
            return (pixel.Red * 3 + pixel.Green * 6 + pixel.Blue) / 10;
        }
        Assert.InRange(Light(offer.CanvasCenter), 240, 255);
        // This point near the top left corner lies outside both the offer and the button, so it
        // must be darkened.
        Assert.InRange(Light(new Vector2(60, 60)), 0, 200);
    }

    // The hand of a hint on the control, or of a lesson's focus on it, once it has found its place.
    private PointingHand PointAt(Control control, bool isHint)
    {
        if (isHint)
            control.Add(SoftTutorialHint.Event());
        else
            Panel.ShowFocusButton(control);
        GameLoop.RunFor(1);
        // Single also demands that exactly one hand is active in the scene, so a leftover or
        // doubled hand fails here.
        return Stage.Scene.FindAll<PointingHand>().Single(hand => hand.ActiveInTree);
    }
}
