/*
 * Grades for LevelHelper.GetLevelDifficulty, which tests for Hard first: index 9 is odd, yet Hard.
 */
namespace Pairfall.Game.Level;

public enum LevelDifficulty
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
