using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Mail;

/// <summary>The gains of a claim made in the mail box are the box's to tell: closing it ends them.</summary>
public sealed class MailClaimToastsTests : BootedGame
{
    // A toast shown long enough to read goes within its words' fade once hurried; one that has just come stands that long.
    private const float HURRIED_OFF_SECONDS = 1.2f;

    private readonly long _gemsBefore;

    public MailClaimToastsTests()
    {
        Local.Mails.Clear();
        CompleteChapters(UnlockChapters.Mail);
        Game.OpenMenu();
        _gemsBefore = Held(ResourceType.Gem);
    }

    /// <summary>
    /// "Claim all" over four gains of four kinds, and the box closed while the first is told: the gains still waiting
    /// are not told one by one over the Battle tab for seconds after, as "Blueprints +10" was over Fight.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    public void Closing_the_box_ends_the_toasts_of_its_claim(float secondsBeforeClosing)
    {
        Local.AddNewMail(
            "beginner_mail_title",
            "beginner_mail_desc",
            7,
            [new(ResourceType.Gem, 0, 100), new(ResourceType.Gold, 0, 500), new(ResourceType.Energy, 0, 10)]
        );
        Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", 7, [new(ResourceType.EpicKey, 0, 2)]);
        ScreenNavigator.Open(ModalId.MAIL_MODAL);
        GameLoop.RunFor(1);
        var lingering = 0;
        Game.Tap("mail_claim_all");
        GameLoop.RunFor(secondsBeforeClosing);
        Assert.Contains(Toasts(), toast => toast.ActiveInTree);

        var told = new HashSet<string>();
        Game.Press(Key.Escape);
        var shownAtClose = Words();
        for (var seconds = 0f; seconds < 6; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            if (Words() is { } words && words != shownAtClose)
                told.Add(words);
            if (seconds > HURRIED_OFF_SECONDS && Toasts().Any(toast => toast.ActiveInTree))
                lingering++;
        }

        Assert.Empty(ScreenNavigator.Instance.Modals);
        Assert.True(told.Count == 0, $"told over the tab after the box closed: {string.Join(", ", told)}");
        Assert.True(lingering == 0, $"a gain still stood {lingering} frames after the box closed");
        Assert.Equal(100, Held(ResourceType.Gem) - _gemsBefore);
    }

    private static IEnumerable<ResourceToast> Toasts() => ToastManager.Instance.FindAll<ResourceToast>();

    private static string? Words() =>
        Toasts().FirstOrDefault(toast => toast.ActiveInTree) is { } shown
            ? string.Join(" ", shown.FindAll<Label>().Select(label => label.Text))
            : null;
}
