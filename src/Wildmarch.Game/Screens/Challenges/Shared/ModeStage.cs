namespace Wildmarch.Screens.Challenges;

/// <summary>A selector's picture: the boss before the mode's landmark, under a heading, with the level's rules at its feet.</summary>
public sealed class ModeStage : FramedPicture
{
    private static readonly Rect View = new(-13, -4, 26, 24);

    private readonly EnemyUI _boss = new EnemyUI().Anchored(0.36f, 0.3f, 0.94f, 0.85f);
    private readonly Column _peakBuffs = Column().Gap(8).Pin(Anchor.Bottom, 0, -22);

    public ModeStage(ModeLook look, Widget heading)
        : base(look.Backdrop(View), new Image(look.LandmarkSprite).Anchored(0.01f, 0.26f, 0.49f, 0.72f))
    {
        Picture.Add(_boss);
        this.Grow().With(heading.Pin(Anchor.Top, 0, 24), _peakBuffs);
    }

    /// <summary>Without an id the stage stays empty.</summary>
    public void ShowBoss(string? bossId)
    {
        _boss.Active = !string.IsNullOrEmpty(bossId);
        if (_boss.Active)
            _boss.Init(bossId!);
    }

    public void ShowPeakBuffs(IEnumerable<BuffTargetEntityStatItem> buffs) =>
        _peakBuffs.SetChildren(buffs.Select(buff => new PeakBuffDungeonElement(buff)));
}
