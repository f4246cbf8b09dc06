using Microsoft.Data.Sqlite;

namespace Wildmarch.Backend.Tests;

public sealed class LockLetGoGameTests : PlayerTest
{
    // In the running game another program writes to the services' database long enough for one read of the player's
    // cloud copy to wait out its two seconds and fail, then lets go: the cloud copy reads and the cloud save goes up.
    [Fact]
    public void The_game_calls_go_through_once_a_brief_lock_is_let_go()
    {
        using (var other = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            other.Open();
            using var write = other.BeginTransaction();
            using var command = other.CreateCommand();
            command.CommandText = "CREATE TABLE IF NOT EXISTS someone_elses (x)";
            command.ExecuteNonQuery();
            Assert.Null(Run(Gateway.GetDocumentSnapshot(CollectionName.PLAYERS_DATA, Local.CurrentPlayerId)));
            write.Rollback();
        }
        GameLoop.RunFor(5);

        Assert.NotNull(Run(Gateway.GetDocumentSnapshot(CollectionName.PLAYERS_DATA, Local.CurrentPlayerId)));
        Assert.True(Run(PlayerService.Instance.Save(isForceToFirestore: true)));
        Game.TakeErrors();
    }
}
