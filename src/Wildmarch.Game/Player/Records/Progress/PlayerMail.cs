namespace Wildmarch.Players;

/// <summary>The mailbox.</summary>
public sealed class PlayerMail : PlayerBase
{
    [Saved("0", "list_mail")]
    public List<MailData> Mails { get; set; } = [];

    [Saved("1", "next_id")]
    public uint NextId { get; set; }

    [Saved("2", "beginer_mail")]
    public bool BeginnerMail { get; set; }
}

/// <summary>One mail. It keeps text keys, so that it reads in whichever language is chosen.</summary>
public sealed class MailData
{
    [Saved("0", "id")]
    public uint Id { get; set; }

    [Saved("1", "title_key")]
    public string TitleKey { get; set; } = "";

    [Saved("2", "des_key")]
    public string DescriptionKey { get; set; } = "";

    [Saved("3", "receive_date")]
    public DateTime ReceiveDate { get; set; }

    /// <summary>The mail's life in days.</summary>
    [Saved("4", "duration")]
    public float Duration { get; set; }

    [Saved("5", "reward")]
    public List<ResourceData> Rewards { get; set; } = [];

    [Saved("6", "claimed")]
    public bool IsClaimed { get; set; }

    [Saved("7", "desc_param")]
    public string[]? ParameterDesc { get; set; }
}
