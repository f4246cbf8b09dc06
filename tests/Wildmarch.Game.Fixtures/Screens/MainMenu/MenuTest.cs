using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.MainMenu;

public abstract class MenuTest : BootedGame
{
    protected MenuTabs Tabs => Game.Menu.Tabs;
    protected MenuButtons Buttons => Tabs.BattlePage.Buttons;
    protected ButtonTabType CurrentTab => Tabs.CurrentScreenView!.ButtonTabTypeLinked;

    protected static View? TopWindow => ScreenNavigator.Instance.Modals.LastOrDefault();

    protected void Tap(params string[] names)
    {
        foreach (var name in names)
        {
            Game.Tap(name);
            GameLoop.RunFor(0.3f);
        }
    }

    /// <summary>
    /// Opens the pets for the first time, with eggs for two hatches and both of the pets' lessons to come: the first
    /// hatch's lesson shows on arrival.
    /// </summary>
    protected void OpenPetsBeforeTheirLessons()
    {
        Local.SetResource(ResourceType.EggPet, 0, 2 * PetHatchery.FIRST_HATCH_EGGS);
        CompleteChapters(UnlockChapters.Pets);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Local.RemoveCompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        Local.RemoveCompleteHardTutorial(HardTutorialStep.EquipPet);
        Tap("pets");
        GameLoop.RunFor(0.5f);
    }

    // On the menu the words wait their turn behind the gains and the power shown before them, a chest's five gains
    // among them.
    private const float TOLD_WITHIN_SECONDS = 10;

    protected void AssertTold(string key) => Game.WaitFor(Tr(key), seconds: TOLD_WITHIN_SECONDS);

    /// <summary>The figure from its feet up, in canvas units.</summary>
    protected static Rect CanvasBody(CharacterEntity character)
    {
        var size = character.Graphics!.Size;
        var feet = character.Position;
        return Rect.FromCorners(
            Camera.Main.WorldToCanvas(feet + new Vector2(-size.X / 2, size.Y)),
            Camera.Main.WorldToCanvas(feet + new Vector2(size.X / 2, 0))
        );
    }
}
