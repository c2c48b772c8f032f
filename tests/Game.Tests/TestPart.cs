using System;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace game.tests
{
    /// <summary>
    /// The game's tests run in several processes side by side, each a test project over the same sources:
    /// the "DataTables" and the "Core" collections each in <see cref="PARTS"/> of them (Game.Tests.Data1 to
    /// Game.Tests.Data4, Game.Tests.Core1 to Game.Tests.Core4), and Game.Tests everything else. The tests of those
    /// two collections run one at a time (they share the hub and the form stack), so in one process they would
    /// run one after the other, after all the rest; cut into parts, each part's run one at a time beside the
    /// others'. A test class goes to the part its name says (<see cref="PartOf"/>), so that a class keeps its
    /// part whatever classes come and go beside it.
    /// <para>
    /// Each project names what it runs in its assembly's metadata (tests/Game.Tests/TestPart.props):
    /// "TestCollection" and "TestPart" (1 to <see cref="PARTS"/>), none in Game.Tests.
    /// </para>
    /// </summary>
    public static class TestPart
    {
        /// <summary>The collections that run in processes of their own.</summary>
        public static readonly string[] OWN_PROCESS = { "DataTables", "Core" };

        /// <summary>How many processes each collection of <see cref="OWN_PROCESS"/> runs in.</summary>
        public const int PARTS = 4;

        /// <summary>The collection this assembly runs; null: every collection but those of <see cref="OWN_PROCESS"/>.</summary>
        public static readonly string? Collection = Metadata("TestCollection");

        /// <summary>The part of <see cref="Collection"/> this assembly runs (1 to <see cref="PARTS"/>); 0 with no collection.</summary>
        public static readonly int Part = Collection == null ? 0 : int.Parse(Metadata("TestPart") ?? "1", System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>Whether this assembly runs the tests of <paramref name="collection"/> (a collection's name) of the class <paramref name="className"/>.</summary>
        public static bool Runs(string collection, string className)
            => Collection != null ? collection == Collection && PartOf(className) == Part : Array.IndexOf(OWN_PROCESS, collection) < 0;

        /// <summary>
        /// The part (1 to <see cref="PARTS"/>) of a test class of one of <see cref="OWN_PROCESS"/>, by its name
        /// without its namespace (a class moved to another folder keeps its part): the name's 32-bit FNV-1a hash
        /// of its characters, which is the same in every process and on every machine.
        /// </summary>
        public static int PartOf(string className)
        {
            string name = className.Substring(className.LastIndexOf('.') + 1);
            uint hash = 2166136261;
            foreach (char c in name)
            {
                hash ^= c;
                hash *= 16777619;
            }
            return (int)(hash % PARTS) + 1;
        }

        private static string? Metadata(string key)
        {
            foreach (AssemblyMetadataAttribute a in typeof(TestPart).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
                if (a.Key == key) return a.Value;
            return null;
        }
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
                => !TestPart.Runs(testClass.TestCollection.DisplayName, testClass.Class.Name)
                   || base.FindTestsForType(testClass, includeSourceInformation, messageBus, discoveryOptions);
        }
    }
}
