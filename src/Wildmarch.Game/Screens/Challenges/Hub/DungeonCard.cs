/*
 * Takes what differs between dungeons from DungeonKind, so one class serves them all, while the
 * lock, the figures and the taps stay with ModeCard.
 */
namespace Wildmarch.Screens.Challenges;

/// <summary>A dungeon's banner, with the boss of the highest level reached.</summary>
public sealed class DungeonCard(DungeonInfoConfigItem info) : ModeCard(info.DungeonType, info)
{
    private readonly DungeonKind _kind = DungeonKind.Of(info.DungeonType);

    protected override string Refusal => _kind.LockedKey is { } key ? Tr(key) : base.Refusal;

    protected override NotificationType[] Dots => [_kind.Dot];

    protected override string ProgressText => Tr("difficulty_number", _kind.LastReached + 1);

    public override string Window => _kind.Window;

    public override void OnClickEnter() => OpenSelector(Window);

    protected override void SetUp()
    {
        var boss = Frame.Picture.Add(new EnemyUI().Anchored(0.74f, 0.26f, 0.99f, 0.95f));
        // Moves the landmark left, its right edge from 0.99 to 0.86, to make room for the boss,
        // which takes the place right after it among the picture's children.
        boss.SiblingIndex = Landmark.Anchored(0.53f, 0.06f, 0.86f, 0.86f).SiblingIndex + 1;
        boss.Init(DataManager.Config.GetDungeonStageBossId(_kind.Type, _kind.LastReached));
    }
}
