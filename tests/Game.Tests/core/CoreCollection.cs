using Xunit;

namespace game.tests.core
{
    /// <summary>Tests that use the hub, the form stack, the record stores or the sound player run alone.</summary>
    [CollectionDefinition("Core", DisableParallelization = true)]
    public class CoreCollection { }
}
