/*
 * Exercises AppData, the hub object the game's parts reach through GetInstance, together with the
 * settings, record storage and resource sets it starts up. Each test runs inside a CoreScope,
 * whose folder holds the settings file that the hub reads when it is first created, so anything
 * written there has to come before the first GetInstance call. The remaining tests cover the hub's
 * static helpers, its lookups, and the listener that frees pictures when a record cannot be
 * written.
 */
using System;
using System.IO;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.grounds;
using game.screens;
using game.view;
using Res = game.kit.resources.Res;

namespace game.tests.core
{
    /// <summary>
    /// The hub and the settings are static state, so these tests must not overlap with others that
    /// use them. Classes of one xUnit collection run in turn.
    /// </summary>
    [Collection("Core")]
    public sealed class HubServiceTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new object of this class for each test, so each one gets its own scope,
        /// and Dispose ends it even when the test fails.
        /// </summary>
        private readonly CoreScope scope_ = new CoreScope();

        public void Dispose() => scope_.Dispose();

        [Fact]
        public void StartingTheHubSetsUpTheStoresTheKeysTheFormsAndTheSurfaces()
        {
            // the library takes the game's settings first, as it does when the application starts
            Config.Create(typeof(MyConfig));
            AppData hub = AppData.GetInstance();
            Assert.Same(hub, AppData.GetInstance());
            Assert.True(AppData.CheckInstance());
            Assert.Equal(35, RecordStore.resourceFiles_!.Length);
            Assert.Equal("xls.dat", RecordStore.GetFileName(AppData.RS_RESOURCE, AppData.RSRES_XLS));
            Assert.Equal("venmarworks/Basket/", Storage.root_);
            // Compares ids rather than objects, which proves that each form exists and sits in the
            // right field.
            Assert.Equal(new[] { AppData.FORMID_BOOT, AppData.FORMID_TITLE, AppData.FORMID_BASKET, AppData.FORMID_GAME },
                new MyFormBase[] { hub.frmBoot_!, hub.frmTitle_!, hub.frmBasket_!, hub.frmGame_! }.Select(f => f.GetId()));
            Assert.NotNull(hub.camera);
            Assert.Same(SurfaceManager.GetInstance(), Canvas.GetInstance().GetSurfaceManager());
            // records are scrambled with the record key, the read-only resources read with the asset table
            byte[] framed = RecordStore.Frame(new byte[] { 1, 2, 3 }, null);
            Assert.Equal(new byte[] { 1, 2, 3 }, RecordStore.Unframe(framed, GameSettings.RecordKeyBytes()));
            Assert.Equal(GameSettings.AssetTable, AssetReader.crcTable_);
            // the content build scrambles the archives with the record key
            Assert.True(AssetReader.encrypt_);
        }

        [Fact]
        public void TheKeysAreSettingsOfTheDataFolder()
        {
            int[] key = Enumerable.Range(1, 11).ToArray();
            // Must be on disk before GetInstance, which reads it. The numbers are hexadecimal, so
            // 10 and 11 are written as A and B. The last entry is deliberately too short and has
            // to be refused without spoiling the others.
            File.WriteAllText(Path.Combine(scope_.Root, GameSettings.FILE_NAME),
                "# another build's key\nRECORD_KEY = " + string.Join(",", key.Select(k => k.ToString("X"))) + "\nSCRAMBLED_RESOURCES=0\nREQUEST_KEY=TOOSHORT\n");
            AppData.GetInstance();
            Assert.Equal(key, GameSettings.RecordKey);
            Assert.False(AssetReader.encrypt_);
            // The refused entry leaves the built-in code in place.
            Assert.Equal("sxzwdmdireh", GameSettings.RequestKeyCode);
            byte[] framed = RecordStore.Frame(new byte[] { 7 }, null);
            Assert.Equal(new byte[] { 7 }, RecordStore.Unframe(framed, GameSettings.RecordKeyBytes()));
        }

