using System;
using System.IO;
using venmar.util;
using Xunit;
using game.kit.entity;

namespace game.tests.kit
{
    /// <summary>Tests that use the current world or the log run alone.</summary>
    [CollectionDefinition("KitWorld", DisableParallelization = true)]
    public class KitWorldCollection { }

    /// <summary>Captures the debug log and puts the current world back afterwards.</summary>
    public sealed class KitScope : IDisposable
    {
        private readonly TextWriter output_ = Log.Output;
        private readonly World? world_ = World.world;
        public readonly StringWriter Log_ = new StringWriter();

        public KitScope()
        {
            Log.Output = Log_;
            Config.PRINT = true;
        }

        public string[] Lines => Log_.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

        public void Dispose()
        {
            Log.Output = output_;
            Config.PRINT = false;
            Config.DEBUG = false;
            World.world = world_;
        }
    }
}
