using Xunit;

namespace game.tests.core
{
    /// <summary>Tests that seed or draw from the game's shared generator run alone.</summary>
    [CollectionDefinition("GameRandom", DisableParallelization = true)]
    public class GameRandomCollection { }
}
