/*
 * Pins the game's title, which must match exactly, letter case included.
 */
namespace Pairfall.Game.Tests;

public class GameInfoTests
{
    [Fact]
    public void The_game_is_called_Pairfall() => Assert.Equal("Pairfall", GameInfo.Title);
}
