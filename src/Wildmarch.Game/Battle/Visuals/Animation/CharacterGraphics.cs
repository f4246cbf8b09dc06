namespace Wildmarch.Battle.Visuals;

/// <summary>What is drawn of a character, facing left with its feet on this node, and the three players that move it.</summary>
public abstract class CharacterGraphics() : Node("graphics")
{
    protected static readonly Color Frost = new(0.55f, 0.8f, 1);

    public abstract ICharacterAnimationPlayer Body { get; }
    public abstract ICharacterWeaponActionPlayer Weapon { get; }
    public abstract ICharacterSkillActionPlayer Skills { get; }

    /// <summary>Width and height in world units.</summary>
    public abstract Vector2 Size { get; }

    public bool KeepsShadowWhenDead { get; init; }

    /// <summary>For a graphic that draws a shadow of its own.</summary>
    public virtual void ShowShadow(bool show) { }

    public abstract void SetFrozen(bool isFrozen);

    /// <summary>Drops every request and every look left from an earlier life.</summary>
    public abstract void Reset();
}

/// <summary>A character drawn as a cut-out figure. Its players start with the tables that fit every standard rig.</summary>
public sealed class FigureGraphics : CharacterGraphics
{
    private readonly ClipDirector _director;

    public FigureGraphics(string figureId)
    {
        Animator = Add(new WorldSpineAnimator(figureId, facesLeft: true));
        _director = new ClipDirector(Animator);
        Body = new CharacterSpineAnimationPlayer(Animator, _director);
        Weapon = new CharacterWeaponSpineAnimationActionPlayer(Animator, _director);
        Skills = new CharacterSkillSpineAnimationActionPlayer(Animator, _director);
    }

    public WorldSpineAnimator Animator { get; }
    public override CharacterSpineAnimationPlayer Body { get; }
    public override CharacterWeaponSpineAnimationActionPlayer Weapon { get; }
    public override CharacterSkillSpineAnimationActionPlayer Skills { get; }
    public override Vector2 Size => new Vector2(Animator.Figure.Width, Animator.Figure.Height) * Animator.Scale;

    /// <summary>The colour it has when nothing else colours it.</summary>
    public Color Tint { get; init; } = Color.White;

    public override void ShowShadow(bool show) => Animator.Skeleton.CastsShadow = show;

    public override void SetFrozen(bool isFrozen)
    {
        Animator.ChangeGlobalColor(isFrozen ? Frost * Tint : Tint);
        if (isFrozen)
            Animator.Pause();
        else
            Animator.Continue();
    }

    public override void Reset()
    {
        _director.Reset();
        (Position, Rotation, Active) = (Vector2.Zero, 0, true);
        for (var track = 0; track < Skeleton.TrackCount; track++)
            Animator.ClearTrack(track);
        Animator.SetUnScaleTime(false);
        Animator.HideGhost();
        Animator.ShowFlash(false);
        Body.SetSkin(StatusEffectType.None);
        SetFrozen(false);
    }
}