        [Theory]
        [InlineData("RECORD_KEY", "1,2,3")]                              // too few values
        [InlineData("ASSET_TABLE", "zz")]
        [InlineData("TEXT_CODER_KEY", "1,2,3,4,5,100")]                  // a value beyond a byte
        [InlineData("REQUEST_KEY", "abcdefghij1")]
        [InlineData("NO_SUCH", "1")]
        public void ASettingOfTheWrongShapeLeavesTheBuiltInValue(string name, string value)
        {
            // Apply reports a refusal by returning false, for a wrong count, a bad digit, a value
            // too large or an unknown name alike. The fourth row has eleven characters, so it is
            // the digit and not the length that rules it out.
            Assert.False(GameSettings.Apply(name, value));
            // Puts the built-in values back, so the checks below do not depend on settings applied
            // earlier.
            GameSettings.Reset();
            Assert.Equal(0x41, GameSettings.RecordKeyBytes()[0]);
            Assert.Equal(new byte[] { 0x41, 0x0D, 0xE3, 0x11, 0x25, 0x24, 0x78, 0x59 }, GameSettings.RecordKeyBytes().Take(8));
            // The record key is held as 11 whole numbers of four bytes each, hence 44 bytes.
            Assert.Equal(44, GameSettings.RecordKeyBytes().Length);
            Assert.Equal(44, GameSettings.AssetTable.Length);
            Assert.Equal(6, GameSettings.TextCoderKey.Length);
        }

        [Fact]
        public void ClampsLetTheLowerBoundWin()
        {
            // The bounds are crossed on purpose. Applying the upper one first and the lower one
            // last gives 5, then 0, then 10; the other order would end at 0.
            Assert.Equal(10, AppData.Clamp(5, 10, 0));
            Assert.Equal(10f, AppData.Clamp(5f, 10f, 0f));
            Assert.Equal(10L, AppData.Clamp(5L, 10L, 0L));
            Assert.Equal(7, AppData.Clamp(7, 0, 10));
            Assert.Equal(3, AppData.ClampMin(1, 3));
            Assert.Equal(1L, AppData.ClampMax(5L, 1L));
        }

        [Fact]
        public void TheHubsRandomNumbersAreInRange()
        {
            Assert.Equal(0, AppData.Random(-1));
            Assert.Equal(0, AppData.Random2(-1));
            for (int i = 0; i < 300; i++)
            {
                // A limit of 0 means the whole non-negative range, and a negative limit counts by
                // its size, as the following lines show.
                Assert.True(AppData.Random(0) >= 0);
                Assert.InRange(AppData.Random(7), 0, 6);
                Assert.InRange(AppData.Random(-7), 0, 6);
                // int.MinValue has no positive counterpart in int, so taking its absolute value
                // needs special care.
                Assert.InRange(AppData.Random(int.MinValue), 0, int.MaxValue);
            }
        }

        [Theory]
        [InlineData("<co=ff0000>win</co>", "win")]
        [InlineData("<co=1,2,3>win</co>", "<co=1,2,3>win")]
        public void ColourTagsOfSixCharactersAreRemoved(string text, string expected)
        {
            // Only a colour value of exactly six characters is recognised. "1,2,3" has five, so
            // its opening tag stays in the text, while the closing tag is removed either way.
            Assert.Equal(expected, AppData.Get_removeColorTagStr(text));
        }

        [Fact]
        public void MarkupTests()
        {
            // Unlike Get_removeColorTagStr, this one drops the position tag and colour tags of any
            // length.
            Assert.Equal("ab", AppData.Get_removeTagStr("<po=c>a<co=1,2,3>b</co>"));
            Assert.Equal(2, AppData.Get_picTagNum("x<pic=1>y<pic=22>z"));
            Assert.Equal(0, AppData.Get_picTagNum("plain"));
        }

