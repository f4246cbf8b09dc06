/*
 * Takes a picked team of pets from the player's data into a real battle, and passes once every
 * pet's skill has been triggered.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle.Entities;

public sealed class PetTeamInBattleTests
{
    [Fact]
    public void The_pets_put_into_the_team_fight_the_next_battle_and_each_casts_its_skill()
    {
        using var game = new HeadlessGame();
        game.Boot();
        var local = DataManager.Local;
        PlayerService.Instance.Player.Heroes.TotalRecruitPet = long.MaxValue;
        var rows = DataManager.Config.GetPetFragmentItems();
        string[] team = [rows[0].FragmentId, rows[5].FragmentId, rows[^1].FragmentId];
        // One more pet is owned than is put into the team, so the check on the hero's pets also
        // shows that owning is not enough.
        foreach (var id in team.Append(rows[1].FragmentId))
            local.AddPetFragmentCount(id, 1);
        foreach (var id in team)
            Assert.True(PetTeam.Toggle(local.GetPetDataById(id)!));

        game.StartChapter(3);

        var hero = HeadlessGame.Entities.MainHeroEntity!;
        Assert.Equal(team.Order(), hero.PetEntities.Select(pet => pet.Model.EntityId).Order());
        HashSet<SkillStrategy> waiting = [.. hero.PetEntities.SelectMany(pet => pet.SkillStrategies)];
        // Exactly one skill for each pet, so an empty set later means that each pet has cast.
        Assert.Equal(team.Length, waiting.Count);
        foreach (var skill in waiting.ToList())
            skill.OnTriggered += () => waiting.Remove(skill);
        game.FightUntil(() => waiting.Count == 0, seconds: 90);
    }
}
