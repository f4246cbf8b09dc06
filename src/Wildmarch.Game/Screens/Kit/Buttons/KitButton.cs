namespace Wildmarch.Screens;

/// <summary>A raised button with a caption, and room for an icon beside it and a cost below it.</summary>
public class KitButton : PerfectButton
{
    private readonly Column _lines;
    private readonly Row _firstLine;
    private Image? _videoMark;
    private (string Watching, string Skipping)? _videoWords;

    public KitButton(Palette palette)
    {
        Palette = palette;
        Add(_lines = Column(_firstLine = Row(Caption).Gap(12)).Gap(-2).Justify(Align.Center));
        this.MinSize(340, 120).Padding(28, 8, 28, 20).Centered();
    }

    public Label Caption { get; } = Kit.Text(size: 46).Hidden();

    public string Text
    {
        get => Caption.Text;
        set => Caption.Visible(value.Length > 0).Text = value;
    }

    public Palette Palette
    {
        get;
        set => Background = (field = value).Raised;
    }

    /// <summary>The size for a list row or a card.</summary>
    public KitButton Small()
    {
        Caption.FontSize(38);
        return this.MinSize(220, 104).Padding(18, 6, 18, 18);
    }

    /// <summary>The size for the one button that a whole screen is about.</summary>
    public KitButton Large()
    {
        Caption.FontSize(72);
        return this.MinSize(480, 176);
    }

    public KitButton WithIcon(string address)
    {
        _firstLine.Add(Kit.Icon(address)).SiblingIndex = 0;
        return this;
    }

    /// <summary>
    /// The video's mark, shown only to a player who would watch one: with the charter that skips videos the reward
    /// comes at once, and the button is simply free. It follows the charter while the button is shown.
    /// </summary>
    public KitButton WithVideoMark()
    {
        _videoMark = Kit.Icon(Icons.Video);
        _firstLine.Add(_videoMark).SiblingIndex = 0;
        ShowVideoOrNot();
        return this;
    }

    /// <summary>For a caption that speaks of watching: the words that the button says where no video would play.</summary>
    public KitButton WithoutVideo(string key)
    {
        _videoWords = (Name, key);
        ShowVideoOrNot();
        return this;
    }

    /// <summary>Whether the player's charter skips the video that this button offers.</summary>
    public static bool SkipsVideos => DataManager.Local.HasApplySkipAds;

    /// <summary>Shows at once, and again whenever the charter may have come or gone, until the token ends.</summary>
    public static void FollowCharter(Action show, CancellationToken until)
    {
        show();
        Messenger.Subscribe<DataUpdatedMessage>(
            message =>
            {
                if (message.DataUpdatedType is DataUpdatedType.Shop or DataUpdatedType.Subscriptions)
                    show();
            },
            until
        );
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_videoMark is not null)
            FollowCharter(ShowVideoOrNot, DisableToken);
    }

    private void ShowVideoOrNot()
    {
        var skips = SkipsVideos;
        if (_videoMark is not null)
            _videoMark.Active = !skips;
        if (_videoWords is var (watching, skipping))
            Text = Tr(skips ? skipping : watching);
    }

    /// <summary>Adds a line below the caption, such as a cost.</summary>
    public KitButton WithDetail(Widget detail)
    {
        _lines.Add(detail);
        return this;
    }
}
