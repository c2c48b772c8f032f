/*
 * Checks how ApplicationManager boots hosted games, finds their plugins, lends them the root
 * folder and encryption key, and moves their system records in and out. The fixture plugins stand
 * in this same module, and a replaced loader decides which assembly a game name leads to. Tests
 * steer the container plugin through its static fields, because the manager builds the plugin
 * itself. The manager, Config, Log and Encrypter hold static state too, so a test that touches it
 * opens a HostScope first, and the "AppState" collection keeps these tests from running in
 * parallel with others that share it.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text;
using venmar.tests.Records;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    /// <summary>The container plugin of the hosted games of these tests (the only one of this module).</summary>
    public class FixtureContainerPlugin : IContainerPlugin
    {
        /// <summary>
        /// Static because GetContainerPlugin makes a new plugin on each call, so a test has no
        /// instance to set up beforehand. HostScope puts the value back to these two bytes.
        /// </summary>
        public static byte[]? key_ = { 0x11, 0x22 };
        public static Exception? fail_;
        public static Exception? failPlay_;
        public static string? folderSeen_;

        public Dictionary<string, object?>? GetGamePlayData(string[] args)
        {
            // Noted before the possible throw, so it shows the folder in force while the plugin
            // runs, which the caller can no longer see after the call has put it back.
            folderSeen_ = Config.ROOT_FOLDER;
            if (failPlay_ != null) throw failPlay_;
            return new Dictionary<string, object?> { ["args"] = string.Join(",", args) };
        }

        public SecureByteArray? GetEncryptionKey()
        {
            // Lets a test make the key request itself fail, a different moment from failPlay_,
            // which fails the later game call.
            if (fail_ != null) throw fail_;
            return new SecureByteArray(key_);
        }
    }

    /// <summary>The root plugin of these tests (the only one of this module).</summary>
    public class FixtureRootPlugin : IRootPlugin
    {
        /// <summary>
        /// Counts over the whole test run and is not reset by HostScope, so a test must compare it
        /// with a value taken beforehand.
        /// </summary>
        public static int created_;

        public FixtureRootPlugin() => created_++;

        public int GetCoin() => 7;

        public bool CheckCoin(int num) => num <= 7;

        public bool UseCoin(int num) => false;
    }

    /// <summary>
    /// A data folder, hosted games "Hosted" and "Other" in this test module, "Bare" without plugins, and a
    /// debug log to read; puts the host's state back afterwards.
    /// </summary>
    internal sealed class HostScope : IDisposable
    {
        public readonly DataFolder data_ = new DataFolder();
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the writer that was in
        /// place before logText_ takes over.
        /// </summary>
        private readonly TextWriter log_ = Log.Output;
        public readonly StringWriter logText_ = new StringWriter();

        public HostScope()
        {
            // Log writes nothing while PRINT is off, and the tests that search Log_ need the text.
            Config.PRINT = true;
            Log.Output = logText_;
            // "Hosted", "Other" and "Library.Tests" all lead to this module, so they share one
            // plugin class and its key. "Bare" leads to the library's own assembly, where the
            // tests expect no plugin, and any other name fails as a missing assembly file would.
            ApplicationManager.loader_ = name => name switch
            {
                "Hosted" or "Other" or "Library.Tests" => typeof(FixtureContainerPlugin).Assembly,
                "Bare" => typeof(ApplicationManager).Assembly,
                _ => throw new FileNotFoundException("no module " + name),
            };
            FixtureContainerPlugin.key_ = new byte[] { 0x11, 0x22 };
            FixtureContainerPlugin.fail_ = null;
            FixtureContainerPlugin.failPlay_ = null;
        }

        public string Log_ => logText_.ToString();

        public void Dispose()
        {
            ApplicationManager.loader_ = name => Assembly.Load(new AssemblyName(name));
            ApplicationManager.rootAssemblyName_ = ApplicationManager.ROOT_ASSEMBLY_NAME;
            // A registered key stays for its name, so a key left here would win over the one the
            // next test registers.
            ApplicationManager.encryptionKeyTable_.Clear();
            ApplicationManager.rootPlugin_ = null;
            ApplicationManager.bootArg_ = 0;
            ApplicationManager.bootFlag_ = 0;
            ApplicationManager.rootFolderBackup_ = "";
            // The earlier writer goes back before the data folder is disposed, so nothing written
            // from then on lands in logText_.
            Log.Output = log_;
            data_.Dispose();
        }
    }

    [Collection("AppState")]
    public class ApplicationManagerTests
    {
        private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

        /// <summary>
        /// Builds the block form that the system record calls exchange: the record count as an int,
        /// then each record in order. With no records only the count remains, four zero bytes. A
        /// null entry is allowed here so that a test can build a block the manager must refuse.
        /// </summary>
        private static byte[] Block(params byte[]?[] records)
        {
            var os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, records.Length);
            foreach (byte[]? r in records) StreamUtil.Write(os, r, true);
            return os.ToByteArray();
        }

        /// <summary>
        /// The second case is the telling one: AdMob alone shares a bit with AdMob | BackToRoot,
        /// yet the answer is false because BackToRoot is missing. A flag of 0 asks for no bits, so
        /// it holds for any source.
        /// </summary>
        [Theory]
        [InlineData(BootFlags.AdMob | BootFlags.BackToRoot, BootFlags.AdMob, true)]
        [InlineData(BootFlags.AdMob, BootFlags.AdMob | BootFlags.BackToRoot, false)]
        [InlineData(BootFlags.Default, (BootFlags)0, true)]
        public void HasFlagNeedsEveryBit(BootFlags source, BootFlags flag, bool expected)
        {
            // Called by its class name because source.HasFlag(flag) would bind to the built-in
            // Enum.HasFlag, an instance method, which wins over an extension.
            Assert.Equal(expected, BootFlagsExtension.HasFlag(source, flag));
        }

        [Fact]
        public void BootingBackToTheRootBeforeAnyHostedBootOnlyRecordsTheArguments()
        {
            using var host = new HostScope();
            // The empty name means the root. Boot adds BackToRoot to the given flags by itself, so
            // AdMob comes out as AdMob | BackToRoot.
            ApplicationManager.Boot("", 5, BootFlags.AdMob);
            Assert.Equal(5, ApplicationManager.BootArg);
            Assert.Equal(BootFlags.AdMob | BootFlags.BackToRoot, ApplicationManager.BootFlag);
            Assert.True(ApplicationManager.IsRootApplication);
            Assert.Equal("", Config.ROOT_FOLDER);

            ApplicationManager.ResetBootFlag();
            Assert.Equal(BootFlags.Default, ApplicationManager.BootFlag);
        }

        [Fact]
        public void BootingAHostedGameFailsWithoutEndingTheRunningOne()
        {
            using var host = new HostScope();
            // Two ways to fail: the loader does not know "Nowhere", while "Hosted" loads but its
            // boot is not supported here. The checks below make sure that neither attempt leaves
            // the folder or the ad switch changed.
            var missing = Assert.Throws<InvalidOperationException>(() => ApplicationManager.Boot("Nowhere", BootFlags.Default));
            Assert.Equal("「Nowhere」のDLLが見つかりません。", missing.Message);
            Assert.Throws<NotSupportedException>(() => ApplicationManager.Boot("Hosted", BootFlags.AdMob));
            Assert.True(ApplicationManager.IsRootApplication);
            Assert.Equal("", Config.ROOT_FOLDER);
            Assert.False(Config.ADMOB_ENABLE);
        }

        [Fact]
        public void WithoutAnApplicationObjectThereIsNoMainObjectToBootInto()
        {
            using var host = new HostScope();
            // Boot needs the application object, so clearing it makes even a boot to the root
            // (null name) fail.
            IApplication.instance_ = null;
            var e = Assert.Throws<InvalidOperationException>(() => ApplicationManager.Boot(null, BootFlags.Default));
            Assert.Contains("\"main\"", e.Message);
        }

        [Fact]
        public void PluginDiscoveryLogsWhyThereIsNone()
        {
            using var host = new HostScope();
            Assert.IsType<FixtureContainerPlugin>(ApplicationManager.GetContainerPlugin("Hosted"));
            // Plugins are not cached: two calls give two objects. Callers must not expect state
            // kept in a container plugin's instance fields to last.
            Assert.NotSame(ApplicationManager.GetContainerPlugin("Hosted"), ApplicationManager.GetContainerPlugin("Hosted"));

            Assert.Null(ApplicationManager.GetContainerPlugin("Nowhere"));
            Assert.Contains("[ApplicationManager.GetContainerPlugin] アセンブリ Nowhere の読み込みに失敗しました。", host.Log_);
            Assert.Null(ApplicationManager.GetContainerPlugin("Bare"));
            Assert.Contains("[ApplicationManager.GetContainerPlugin] Bare に IContainerPlugin を実装したクラスが見つかりません。", host.Log_);
        }

        [Fact]
        public void TheRootPluginIsMadeOnceAndAFailureIsTriedAgain()
        {
            using var host = new HostScope();
            ApplicationManager.rootAssemblyName_ = "Bare";
            // The null result must not be remembered. Otherwise the second half of this test, with
            // a name that does have a plugin, would still get null.
            Assert.Null(ApplicationManager.GetRootPlugin());
            Assert.Contains("[ApplicationManager.GetRootPlugin] Bare に IRootPlugin を実装したクラスが見つかりません。", host.Log_);

            ApplicationManager.rootAssemblyName_ = "Library.Tests";
            int before = FixtureRootPlugin.created_;
            Config.ROOT_FOLDER = "Hosted/";
            // Gives 7 when the folder is empty during the call and 107 when "Hosted/" is still in
            // force, so one number checks both the plugin and the switch to the root's folder.
            int coins = ApplicationManager.InvokeRootPlugin(p => p!.GetCoin() + (Config.ROOT_FOLDER == "" ? 0 : 100));
            Assert.Equal(7, coins);
            Assert.Same(ApplicationManager.GetRootPlugin(), ApplicationManager.GetRootPlugin());
            // One invoke and two lookups add a single creation, which shows the root plugin is
            // cached, unlike container plugins.
            Assert.Equal(before + 1, FixtureRootPlugin.created_);
            Assert.Equal("Hosted/", Config.ROOT_FOLDER);

            // The type argument is written out because null gives the compiler nothing to infer it
            // from. The folder must survive this failure too.
            var e = Assert.Throws<ArgumentNullException>(() => ApplicationManager.InvokeRootPlugin<int>(null!));
            Assert.Equal("func", e.ParamName);
            Assert.Equal("Hosted/", Config.ROOT_FOLDER);
        }

        /// <summary>
        /// A hosted name gives its own folder with a slash at the end. The root assembly's name and
        /// a blank name both mean the root, whose folder is the empty string.
        /// </summary>
        [Theory]
        [InlineData("Hosted", "Hosted/")]
        [InlineData("Library.Tests", "")]
        [InlineData("  ", "")]
        public void AnAssemblyCallBorrowsTheFolderAndKeyAndGivesThemBack(string name, string folder)
        {
            using var host = new HostScope();
            ApplicationManager.rootAssemblyName_ = "Library.Tests";
            // Answers with this module whatever name is asked for, so the blank case does not hit
            // the scope's loader, which throws for unknown names.
            ApplicationManager.loader_ = _ => typeof(FixtureContainerPlugin).Assembly;
            // A key unlike the plugin's 0x11, 0x22, so the last check can tell which of the two is
            // in force after the calls.
            Encrypter.SetEncryptionKey(new byte[] { 9 });

            Dictionary<string, object?>? play = ApplicationManager.GetGamePlayData(name, new[] { "a", "b" });
            Assert.Equal("a,b", play!["args"]);
            Assert.Equal(folder, FixtureContainerPlugin.folderSeen_);
            Assert.Equal("", Config.ROOT_FOLDER);

            // a failing game, and a plugin that cannot even give its key, both hand the folder back
            FixtureContainerPlugin.failPlay_ = new InvalidDataException("broken");
            Assert.Throws<InvalidDataException>(() => ApplicationManager.GetGamePlayData(name, Array.Empty<string>()));
            Assert.Equal("", Config.ROOT_FOLDER);
            FixtureContainerPlugin.fail_ = new InvalidDataException("no key");
            Assert.Throws<InvalidDataException>(() => ApplicationManager.GetGamePlayData(name, Array.Empty<string>()));
            Assert.Equal("", Config.ROOT_FOLDER);
            // the global key is ours again: a record written now reads back with it
            RecordStore.WriteRecord(0, 0, B("root"));
            Assert.Equal(B("root"), RecordStore.OpenRecordStore(0, null, new byte[] { 9 }).ReadRecord(0));
        }

        [Fact]
        public void WithoutAContainerPluginNothingIsReadOrWritten()
        {
            using var host = new HostScope();
            Assert.Null(ApplicationManager.GetGamePlayData("Bare", Array.Empty<string>()));
            Assert.Null(ApplicationManager.ReadSystemRecord("Bare"));
            ApplicationManager.WriteSystemRecord("Bare", Block(B("x")));
            // Checks the disk as well as the results, since the write reports nothing when it is
            // skipped: no folder may appear for a game without a plugin.
            Assert.False(Directory.Exists(Path.Combine(host.data_.Records, "Bare")));
        }

        [Fact]
        public void SystemRecordsMakeTheRoundTripAndAnEmptyStoreIsFourZeroBytes()
        {
            using var host = new HostScope();
            Assert.Equal(new byte[4], ApplicationManager.ReadSystemRecord("Hosted"));

            // The empty record in the middle must keep its place. If it were dropped, the count
            // would be 2 and the blocks would differ.
            byte[] block = Block(B("first"), Array.Empty<byte>(), B("third"));
            ApplicationManager.WriteSystemRecord("Hosted", block);
            Assert.Equal(block, ApplicationManager.ReadSystemRecord("Hosted"));
            Assert.True(File.Exists(Path.Combine(host.data_.Records, "Hosted", "0000")));
            Assert.Equal("", Config.ROOT_FOLDER);
            // scrambled with the plugin's key, not ours
            Assert.Throws<IllegalFileException>(() => RecordStore.OpenRecordStore(0, "Hosted", new byte[] { 0 }).ReadRecord(0));
        }

        [Fact]
        public void ADamagedBlockLeavesTheStoreAsItWas()
        {
            using var host = new HostScope();
            ApplicationManager.WriteSystemRecord("Hosted", Block(B("old0"), B("old1")));
            byte[] cut = Block(B("new0"), B("new1"));
            // Cuts two bytes off the end, so "new0" is still whole and only the last record is
            // damaged. A write that stored records while reading them would already have replaced
            // "old0".
            Array.Resize(ref cut, cut.Length - 2);

            Assert.ThrowsAny<Exception>(() => ApplicationManager.WriteSystemRecord("Hosted", cut));
            // Here the bytes are complete but the second record is null, which is refused as well,
            // again after a good first record.
            Assert.ThrowsAny<Exception>(() => ApplicationManager.WriteSystemRecord("Hosted", Block(B("new0"), null)));
            Assert.Equal(Block(B("old0"), B("old1")), ApplicationManager.ReadSystemRecord("Hosted"));
            Assert.Equal("", Config.ROOT_FOLDER);
        }

        [Fact]
        public void RecordsScrambledWithAnotherGamesKeyAreReadWithThatKey()
        {
            using var host = new HostScope();
            byte[] other = { 0x5A, 0x3C, 0x0F };
            ApplicationManager.RegisterEncryptionKey("Other", other);
            // Written with the key of "Other", so the plugin's own key for "Hosted" does not open
            // it. The read then finds the fitting key among the registered ones and logs whose it
            // was.
            RecordStore.OpenRecordStore(0, "Hosted", other).WriteRecord(0, B("saved"));

            Assert.Equal(Block(B("saved")), ApplicationManager.ReadSystemRecord("Hosted"));
            Assert.Contains("[ApplicationManager.ReadSystemRecord] Hosted「Other」の暗号化キーが適用されていました。", host.Log_);
        }

        [Fact]
        public void AGameWithItsOwnKeyKeepsItSoOtherKeysCannotHelp()
        {
            using var host = new HostScope();
            byte[] other = { 0x5A, 0x3C, 0x0F };
            ApplicationManager.RegisterEncryptionKey("Other", other);
            // The one difference from the test before: "Hosted" now has a registered key of its
            // own. That key does not fit the record, and the read raises instead of trying the key
            // of "Other".
            ApplicationManager.RegisterEncryptionKey("Hosted", new byte[] { 0x77 });
            RecordStore.OpenRecordStore(0, "Hosted", other).WriteRecord(0, B("saved"));

            Assert.Throws<IllegalFileException>(() => ApplicationManager.ReadSystemRecord("Hosted"));
            Assert.Equal("", Config.ROOT_FOLDER);
        }

        [Fact]
        public void KeysAreRegisteredOncePerNameAndFoundByTheirBytes()
        {
            using var host = new HostScope();
            ApplicationManager.RegisterEncryptionKey("A", new byte[] { 1, 2 });
            // The second key for "A" is ignored and the blank name is not registered. Without a
            // key argument the manager asks the game's plugin, so "Hosted" gets 0x11, 0x22 and
            // "Bare" gets nothing.
            ApplicationManager.RegisterEncryptionKey("A", new byte[] { 3 });
            ApplicationManager.RegisterEncryptionKey(" ", new byte[] { 4 });
            ApplicationManager.RegisterEncryptionKey("Hosted");
            ApplicationManager.RegisterEncryptionKey("Bare");

            Assert.Equal(new byte[] { 1, 2 }, ApplicationManager.GetEncryptionKey("A")!.Get());
            Assert.Equal(new byte[] { 0x11, 0x22 }, ApplicationManager.GetEncryptionKey("Hosted")!.Get());
            Assert.Null(ApplicationManager.GetEncryptionKey("Bare"));
            Assert.Null(ApplicationManager.GetEncryptionKey(" "));
            Assert.Equal("Hosted", ApplicationManager.SearchKeyAssembly(new byte[] { 0x11, 0x22 }));
            // The byte 1 is only the start of A's key 1, 2. The search compares whole keys, so it
            // finds no name.
            Assert.Null(ApplicationManager.SearchKeyAssembly(new byte[] { 1 }));

            FixtureContainerPlugin.fail_ = new InvalidDataException("no key");
            Encrypter.SetEncryptionKey(new byte[] { 9 });
            // The plugin's error reaches the caller, and the name stays unregistered instead of
            // keeping a half-made entry.
            Assert.Throws<InvalidDataException>(() => ApplicationManager.RegisterEncryptionKey("Other"));
            Assert.Null(ApplicationManager.GetEncryptionKey("Other"));
        }
    }
}
