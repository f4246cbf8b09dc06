namespace Wildmarch.Screens.Challenges;

/// <summary>The hub's tab of resource dungeons, which introduces the open ones one at a time.</summary>
public sealed class DungeonSheet : ModeSheet
{
    private readonly Dictionary<DungeonType, ModeLesson> _lessons = [];

    public DungeonSheet()
    {
        foreach (var info in DataManager.Config.GetDungeonInfoConfig().Items)
        {
            var (type, card) = (info.DungeonType, new DungeonCard(info));
            if (Cards.TryAdd((int)type, card))
                _lessons[type] = new(DungeonKind.Of(type).Lesson, $"tut_{type.ToSnakeCase()}_desc", card);
        }
        Subscribe<RunTutorialDungeonMessage>(_ => RunTutorial());
    }

    // A dungeon keeps quiet in the visit in which the one before it was introduced; only the last does not.
    protected override void RunTutorial()
    {
        if (!ActiveInTree || Teach(DungeonType.EnergyDungeon))
            return;
        if (!WasShown(DungeonType.EnergyDungeon) && Teach(DungeonType.PetDungeon))
            return;
        if (!WasShown(DungeonType.PetDungeon) && Teach(DungeonType.ChestDungeon))
            return;
        Teach(DungeonType.DustDungeon);
    }

    private bool WasShown(DungeonType type) => _lessons.GetValueOrDefault(type) is { WasShown: true };

    private bool Teach(DungeonType type) =>
        Cards.GetValueOrDefault((int)type) is { IsLocked: false } && _lessons[type].TryShow();
}
