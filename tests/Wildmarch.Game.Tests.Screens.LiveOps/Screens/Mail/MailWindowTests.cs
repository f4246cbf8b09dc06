using Wildmarch.Screens.Mail;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.App;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Mail;

public sealed class MailWindowTests : BootedGame
{
    private const string CLAIM_ALL = "mail_claim_all";
    private const string DELETE_READ = "mail_delete_all";

    public MailWindowTests()
    {
        Local.Mails.Clear();
        CompleteChapters(UnlockChapters.Mail);
        Game.OpenMenu();
    }

    [Fact]
    public void A_mail_that_expired_unclaimed_leaves_no_red_dot_on_the_mail_button_over_the_empty_box()
    {
        // As a late player's arena and event mails lie unclaimed past their days, which ends the box's keeping them.
        Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", 0.5f, [new(ResourceType.Gem, 0, 10)]);
        GameLoop.RunFor(0.5f);
        Assert.True(MailDot());
        // The day turns while the menu stands, and every red dot looks again.
        Game.Advance(TimeManager.Time.Date.AddDays(1).AddMinutes(1) - TimeManager.Time + TimeSpan.FromHours(13));
        GameLoop.RunFor(1);

        Assert.False(MailDot());
        OpenMail();
        Assert.True(Game.Shows(Tr("mail_empty")));
        Assert.False(MailDot());

        // A mail in its time lights it again.
        Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", 7, [new(ResourceType.Gem, 0, 10)]);
        GameLoop.RunFor(0.5f);
        Assert.True(MailDot());
    }

    private static bool MailDot() => MailButton().HasNotify;

    private static MenuFeatureButton MailButton() =>
        Stage.Scene.FindAll<MenuFeatureButton>().Single(button => button.Feature == MenuFeatures.Mail);

    [Fact]
    public void An_empty_box_is_a_short_window_whose_grey_buttons_say_why_nothing_goes()
    {
        var empty = OpenMail();

        Assert.False(Game.WaitFor(Tr("mail_empty_hint")).CanvasRect.Overlaps(Game.WaitFor(DELETE_READ).CanvasRect));
        Assert.All([CLAIM_ALL, DELETE_READ], name => Assert.True(Assert.IsType<KitButton>(Game.WaitFor(name)).Grey));
        Game.Tap(CLAIM_ALL);
        GameLoop.RunFor(0.2f);
        Assert.True(Game.Shows(Tr("no_mail")));
        ScreenNavigator.Instance.PopTopmostModal();
        GameLoop.RunFor(1);

        Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", 7, [new(ResourceType.Gem, 0, 10)]);
        var full = OpenMail();
        // A box of one mail is as tall as that mail, not as the empty card.
        Assert.True(Math.Abs(full - empty) > 100, $"a box of mail {full} high, an empty one {empty}");

        // Claimed, the mail stays listed and the window keeps its height; deleted, the box is empty and short again.
        Game.Tap(CLAIM_ALL);
        GameLoop.RunFor(1);
        Assert.Equal(full, WindowHeight(), 1);
        Game.Tap(DELETE_READ);
        GameLoop.RunFor(1);
        Assert.Equal(empty, WindowHeight(), 1);
        Assert.True(Game.Shows(Tr("mail_empty")));
    }

    [Fact]
    public void A_box_of_mail_is_as_tall_as_its_list_up_to_the_tall_window_past_which_it_scrolls()
    {
        var heights = new List<float>();
        foreach (var count in new[] { 1, 2, 20, 30 })
        {
            while (Local.Mails.Count < count)
                Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", 7, [new(ResourceType.Gem, 0, 10)]);
            heights.Add(OpenMail());
            ScreenNavigator.Instance.PopTopmostModal();
            GameLoop.RunFor(1);
        }

        Assert.True(heights[0] < heights[1] && heights[1] < heights[2], string.Join(", ", heights));
        Assert.Equal(heights[2], heights[3], 1);
    }

