namespace Wildmarch.Screens.Advances;

/// <summary>One stat that a form gives: its name, its value now and at the next star, or "max".</summary>
public sealed class AdvanceEffectRow : Widget
{
    private readonly Label _name = Kit.Body(size: Theme.SmallText).Left();
    private readonly Label _value = Kit.Body(size: Theme.SmallText);
    private readonly Label _next = Kit.Body(size: Theme.SmallText).Colored(Theme.GoodInk);

    public AdvanceEffectRow()
    {
        Active = false;
        Add(
            Row(_name.Grow(), _value.Width(150), Kit.Icon(Icons.ArrowRight, 34), _next.Width(150)).Gap(10).MinHeight(48)
        );
    }

    /// <summary>Hides the row without a stat.</summary>
    public void Load(BuffStatItem? buff, BuffStatItem? next)
    {
        Active = buff is not null;
        if (buff is null)
            return;
        _name.Text = buff.GetName();
        _value.Text = buff.GetStringValue(1, allowPlus: false);
        _next.Text = next is null ? Tr("max") : next.GetStringValue(1, allowPlus: false);
    }

    /// <summary>
    /// The stats of level <paramref name="level"/> beside those of the next; rows past them hide, and so do all of
    /// them at a level without stats, so that no other form's stats stay under this one's name.
    /// </summary>
    public static void Show(IReadOnlyList<AdvanceEffectRow> rows, AdvanceConfigItem? row, int level)
    {
        if (row?.GetLevelConfig(level) is not { Buffs.Length: > 0 } current)
        {
            foreach (var line in rows)
                line.Active = false;
            return;
        }
        var next = row.GetLevelConfig(level + 1);
        foreach (var (index, line) in rows.Index())
            line.Load(
                current.Buffs.ElementAtOrDefault(index),
                index < current.Buffs.Length ? next?.Buffs.ElementAtOrDefault(index) : null
            );
    }
}

/// <summary>One skill: its icon, name and what it does. A row asked again shows the last skill asked for.</summary>
public sealed class AdvanceSkillRow : Widget
{
    private readonly CellSkill _icon = new(Theme.SmallCellSize);
    private readonly Label _name = Kit.Body(size: 36).Left();
    private readonly Label _description = Kit.Paragraph(size: Theme.SmallText).Left();
    private int _asked;

    public AdvanceSkillRow()
    {
        Active = false;
        Add(Kit.ListRow(_icon, Column(_name, _description).Gap(4)));
    }

    public SkillIdentity? Skill { get; private set; }

    /// <summary>A form without a skill shows none, rather than the last one asked for.</summary>
    public void Clear()
    {
        _asked++;
        Skill = null;
        Active = false;
    }

    public async Task LoadAsync(SkillIdentity? skill, CancellationToken token)
    {
        if (skill is null || skill.SkillType == SkillType.None)
        {
            Active |= Skill is not null;
            return;
        }
        Active = true;
        int asked = ++_asked;
        var data = await DataManager.Config.GetSkillConfigItem(skill.SkillType, skill.SkillDataId, token);
        if (token.IsCancellationRequested || asked != _asked || data is null)
            return;
        Skill = skill;
        _name.Text = Tr(data.Name);
        _description.Text = Tr(data.Description);
        _icon.Load(skill, 0);
    }
}