        [Fact]
        public void KeptMarkupAnswersFollowTheText_AsTextsComeAndGo()
        {
            // texts that differ only in a tag or a picture (two of one length), then more texts than are kept, asked twice round
            (string Text, string Plain, int Pictures)[] cases =
            {
                ("Build<pic=build> here", "Build here", 1),
                ("Build<pic=menu> here", "Build here", 1),
                ("Build<co=ff0000> here", "Build here", 0),
                ("Build here", "Build here", 0),
                ("a<pic=x>", "a", 1),
                ("a<col=x>", "a", 0),
                ("<pic=a><pic=b>", "", 2),
                ("", "", 0),
            };
            // With 18 different texts asked in two rounds, answers have to stay right both when
            // they are kept and when they must be worked out again. "a<pic=x>" and "a<col=x>" have
            // equal length and equal plain text but different picture counts, so a mix-up would
            // show.
            var all = cases.Concat(Enumerable.Range(0, 10).Select(i => ($"n{i}<pic=x>", $"n{i}", 1))).ToArray();
            for (int round = 0; round < 2; round++)
            {
                foreach (var (text, plain, pictures) in all)
                {
                    Assert.Equal(plain, AppData.Get_removeTagStr(text));
                    Assert.Equal(pictures, AppData.Get_picTagNum(text));
                    // the same words in a string of their own
                    Assert.Equal(plain, AppData.Get_removeTagStr(new string(text.ToCharArray())));
                }
            }
        }

        [Fact]
        public void TheGroundsTileOutsideTheMapIsNone()
        {
            AppData hub = AppData.GetInstance();
            // Before a map is set, a lookup gives null rather than failing.
            Assert.Null(hub.GetMapchipMain(0, 0));
            MapchipMain tile = new MapchipMain();
            // Rows come first in the array: the tile in row 0, column 2 is asked for as (2, 0).
            // There are two rows of three, so column 3 and row 2 are the first positions outside.
            hub.mapchipMain_ = new[] { new MapchipMain?[] { null, null, tile }, new MapchipMain?[3] };
            Assert.Same(tile, hub.GetMapchipMain(2, 0));
            Assert.Null(hub.GetMapchipMain(-1, 0));
            Assert.Null(hub.GetMapchipMain(0, -1));
            Assert.Null(hub.GetMapchipMain(3, 0));
            Assert.Null(hub.GetMapchipMain(0, 2));
        }

        [Fact]
        public void OnlyTheFormEditorSetIsReachableById()
        {
            AppData hub = AppData.GetInstance();
            hub.resFormEditor_ = new ResourceManager();
            Assert.Same(hub.resFormEditor_, hub.GetResourceManager(AppData.RSRES.FORM_EDITOR));
            Assert.Null(hub.GetResourceManager((AppData.RSRES)1));
            // The set exists but holds no pictures, so the lookup answers null instead of running
            // past the end of the array.
            Assert.Null(Res.GetImage(Res.RESFORMEDITOR_IMG.WINDOW_BASE));
        }

        /// <summary>
        /// AdjustDataList reads the id through the function it is given, so any class with an id
        /// will do here.
        /// </summary>
        private sealed class Row
        {
            public int id;
            public string name = "";
        }

        [Fact]
        public void TheEventsListBecomesAnArrayById()
        {
            Row[] rows = { new Row { id = 0 }, new Row { id = 2, name = "first" }, new Row { id = 5 }, new Row { id = 2, name = "second" } };
            // The array is as long as the highest id plus one, 5 + 1 = 6, with each row at its own
            // id and null in the gaps. When an id occurs twice the later row wins.
            Row?[] table = AppData.AdjustDataList(rows, AppData.DATA_EVENT, r => r.id)!;
            Assert.Equal(6, table.Length);
            Assert.Equal(new[] { 1, 3, 4 }, Enumerable.Range(0, 6).Where(i => table[i] == null));
            Assert.Equal("second", table[2]!.name);
            // An empty list still gives one slot, not an empty array. A list kind other than
            // events gives null, as the next line shows.
            Assert.Single(AppData.AdjustDataList(new Row[0], AppData.DATA_EVENT, r => r.id)!);
            Assert.Null(AppData.AdjustDataList(rows, AppData.DATA_TALK, r => r.id));
        }

