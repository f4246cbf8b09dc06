namespace Wildmarch.LiveOps;

/// <summary>
/// The mail box as its windows see it. A mail's age and expiry are read on the server's time, so without it nothing
/// is listed, claimed or deleted.
/// </summary>
public static class MailBox
{
    private const int MINUTE = 60;
    private const int HOUR = 3600;
    private const int DAY = 86400;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Unclaimed first, then the newest; mails of one state and time keep their stored order.</summary>
    public static List<MailData> GetItems() =>
        [.. Local.Mails.OrderBy(mail => mail.IsClaimed).ThenByDescending(mail => mail.ReceiveDate)];

    /// <summary>Removes what has expired. Call it before deciding what the box shows.</summary>
    public static void Open() => Local.RemoveAllExpiredMails();

    public static bool CanClaimAll => Local.HasMail && Local.CanClaimAnyMail();

    /// <summary>Some mail is claimed, and so would go on a deletion.</summary>
    public static bool CanDelete => Local.Mails.Exists(mail => mail.IsClaimed);

    /// <summary>Claims every unclaimed mail. The text key of the reason when there is nothing to do.</summary>
    public static string? ClaimAll()
    {
        if (!TimeManager.HasServerTime)
            return "no_internet";
        if (!CanClaimAll)
            return "no_mail";
        Local.ClaimAllMails();
        return null;
    }

    /// <summary>Deletes the claimed mails. The text key of the reason when there is nothing to do.</summary>
    public static string? DeleteAll()
    {
        if (!TimeManager.HasServerTime)
            return "no_internet";
        if (!Local.HasMail)
            return "no_mail";
        if (!CanDelete)
            return "mail_none_read";
        Local.DeleteAllMails();
        return null;
    }

    /// <summary>Claims one mail; an information mail is thereby read. Nothing for a mail claimed already.</summary>
    public static void Claim(MailData mail)
    {
        if (mail.IsClaimed)
            return;
        Local.ClaimMail(mail);
        Messenger.Publish(new ClaimMailMessage(mail.Id));
    }

    /// <summary>Such as "2h": the largest whole unit of the time since the mail came.</summary>
    public static string TimeAgo(MailData mail)
    {
        var seconds = (long)Math.Max(0, (TimeManager.Time - mail.ReceiveDate).TotalSeconds);
        return seconds switch
        {
            < MINUTE => Tr("mail_seconds_ago", seconds),
            < HOUR => Tr("mail_minutes_ago", seconds / MINUTE),
            < DAY => Tr("mail_hours_ago", seconds / HOUR),
            _ => Tr("mail_days_ago", seconds / DAY),
        };
    }

    /// <summary>The body, its placeholders filled.</summary>
    public static string Body(MailData mail) =>
        mail.ParameterDesc is { Length: > 0 } parameters
            ? Tr(mail.DescriptionKey, [.. parameters])
            : Tr(mail.DescriptionKey);
}
