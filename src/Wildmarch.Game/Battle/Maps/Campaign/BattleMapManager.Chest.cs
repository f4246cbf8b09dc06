namespace Wildmarch.Battle.Maps;

// A stage's chest. No chapter shows one yet.
public sealed partial class BattleMapManager
{
    private const float CHEST_HIDE_SECONDS = 0.5f;

    private BattleChest? _chest;

    /// <summary>Sets the present stage's chest down opposite the hero's stand point, if the stage has one.</summary>
    public void DropChest(Action? onClick)
    {
        if (CurrentStageData.ChestType == BattleChestType.None)
            return;
        _chest ??= Add(new BattleChest());
        var stand = LoadedBattleArena.HeroArenaStandPositions[0];
        _chest.Position = LoadedBattleArena.LocalToWorld(stand with { X = -stand.X });
        _chest.ShowChest((int)CurrentStageData.ChestType, onClick);
    }

    /// <summary>Throws the lid open, or else has the chest rattle.</summary>
    public void OpenChest(bool isOpen)
    {
        if (_chest is not { Active: true })
            return;
        if (isOpen)
            _chest.OpenChestDone();
        else
            _chest.OpenChestLoop();
    }

    public async Task HideChestAsync()
    {
        if (_chest is not { Active: true })
            return;
        _chest.HideChest();
        await Wait.Seconds(CHEST_HIDE_SECONDS, DestroyToken);
        _chest.Active = false;
    }
}
