/*
 * Lays out a hero's skills on the left and its battle cards on the right. Show refills both rows
 * from the hero's table: the star level decides which skills are open, the level which cards are.
 * Taps go out through the two callbacks given to the constructor, and the strip keeps no hero of
 * its own, so the owner calls Show again after a change.
 */
namespace Wildmarch.Screens.Heroes;

/// <summary>The shown hero's skills at its star level, and the battle cards that its levels bring.</summary>
public sealed class HeroSkillStrip : Row
{
    private const float CELL_SIZE = 128;

    private readonly Row _skills = Row().Gap(14);
    private readonly Row _cards = Row().Gap(14);
    private readonly Action<CellSkill> _onSkill;
    private readonly Action? _onCard;

    /// <param name="onCard">What a card does when tapped; without it the strip shows the skills alone.</param>
    public HeroSkillStrip(Action<CellSkill> onSkill, Action? onCard = null)
    {
        (_onSkill, _onCard) = (onSkill, onCard);
        this.Gap(14)
            .Padding(20, 14)
            .Background(Theme.Panel)
            .With(Kit.Text(Tr("hero_skills"), 30), _skills, Spacer(), _cards);
    }

    public void Show(HeroConfigItem table, int level, int star)
    {
        var skills = table.GetSkills(star).Values.ToList();
        _skills.ShowItems(
            skills.Index(),
            () => new CellSkill(CELL_SIZE),
            (cell, item) =>
            {
                var (index, skill) = item;
                // A locked skill is loaded at level 0, whatever level its entry holds.
                cell.Load(skill.Identity, index, skill.IsActive ? skill.Level : 0);
                cell.SetLock(!skill.IsActive, skill.StarRequire);
                cell.Named($"hero_skill_{index}").SetListener(() => _onSkill(cell));
            }
        );
        // Level bonuses with a CardUnlock of 0 bring no card and are left out.
        var cards = table.LevelBonus.Where(bonus => bonus.CardUnlock > 0).ToList();
        _cards.Active = cards.Count > 0 && _onCard is not null;
        _cards.ShowItems(
            cards.Index(),
            () => new CellCardBuff(CELL_SIZE),
            (cell, item) =>
            {
                var (index, bonus) = item;
                // The tapped card isn't passed on: each one calls the same action.
                cell.Load(bonus.CardUnlock, index, 0, _ => _onCard?.Invoke());
                // The unlocking level itself counts: a card at level 10 is locked at 9 and open at
                // 10.
                cell.SetLock(level < bonus.LevelUnlock, bonus.LevelUnlock, hideIcon: true);
                cell.Named($"hero_card_{index}");
            }
        );
    }
}
