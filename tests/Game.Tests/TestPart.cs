using System;
using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

#if GAME_TESTS_DATA
[assembly: TestFramework("game.tests.TestPartFramework", "Game.Tests.Data")]
#elif GAME_TESTS_CORE
[assembly: TestFramework("game.tests.TestPartFramework", "Game.Tests.Core")]
#else
[assembly: TestFramework("game.tests.TestPartFramework", "Game.Tests")]
#endif

namespace game.tests
{
    /// <summary>
    /// The game's tests run in three processes side by side, each a test project over the same sources:
    /// Game.Tests.Data runs the "DataTables" collection, Game.Tests.Core the "Core" collection, and Game.Tests
    /// everything else. Each of the two runs its tests one at a time (they share the hub and the form stack),
    /// so in one process they would run one after the other, after all the rest.
    /// </summary>
    public static class TestPart
    {
        /// <summary>The collections that run in a process of their own.</summary>
        public static readonly string[] OWN_PROCESS = { "DataTables", "Core" };

#if GAME_TESTS_DATA
        /// <summary>The collection this assembly runs; null: every collection but those of <see cref="OWN_PROCESS"/>.</summary>
        public static readonly string? Collection = "DataTables";
#elif GAME_TESTS_CORE
        /// <summary>The collection this assembly runs; null: every collection but those of <see cref="OWN_PROCESS"/>.</summary>
        public static readonly string? Collection = "Core";
#else
        /// <summary>The collection this assembly runs; null: every collection but those of <see cref="OWN_PROCESS"/>.</summary>
        public static readonly string? Collection = null;
#endif

        /// <summary>Whether this assembly runs the tests of <paramref name="collection"/> (a collection's name).</summary>
        public static bool Runs(string collection)
            => Collection != null ? collection == Collection : Array.IndexOf(OWN_PROCESS, collection) < 0;
    }

    /// <summary>xunit's own framework, whose discovery leaves out the test classes of the other parts.</summary>
    public sealed class TestPartFramework : XunitTestFramework
    {
        public TestPartFramework(IMessageSink messageSink) : base(messageSink) { }

        protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo)
            => new Discoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

        private sealed class Discoverer : XunitTestFrameworkDiscoverer
        {
            public Discoverer(IAssemblyInfo assemblyInfo, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
                : base(assemblyInfo, sourceProvider, diagnosticMessageSink) { }

            // true goes on to the next class: a class of another part is passed over
            protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus, ITestFrameworkDiscoveryOptions discoveryOptions)
                => !TestPart.Runs(testClass.TestCollection.DisplayName)
                   || base.FindTestsForType(testClass, includeSourceInformation, messageBus, discoveryOptions);
        }
    }
}
