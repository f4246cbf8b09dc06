namespace Wildmarch.Workbench.Play;

/// <summary>Steps that start a battle and see it through.</summary>
public static class BattleSteps
{
    public enum AimLook
    {
        Shown,
        Hidden,
    }

    public enum PlayerKind
    {
        /// <summary>Has nothing yet, but needs no lessons.</summary>
        New,
        Late,
    }

    /// <summary>Starts the game straight in a chapter, counted from 0.</summary>
    [Step("chapter", BeforeLaunch = true)]
    public static void Chapter(
        HeadlessGame game,
        int index,
        PlayerKind player = PlayerKind.New,
        string hero = Constant.DEFAULT_HERO_ID
    ) =>
        (player == PlayerKind.Late ? game.BootLateGame() : game.Boot())
            .SkipBattleLessons()
            .WithHero(hero)
            .StartChapter(index);

    /// <summary>Takes the running game's player into a chapter.</summary>
    [Step("next-chapter")]
    public static void NextChapter(HeadlessGame game, int index) => game.StartChapter(index);

    /// <summary>Plays on, tapping through talks and offers, until a widget shows.</summary>
    [Step("fight-until")]
    public static void FightUntil(HeadlessGame game, string name) => game.FightUntil(() => game.Shows(name));

    [Step("wait-scene")]
    public static void WaitScene(HeadlessGame game, string sceneName) => game.WaitForScene(sceneName);

    /// <summary>Fails unless the player holds at least so much.</summary>
    [Step("owns")]
    public static void Owns(HeadlessGame game, ResourceType type, long least)
    {
        if (DataManager.Local.GetResource(type, 0) is var held && held < least)
            throw new InvalidOperationException($"The player has only {held} {type}.");
    }

    [Step("expect-chapters")]
    public static void ExpectChapters(HeadlessGame game, int completed)
    {
        if (DataManager.Local.ChapterHighest != completed)
            throw new InvalidOperationException($"The player has completed {DataManager.Local.ChapterHighest}.");
    }

    /// <summary>Strikes the hero down.</summary>
    [Step("fall")]
    public static void Fall(HeadlessGame game) => HeadlessGame.Entities.MainHeroEntity!.GetDeath();

    /// <summary>Fails unless the hero stands with a share of its maximum health between the two, 0.5 for half.</summary>
    [Step("expect-hero-health")]
    public static void ExpectHeroHealth(HeadlessGame game, float least, float most)
    {
        var hero = HeadlessGame.Entities.MainHeroEntity!.Model;
        if (hero.CurrentHpPercent < least || hero.CurrentHpPercent > most)
            throw new InvalidOperationException(
                $"The hero has {hero.CurrentHp:0} of {hero.MaxHp:0} health, not between {least:P0} and {most:P0}."
            );
    }

    /// <summary>Fails unless the battle's world shows so many pets, brand figures and glows, and the hero carries as many.</summary>
    [Step("expect-companions")]
    public static void ExpectCompanions(HeadlessGame game, int pets, int brands, int glows)
    {
        var hero = HeadlessGame.Entities.MainHeroEntity!;
        var shown = (
            Stage.Scene.FindAll<PetEntity>().Count(pet => pet.ActiveInTree),
            Stage.Scene.FindAll<BrandEntity>().Count(brand => brand.ActiveInTree),
            Stage.Scene.FindAll<GlowEntity>().Count(glow => glow.ActiveInTree)
        );
        var carried = (hero.PetEntities.Count, hero.GlowEntities.Count);
        if (shown != (pets, brands, glows) || carried != (pets, glows))
            throw new InvalidOperationException(
                $"The world shows {shown.Item1} pets, {shown.Item2} brand figures and {shown.Item3} glows, and the hero carries {carried.Item1} pets and {carried.Item2} glows."
            );
    }

    private static int s_notedCards;

    /// <summary>Notes how many cards the player has taken in this battle, for <c>expect-cards-taken</c>.</summary>
    [Step("note-cards")]
    public static void NoteCards(HeadlessGame game) =>
        s_notedCards = DataManager.Transitioned.ChapterEndTrackingData.CardSelectedCount;

    /// <summary>Fails unless the player has taken so many cards since <c>note-cards</c>.</summary>
    [Step("expect-cards-taken")]
    public static void ExpectCardsTaken(HeadlessGame game, int count)
    {
        var taken = DataManager.Transitioned.ChapterEndTrackingData.CardSelectedCount - s_notedCards;
        if (taken != count)
            throw new InvalidOperationException($"{taken} cards were taken, not {count}.");
    }

    /// <summary>
    /// Drags from a widget to a point and, still holding, fails unless the skill's aim on the field is shown or not
    /// as asked; then lets go there.
    /// </summary>
    [Step("expect-aim")]
    public static void ExpectAim(HeadlessGame game, string name, float toX, float toY, AimLook look)
    {
        var from = game.AimAt(name);
        var to = new Vector2(toX, toY);
        Input.FeedPointerDown(from);
        for (var frame = 0; frame <= 20; frame++)
        {
            Input.FeedPointerMove(Vector2.Lerp(from, to, frame / 20f));
            GameLoop.Step();
        }
        var seen = Stage.Scene.Find(Wildmarch.Screens.Battle.SkillSlotDragBehaviour.AIM_NAME) is { ActiveInTree: true };
        Input.FeedPointerUp(to);
        GameLoop.Step();
        if (seen != (look == AimLook.Shown))
            throw new InvalidOperationException($"The aim is {(seen ? "shown" : "hidden")} while {name} is dragged.");
    }
}
