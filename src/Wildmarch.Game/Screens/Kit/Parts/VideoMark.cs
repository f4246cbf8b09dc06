namespace Wildmarch.Screens;

/// <summary>
/// The video's mark on a control that draws its own, shown as a kit's video button shows its: only to a player who
/// would watch one, and following the charter that skips videos while it is shown. Where the mark is what says that
/// the control pays, a word can stand in its place for the charter's holder.
/// </summary>
public sealed class VideoMark : Widget
{
    private readonly Image _icon;
    private readonly Label? _word;

    public VideoMark(float size, string? wordKey = null, float wordSize = Theme.SmallText)
    {
        Add(_icon = Kit.Icon(Icons.Video, size));
        if (wordKey is not null)
            Add(_word = Kit.Text(Tr(wordKey), wordSize).Hidden());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        KitButton.FollowCharter(ShowVideoOrNot, DisableToken);
    }

    private void ShowVideoOrNot()
    {
        bool skips = KitButton.SkipsVideos;
        _icon.Active = !skips;
        if (_word is not null)
            _word.Active = skips;
    }
}
