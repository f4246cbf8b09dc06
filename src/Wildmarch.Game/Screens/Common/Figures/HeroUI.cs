namespace Wildmarch.Screens.Common;

/// <summary>A living figure in a window, as large as the widget. This one shows heroes; its siblings the other kinds.</summary>
public class HeroUI : Widget
{
    private string _id = "";

    /// <summary>Null while nothing is shown.</summary>
    public SkeletonWidget? Figure { get; private set; }

    public bool FacesLeft { get; init; }

    /// <summary>Whether asking for the figure that is shown starts it again.</summary>
    protected virtual bool AlwaysReloads => false;

    /// <summary>Whether the figure has clips to play; a glow's graphic has none.</summary>
    protected virtual bool IsAnimated => true;

    public void Init(string id, CharacterAnimationState state = CharacterAnimationState.Idle)
    {
        if (id == _id && !AlwaysReloads)
            return;
        _id = id;
        Figure?.Destroy();
        Figure = Load(id) is { } art ? Add(new SkeletonWidget(art) { FacesLeft = FacesLeft }) : null;
        Figure?.Skeleton.Completed += track =>
        {
            if (!track.Loop)
                PlayCharacterAnimationState(CharacterAnimationState.Idle);
        };
        PlayCharacterAnimationState(state);
    }

    /// <summary>An entrance is played once and followed by idling; any other state loops.</summary>
    public void PlayCharacterAnimationState(CharacterAnimationState state)
    {
        if (!IsAnimated)
            return;
        var clip = state switch
        {
            CharacterAnimationState.Appear => FigureClips.Appear,
            CharacterAnimationState.Move => FigureClips.Move,
            _ => FigureClips.Idle,
        };
        Figure?.Skeleton.Speed = 1;
        Figure?.Skeleton.Play(clip, loop: state != CharacterAnimationState.Appear);
    }

    public void PlayCharacterAppear() => PlayCharacterAnimationState(CharacterAnimationState.Appear);

    public void StopAnimation() => Figure?.Skeleton.Speed = 0;

    protected virtual Figure? Load(string id) => Figures.Get(id);
}

public sealed class PetUI : HeroUI
{
    protected override bool AlwaysReloads => true;
}

/// <summary>Hides itself for an enemy that has no figure.</summary>
public sealed class EnemyUI : HeroUI
{
    public EnemyUI() => FacesLeft = true;

    protected override bool AlwaysReloads => true;

    protected override Figure? Load(string id)
    {
        var figure = Figures.Find(id);
        Active &= figure is not null;
        return figure;
    }
}

public sealed class ArtifactUI : HeroUI
{
    protected override bool AlwaysReloads => true;

    protected override Figure? Load(string id) => Figures.Find($"artifact_{id}");
}

public sealed class GlowUI : HeroUI
{
    protected override bool AlwaysReloads => true;

    protected override bool IsAnimated => false;

    protected override Figure? Load(string id) => Figures.Find(id);
}