        [Fact]
        public void SmallHubCalculations()
        {
            AppData hub = AppData.GetInstance();
            // Three parts with gaps of 10 in 0 to 100 are (100 - 20) / 3 = 26 wide, so part 1
            // starts at 26 + 10 = 36 and ends at 62. With zero parts the width is 0 and only the
            // two gaps remain: 20 and 20.
            Assert.Equal(new[] { 36, 62 }, hub.GetEvenlyDivisionArea(0, 100, 10, 1, 3));
            Assert.Equal(new[] { 20, 20 }, hub.GetEvenlyDivisionArea(0, 100, 10, 2, 0));
            try
            {
                AppData.Set_daySeconde(80);
                Assert.Equal(270, AppData.FRAME_TIME1);
                AppData.Set_daySeconde(0);
                Assert.Equal(0, AppData.FRAME_TIME1);
            }
            finally
            {
                // The frame times are static, so 80 is put back even if a check above fails;
                // otherwise later tests would see a day length of 0.
                AppData.Set_daySeconde(80);
            }
            Assert.False(hub.CheckMainBlurDraw());
            Assert.Equal(44, AppData.softLabels_.Length);
            Assert.Equal("配置替え", AppData.softLabels_[AppData.SOFT_REPLACE]);
            Assert.Equal("観客席", AppData.softLabels_[AppData.SOFT_GUESTSEAT]);
        }

        // A stream whose flush fails a given number of times.
        private sealed class FlakyStream : MemoryStream
        {
            /// <summary>
            /// Counts down on each flush; once it reaches zero or below, flushing succeeds.
            /// </summary>
            public int failures;
            public int flushes;

            public override void Flush()
            {
                // Counted before the exception, so failed attempts are included in the total.
                flushes++;
                if (failures-- > 0)
                {
                    throw new IOException("no space left");
                }
            }
        }

        /// <summary>
        /// Lets DataOutputStream, which works on an OutputStream, write to a plain Stream such as
        /// FlakyStream.
        /// </summary>
        private sealed class Out : OutputStream
        {
            public Out(Stream s) : base(s)
            {
            }
        }

        [Fact]
        public void AFailedRecordWriteFreesTheSetsInTurnUntilTheRetrySucceeds()
        {
            AppData hub = AppData.GetInstance();
            // Gives each set one picture slot, so a freed set shows as an empty array and an
            // untouched one still has its single entry.
            ResourceManager Set() => new ResourceManager { img = new venmar.ui.Image?[1] };
            hub.resCom_ = Set();
            hub.resCommon2_ = Set();
            hub.resMapChip_ = Set();
            hub.resEvent_ = Set();
            FlakyStream stream = new FlakyStream { failures = 1 };
            Assert.True(new RecordStoreResumeListener().OnWriteRecordError(new DataOutputStream(new Out(stream)), new IOException()));
            // One set is freed before each attempt: resCom_ goes and the flush fails, resCommon2_
            // goes and the flush succeeds. resMapChip_ is then kept, since nothing more needs to
            // be given up.
            Assert.Equal(2, stream.flushes);
            Assert.Empty(hub.resCom_.img);
            Assert.Empty(hub.resCommon2_.img);
            Assert.Single(hub.resMapChip_.img);

            FlakyStream hopeless = new FlakyStream { failures = 100 };
            Assert.False(new RecordStoreResumeListener().OnWriteRecordError(new DataOutputStream(new Out(hopeless)), new IOException()));
            // When no attempt succeeds, the listener gives up after seven flushes and returns
            // false, having emptied the sets on the way.
            Assert.Equal(7, hopeless.flushes);
            Assert.Empty(hub.resEvent_.img);
        }
    }
}
