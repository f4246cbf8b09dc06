/*
 * Plays one swing or skill on a figure that hides by shrinking to zero scale instead of being
 * deactivated. Playing an action calls Show, which restores the scale, and the change to Idle
 * hides it again. Swing first dresses the figure as its owner, then tints it and plays.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>A ghost of a hero that stays where it is put, and is seen only for the length of one action.</summary>
public sealed class HeroSideEntity(string heroId) : CharacterSideEntity(heroId, facesLeft: true), ISwingFigure
{
    private static readonly Color Ghostly = Color.Hex(0xbfe6ff, 0.75f);

    public void Swing(CharacterEntity owner, CharacterWeaponPlayedData swing, Color? color)
    {
        // Throws if the owner's EntityId is not a whole number.
        SetData(int.Parse(owner.Model.EntityId, System.Globalization.CultureInfo.InvariantCulture), owner);
        if (owner is HeroEntity { WeaponId: { } weapon })
            Graphics.Body.ShowAttachment(FigureClips.WeaponSlot, $"{weapon}");
        SetColor(color ?? Ghostly);
        PlayWeaponAnimation(swing);
    }

    public override void SetData(int id, CharacterEntity heroParent)
    {
        base.SetData(id, heroParent);
        // Set after the base call, so nothing done there can leave the ghost following.
        StopFollowMainHero = true;
    }

    /// <summary>Lasts until the figure is next idle.</summary>
    public void SetColor(Color color) => Graphics.Weapon.ChangeGlobalColor(color);

    public override int PlayWeaponAnimation(CharacterWeaponPlayedData data)
    {
        Show();
        return base.PlayWeaponAnimation(data);
    }

    public override void PlaySkillAnimation(CharacterPlayedSkillAction data)
    {
        Show();
        base.PlaySkillAnimation(data);
    }

    public override void SetAnimation(CharacterAnimationState state)
    {
        // Idle never reaches the base; it ends the showing and restores the default tint for the
        // next action.
        if (state != CharacterAnimationState.Idle)
        {
            base.SetAnimation(state);
            return;
        }

        Graphics.Scale = Vector2.Zero;
        SetColor(Ghostly);
    }

    private void Show()
    {
        Graphics.Scale = Vector2.One;
        BattleEffects.Spawn(VFX_APPEAR, WorldPosition, scale: 0.6f);
    }
}
