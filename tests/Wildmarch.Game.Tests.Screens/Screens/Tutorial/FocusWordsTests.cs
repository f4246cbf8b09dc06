using Wildmarch.Screens.Tutorial;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Tutorial;

public sealed class FocusWordsTests : MenuTest
{
    /// <summary>
    /// A press away from the control that a lesson waits on is answered where the player looks: the hand leaps at once
    /// and a few words by the control say to click there first, on the screen and clear of the frame and the hand. They
    /// go again after a moment, and the lesson still holds.
    /// </summary>
    [Theory]
    [InlineData("tab_skill_tree")]
    [InlineData("menu_settings")]
    public void A_press_elsewhere_makes_the_hand_leap_and_says_where_to_click(string name)
    {
        Game.OpenMenu();
        var target = Game.WaitFor(name);
        var elsewhere = Game.WaitFor("tab_shop").CanvasCenter;
        HardTutorialPanel.Instance.ShowFocusButton(target);
        var frame = HardTutorialPanel.Instance.Find<FocusFrame>()!;
        GameLoop.RunFor(0.7f);
        Assert.Null(frame.Words);

        Game.Tap(elsewhere);
        GameLoop.Step();
        GameLoop.Step();
        var words = frame.Words;
        Assert.NotNull(words);
        Assert.Equal(Tr("tap_here_first"), words.Text);
        var most = 0f;
        for (var time = 0f; time < 0.5f; time += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            most = Math.Max(most, frame.Hand.Growth);
        }
        Assert.InRange(most, 0.3f, 0.6f);

        var place = words.CanvasRect;
        var screen = new Rect(Vector2.Zero, Canvas.Size);
        Assert.True(screen.Contains(place.Min) && screen.Contains(place.Max), $"{place} lies off the screen.");
        Assert.False(place.Overlaps(frame.Frame), $"{place} lies over the frame {frame.Frame}.");
        Assert.False(frame.Hand.Covers(place), $"The hand lies over {place}.");

        GameLoop.RunFor(1.5f);
        Assert.Null(frame.Words);
        Assert.Equal(0, frame.Hand.Growth);
        Assert.True(HardTutorialPanel.Instance.IsShowing);
    }

    /// <summary>
    /// The words stand on clear ground: in the pets lesson they sat above the first pet's Use, over its name.
    /// </summary>
    [Fact]
    public void The_words_cover_no_words_of_the_page_under_the_lesson()
    {
        OpenPetsBeforeTheirLessons();
        Tap("pet_hatch_1");
        GameLoop.RunFor(0.5f);
        Tap("claim");
        GameLoop.RunFor(1.5f);
        var frame = HardTutorialPanel.Instance.Find<FocusFrame>()!;
        Assert.True(HardTutorialPanel.Instance.IsShowing);

        Game.Tap(new Vector2(Canvas.Width / 2, 60));
        GameLoop.Step();
        GameLoop.Step();

        var place = frame.Words!.CanvasRect;
        var page = TopWindow!;
        var covered = page.FindAll<Label>()
            .Where(label => label.ActiveInTree && label.Text.Length > 0 && label.TextRect.Overlaps(place))
            .Select(label => label.Text)
            .ToList();
        Assert.True(covered.Count == 0, $"The words at {place} cover {string.Join(", ", covered)}.");
        Assert.False(place.Overlaps(frame.Frame), $"{place} lies over the frame {frame.Frame}.");
        Assert.False(frame.Hand.Covers(place), $"The hand lies over {place}.");
    }
}
