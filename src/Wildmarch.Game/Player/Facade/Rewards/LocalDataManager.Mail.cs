namespace Wildmarch.Players;

// The mail box lives in the save. The game itself posts to it.
public sealed partial class LocalDataManager
{
    private const float BEGINNER_MAIL_LIFE_IN_DAYS = 365;

    /// <summary>Oldest first.</summary>
    public List<MailData> Mails => Player.Mail.Mails;
    public bool HasMail => Mails.Count > 0;

    public void AddNewMail(
        string titleKey,
        string descriptionKey,
        float durationInDays,
        List<ResourceData> rewards,
        string[]? parameters = null
    )
    {
        Mails.Add(
            new MailData
            {
                Id = ++Player.Mail.NextId,
                TitleKey = titleKey,
                DescriptionKey = descriptionKey,
                ReceiveDate = TimeManager.Time,
                Duration = durationInDays,
                Rewards = rewards,
                ParameterDesc = parameters,
            }
        );
        SaveAndAnnounce(DataUpdatedType.Mail);
    }

    public MailData? GetMailData(uint id) => Mails.Find(mail => mail.Id == id);

    public bool IsContainMail(uint id) => GetMailData(id) is not null;

    public bool TryGetIndexMail(uint id, out int index) => (index = Mails.FindIndex(mail => mail.Id == id)) >= 0;

    public void DeleteMail(uint id)
    {
        if (Mails.RemoveAll(mail => mail.Id == id) > 0)
            SaveAndAnnounce(DataUpdatedType.Mail);
    }

    /// <summary>Deletes the claimed mails only.</summary>
    public void DeleteAllMails()
    {
        Mails.RemoveAll(mail => mail.IsClaimed);
        SaveAndAnnounce(DataUpdatedType.Mail);
    }

    public void ClaimMail(MailData mailData)
    {
        if (mailData.IsClaimed)
            return;
        mailData.IsClaimed = true;
        AddResource(mailData.Rewards, ResourceEarnSourceType.Mail, forceShowToast: true);
        SaveAndAnnounce(DataUpdatedType.Mail);
    }

    /// <summary>Claims every mail that is still in time; what has expired goes with the next opening of the box.</summary>
    public void ClaimAllMails()
    {
        foreach (var mail in Mails.Where(mail => !HasExpired(mail)).ToList())
            ClaimMail(mail);
    }

    /// <summary>
    /// Some mail waits for its claim. An expired one does not count: the box drops it when it opens, and a red dot
    /// over it would call the player to an empty box.
    /// </summary>
    public bool CanClaimAnyMail() => Mails.Exists(mail => !mail.IsClaimed && !HasExpired(mail));

    /// <summary>Also true for a mail that is not in the box.</summary>
    public bool IsExpiredMail(uint id) => GetMailData(id) is not { } mail || HasExpired(mail);

    public void RemoveAllExpiredMails()
    {
        Mails.RemoveAll(HasExpired);
        SaveAndAnnounce(DataUpdatedType.Mail);
    }

    /// <summary>Posts the welcome gift, once.</summary>
    public void GetMailBeginner()
    {
        if (Player.Mail.BeginnerMail)
            return;
        Player.Mail.BeginnerMail = true;
        List<ResourceData> gift =
        [
            new(ResourceType.LegendKey, 0, 2),
            new(ResourceType.EpicKey, 0, 2),
            new(ResourceType.EggPet, 0, 30),
            new(ResourceType.Gem, 0, 1000),
        ];
        AddNewMail("beginner_mail_title", "beginner_mail_desc", BEGINNER_MAIL_LIFE_IN_DAYS, gift);
    }

    private static bool HasExpired(MailData mail) => mail.ReceiveDate.AddDays(mail.Duration) < TimeManager.Time;
}