    /// <summary>A mail's "26.4K" gold was squeezed to 24 units in its small cell, under the least size.</summary>
    [Fact]
    public void The_counts_of_a_mails_rewards_read_at_reading_size()
    {
        Local.AddNewMail(
            "beginner_mail_title",
            "beginner_mail_desc",
            7,
            [new(ResourceType.Gold, 0, 26_400), new(ResourceType.Gem, 0, 88_800), new(ResourceType.Dust, 0, 30)]
        );
        OpenMail();

        var counts = ScreenNavigator
            .Instance.Modals[^1]
            .FindAll<MailControl>()
            .SelectMany(mail => mail.FindAll<Label>())
            .Where(label => label.ActiveInTree && label.Text is "26.4K" or "88.8K" or "30")
            .ToList();
        Assert.Equal(3, counts.Count);
        Assert.All(
            counts,
            label => Assert.True(label.DrawnSize >= Theme.SmallText, $"{label.Text}: {label.DrawnSize}")
        );
    }

    [Fact]
    public void A_row_counts_the_rewards_it_has_no_room_for_in_a_pill_within_the_row()
    {
        ResourceData[] eight =
        [
            new(ResourceType.Design, 0, 10),
            new(ResourceType.PetFood, 0, 200),
            new(ResourceType.Dust, 0, 150),
            new(ResourceType.EggPet, 0, 5),
            new(ResourceType.AwakenStone, 0, 5),
            new(ResourceType.CollectibleMaterial, 0, 25),
            new(ResourceType.EpicKey, 0, 1),
            new(ResourceType.Gem, 0, 150),
        ];
        var shown = new Dictionary<uint, string?>();
        foreach (var count in new[] { 8, 4, 3, 1 })
        {
            Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", 7, [.. eight.Take(count)]);
            shown[Local.Mails[^1].Id] = null;
        }
        OpenMail();

        foreach (var row in ScreenNavigator.Instance.Modals[^1].FindAll<MailControl>().Where(row => row.ActiveInTree))
        {
            var id = Local.Mails.Single(mail => row.Name == $"mail_{mail.Id}").Id;
            var pill = row.FindAll<Label>()
                .SingleOrDefault(label => label.Name == "mail_more_rewards" && label.ActiveInTree);
            shown[id] = pill?.Text;
            if (pill is not null)
                Assert.True(
                    row.CanvasRect.Contains(pill.CanvasRect.Max),
                    $"{pill.CanvasRect} outside {row.CanvasRect}"
                );
        }
        Assert.Equal(["+5", "+1", null, null], shown.Values);
    }

    /// <summary>
    /// A claimed letter stays open to be read; a press on the box's Claim all beside it closed only the letter, and the
    /// double click's second press did nothing. Unclaimed, a press beside it still only closes it.
    /// </summary>
    [Fact]
    public void A_press_beside_a_claimed_letter_closes_it_and_reaches_the_box_beneath()
    {
        // A full box, as a late player's is: its buttons stand below the letter.
        const int MAILS = 12;
        for (var count = 0; count < MAILS; count++)
            Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", 7, [new(ResourceType.Gem, 0, 10)]);
        OpenMail();
        var claimAll = Game.WaitFor(CLAIM_ALL).CanvasCenter;
        var gems = Local.GetResource(ResourceType.Gem);

        OpenLetter();
        var letter = ScreenNavigator.Instance.Modals.OfType<MailInfoModal>().Single();
        Assert.False(letter.Find<WindowFrame>()!.CanvasRect.Contains(claimAll));
        Game.Tap(claimAll);
        GameLoop.RunFor(1);
        Assert.False(Letter());
        Assert.Equal(gems, Local.GetResource(ResourceType.Gem));

        OpenLetter();
        Game.Tap("claim");
        GameLoop.RunFor(1);
        Assert.True(Letter());
        var claimed = Local.GetResource(ResourceType.Gem);
        Assert.True(claimed > gems);

        Game.Tap(claimAll);
        GameLoop.RunFor(1);
        Assert.False(Letter());
        Assert.Equal(gems + 10 * MAILS, Local.GetResource(ResourceType.Gem));
        Assert.All(Local.Mails, mail => Assert.True(mail.IsClaimed));
    }

