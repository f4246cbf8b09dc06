/*
 * Checks the mail box: its order, the age it shows, expiry, claiming and deleting. Mails are
 * posted straight into Local, and Pass moves the clock between them, so age and expiry are set by
 * the test. ClaimAll and DeleteAll return null when they did something and otherwise the key of a
 * text that tells why not.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class MailBoxTests : BootedGame
{
    private const int HOUR = 3600;

    /// <summary>
    /// Starts from an empty box, so that Mails[0] and the expected lists hold only what a test
    /// posts.
    /// </summary>
    public MailBoxTests() => Local.Mails.Clear();

    [Fact]
    public void Unclaimed_mail_comes_first_newest_first_and_ties_keep_their_order()
    {
        Post("first");
        Post("second");
        Pass(HOUR);
        Post("newest");
        Post("claimed");
        // This mail is as new as "newest", so only its claimed state can put it last.
        Local.ClaimMail(Local.Mails[^1]);

        Assert.Equal(["newest", "first", "second", "claimed"], MailBox.GetItems().Select(mail => mail.TitleKey));
    }

    [Theory]
    [InlineData(59, "59s ago")]
    [InlineData(2 * HOUR + 5 * 60, "2h ago")]
    [InlineData(3 * 86400 + 4 * HOUR, "3d ago")]
    public void A_mail_tells_its_age_in_its_largest_whole_unit(int seconds, string text)
    {
        Post("a");
        Pass(seconds);
        Assert.Equal(text, MailBox.TimeAgo(Local.Mails[0]));
    }

    [Fact]
    public void A_box_of_only_expired_mails_opens_empty_with_nothing_to_claim()
    {
        Local.AddNewMail("a", "a", 0.5f, [new(ResourceType.Gem, 0, 1)]);
        Pass(HOUR * 13);
        // Expired, it is nothing to claim even before the box drops it, and no red dot calls for it.
        Assert.Equal((false, false), (MailBox.CanClaimAll, RedDots.IsLit(NotificationType.HasMail)));

        MailBox.Open();

        Assert.False(Local.HasMail);
        Assert.False(MailBox.CanClaimAll);
        Assert.Equal("no_mail", MailBox.ClaimAll());
    }

    [Fact]
    public void Claim_all_pays_each_mail_once_and_delete_all_keeps_the_unclaimed()
    {
        var gems = Held(ResourceType.Gem);
        Post("a", 10);
        Post("b", 5);
        MailBox.Claim(Local.Mails[0]);
        // A repeated claim is harmless: the balance below rises by 10, not 20.
        MailBox.Claim(Local.Mails[0]);
        Assert.Equal(gems + 10, Held(ResourceType.Gem));
        Assert.True(MailBox.CanDelete);
        Assert.Null(MailBox.DeleteAll());
        Assert.Equal(["b"], Local.Mails.Select(mail => mail.TitleKey));
        Assert.False(MailBox.CanDelete);
        Assert.Equal("mail_none_read", MailBox.DeleteAll());

        // Only "b" is left to pay, which brings the total to 10 + 5 = 15.
        Assert.Null(MailBox.ClaimAll());
        Assert.Equal("no_mail", MailBox.ClaimAll());
        Assert.Equal(gems + 15, Held(ResourceType.Gem));
        Assert.Null(MailBox.DeleteAll());
        Assert.Equal("no_mail", MailBox.DeleteAll());
    }

    private static void Post(string title, long gems = 0) =>
        Local.AddNewMail(title, title, 30, gems > 0 ? [new(ResourceType.Gem, 0, gems)] : []);
}