    /// <summary>
    /// Every letter's title stands whole within the letter's title band, clear of the band's lower edge: a title too
    /// long for one line, such as a season's end letter's, shrinks or takes two lines inside it, where its second line
    /// hung on the edge.
    /// </summary>
    [Fact]
    public void Every_letter_s_title_stands_within_its_band()
    {
        var titles = Locale
            .Selected.Table.Texts.Keys.Where(key =>
                key.Contains("title") && (key.Contains("mail") || key.StartsWith("refund"))
            )
            .ToList();
        Assert.Contains("slot_machine_track_mail_title", titles);
        var edge = Theme.WindowSurface.OutlineWidth;
        foreach (var title in titles)
        {
            Local.AddNewMail(title, "beginner_mail_desc", 7, [new(ResourceType.Gem, 0, 10)]);
            ScreenNavigator.Open(ModalId.MAIL_INFO_MODAL, new MailInfoModalData(Local.Mails[^1]));
            GameLoop.RunFor(1);
            var letter = ScreenNavigator.Instance.Modals.OfType<MailInfoModal>().Single(modal => !modal.IsClosing);
            var band = letter.FindAll<WindowFrame>().Single().Title;
            var (room, text) = (band.CanvasRect, band.TextRect);
            // In the band's own measure, as the window may stand scaled.
            var below = (room.MaxY - text.MaxY) * (band.Height ?? room.Height) / room.Height;
            Assert.False(band.IsCutOff, $"{title} is cut off");
            Assert.True(below >= edge, $"{title} ends {below} above its band's lower edge");
            Assert.True(text.Y >= room.Y, $"{title} stands above its band");
            letter.Close(false);
            GameLoop.RunFor(0.5f);
        }
    }

    private static bool Letter() =>
        ScreenNavigator.Instance.Modals.OfType<MailInfoModal>().Any(modal => !modal.IsClosing);

    private void OpenLetter()
    {
        var cell = ScreenNavigator.Instance.Modals[^1].FindAll<MailControl>().First(mail => mail.ActiveInTree);
        Game.Tap(cell.CanvasCenter);
        GameLoop.RunFor(1);
        Assert.True(Letter());
    }

    /// <summary>
    /// The box stood one frame empty and full height, "Waiting for the post...", over the hub darkened whole; then the
    /// hub showed bright, and the box, shorter, faded in from clear.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_box_comes_in_once_as_tall_as_it_stays_over_a_dim_that_only_deepens(int mails)
    {
        for (var i = 0; i < mails; i++)
            Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", 7, [new(ResourceType.Gem, 0, 10)]);
        GameLoop.RunFor(1);

        // Opened by a press, as a player opens it: the frame of the press is drawn with the window in it.
        Game.Tap(MailButton().CanvasCenter);
        var waiting = false;
        var frames = WindowFrames.Step(
            40,
            () =>
            {
                waiting |= Game.Shows(Tr("mail_waiting"));
                return WindowFrames.Part(ScreenNavigator.Instance.Modals.LastOrDefault());
            },
            fromNow: true
        );

        WindowFrames.EntersOnce(frames);
        Assert.False(waiting);
    }

    private float OpenMail()
    {
        ScreenNavigator.Open(ModalId.MAIL_MODAL);
        GameLoop.RunFor(1);
        return WindowHeight();
    }

    /// <summary>From the title to the foot of the buttons.</summary>
    private float WindowHeight() =>
        Game.WaitFor(CLAIM_ALL).CanvasRect.MaxY - Game.WaitFor(Tr("mail_title")).CanvasRect.Y;
}
