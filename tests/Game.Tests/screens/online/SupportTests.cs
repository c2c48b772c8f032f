/*
 * Tests the support screen, which sends the save records to a support server or fetches them back,
 * and the package format it uses. The package tests feed hand-built bytes to SupportPackage.Read;
 * the screen tests open an SpForm, press keys or start a download, wait with UntilWorkerEnds and
 * then look at the dialog, the records and the requests the server saw. The constructor fills five
 * records, the system save and four game saves, and the tests compare against these.
 * ServiceSettings.SupportBase is static; tests point it at their own server and Dispose puts it
 * back.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using venmar.ui;
using venmar.util;
using Xunit;
using game.screens.online;
using game.kit.hub;
using game.rules.core;
using game.tests.support;
using game.screens;
using game.tests.core;
using game.tests.screens;
using game.view;

namespace game.tests.screens.online
{
    /// <summary>The support screen and its save package, run in the game on the recording backend; a server of our own stands in for support.</summary>
    [Collection("Core")]
    public sealed class SupportTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();
        private readonly string supportBase_ = ServiceSettings.SupportBase;

        public SupportTests()
        {
            AppData hub = AppData.GetInstance();
            hub.InitSystemSaveData();
            // Record 0 is the system save, records 1 to 4 are game saves with the years 2001 to
            // 2004 and the names club1 to club4, so no two slots hold the same bytes and a
            // mixed-up order would show.
            for (int r = 0; r <= 4; r++)
            {
                RecordStore.WriteRecord(AppData.RS_SYSTEM, r, r == 0 ? SystemSave() : Save(2000 + r, "club" + r));
            }
        }

        public void Dispose()
        {
            ServiceSettings.SupportBase = supportBase_;
            rig_.Dispose();
        }

        // A game save of the given year and club name, as the slots keep it.
        private static byte[] Save(int year, string name)
        {
            int[] ints = new int[17];
            ints[AppData.SAVEI_YEAR] = year;
            ints[AppData.SAVEI_MONTH] = 4;
            ints[AppData.SAVEI_WEEK] = 2;
            // The array ends right at the name's index, which is all a save needs here; the other
            // strings stay null.
            string?[] strs = new string?[AppData.SAVES_NAME + 1];
            strs[AppData.SAVES_NAME] = name;
            return new Property(null, ints, new[] { 12345L }, strs, null).ToByteArray();
        }

        private static byte[] SystemSave()
        {
            // The system save is made anew before its bytes are taken, so changes that a test made
            // to the one in memory are lost by this call.
            AppData.GetInstance().InitSystemSaveData();
            return AppData.GetInstance().sysSave_!.ToByteArray();
        }

        /// <summary>
        /// Builds a package by hand, independently of the code under test: the four letters, the
        /// byte 0x30, sender and kind make a head of 7 bytes, then comes each block behind its
        /// 4-byte big-endian length. A null block is written as length -1 with no bytes, so a block
        /// of 5 bytes takes 9 and a null one takes 4.
        /// </summary>
        private static byte[] Package(int sender, int kind, params byte[]?[] blocks)
        {
            MemoryStream os = new MemoryStream();
            os.Write("save"u8);
            os.WriteByte(0x30);
            os.WriteByte((byte)sender);
            os.WriteByte((byte)kind);
            foreach (byte[]? b in blocks)
            {
                byte[] len = new byte[4];
                BinaryPrimitives.WriteInt32BigEndian(len, b?.Length ?? -1);
                os.Write(len);
                if (b != null) os.Write(b);
            }
            return os.ToArray();
        }

        /// <summary>
        /// Reads the store anew at each call, so a snapshot taken earlier can be held against the
        /// present state.
        /// </summary>
        private static byte[]?[] Records() => Enumerable.Range(0, 5).Select(r => RecordStore.ReadRecord(AppData.RS_SYSTEM, r)).ToArray();

        // ---- the package --------------------------------------------------------------------------

        public static IEnumerable<object[]> Bodies()
        {
            byte[] save = Save(2030, "new");
            // Still a whole package at this point; its case below cuts off the last 3 bytes, so
            // the last block's length points past the end.
            byte[] truncated = Package(2, 0xFF, save, save, save, save, save);
            yield return new object[] { "nothing", Array.Empty<byte>(), SupportPackage.Outcome.Empty };
            yield return new object[] { "a bare save", save, SupportPackage.Outcome.GameSave };
            yield return new object[] { "bare bytes that are no save", Encoding.ASCII.GetBytes("hello"), SupportPackage.Outcome.Damaged };
            // A package of one slot and a bare save have the same outcome, so the screen can treat
            // both as a single game save.
            yield return new object[] { "one slot", Package(4, 3, save), SupportPackage.Outcome.GameSave };
            yield return new object[] { "every record from Android", Package(2, 0xFF, save, save, save, save, save), SupportPackage.Outcome.AllRecords };
            // The same five blocks as in the case before; the sender byte alone, 1 instead of 2,
            // makes the records unusable here.
            yield return new object[] { "every record from an old phone", Package(1, 0xFF, save, save, save, save, save), SupportPackage.Outcome.Incompatible };
            yield return new object[] { "fewer blocks than records", Package(2, 0xFF, save, save, save), SupportPackage.Outcome.Damaged };
            yield return new object[] { "a block past the end", truncated.AsSpan(0, truncated.Length - 3).ToArray(), SupportPackage.Outcome.Damaged };
            // The lengths are all right here and only the third block is no save, so the reader
            // has to try every block and not just count them.
            yield return new object[] { "a save that does not load", Package(2, 0xFF, save, save, Encoding.ASCII.GetBytes("junk"), save, save), SupportPackage.Outcome.Damaged };
            yield return new object[] { "an unknown kind", Package(2, 0x80, save), SupportPackage.Outcome.Damaged };
            // The four bytes FF FF FF FB are -5 as a big-endian int. Only -1 marks an absent
            // block, so another negative length has to be refused and not be taken for a missing
            // block.
            yield return new object[] { "a length of -5", Package(2, 0xFF, save).Concat(new byte[] { 0xFF, 0xFF, 0xFF, 0xFB }).ToArray(), SupportPackage.Outcome.Damaged };
        }

        [Theory]
        [MemberData(nameof(Bodies))]
        public void AReceivedBodyIsReadWholeAndCheckedBeforeAnythingIsWritten(string what, byte[] body, SupportPackage.Outcome expected)
        {
            // The 5 is the number of records in the store, which a package of every record has to
            // match.
            SupportPackage.Received r = SupportPackage.Read(body, 5, false);
            // Compared by hand so that a failure names the case and the reader's own description
            // of the problem.
            Assert.True(expected == r.Outcome, what + ": " + r.Outcome + " " + r.Problem);
            // A damaged package gives no blocks at all, not even those read before the fault, so a
            // caller cannot write half of it.
            if (expected == SupportPackage.Outcome.Damaged) Assert.Empty(r.Blocks);
        }

        [Fact]
        public void AnUploadHoldsEveryRecordOfTheStoreAndTheInformationText()
        {
            AppData hub = AppData.GetInstance();
            // The stored error ends in a colon, and the upload puts the word system behind it,
            // which the pattern below expects as the last thing in the information text.
            hub.sysSave_!.strs![AppData.SYSSAVES_ERROR] = "ver147, boom:";
            SupportPackage.Upload up = SupportPackage.MakeUpload(hub, SupportPackage.ROW_ALL);
            SupportPackage.Received back = SupportPackage.Read(up.Package, 5, false);
            Assert.Equal(SupportPackage.Outcome.AllRecords, back.Outcome);
            Assert.Equal(Records().Select(b => Convert.ToBase64String(b!)), back.Blocks.Select(b => Convert.ToBase64String(b!)));
            Assert.Equal(Config.APPLI_TYPE, back.Sender);
            // The dot does not match a line break, so the pattern also fixes the number and order
            // of the lines. The version 147 is written out in it and has to change with the
            // application's version.
            Assert.Matches("^dev=.*\npkg=.*\nver=147,[0-9e]+\nver_cfg\nerr=ver147, boom:system$", up.Info);
            // Making the upload takes the error text out of the system save, so the same error is
            // not reported twice.
            Assert.Equal("", hub.sysSave_.strs[AppData.SYSSAVES_ERROR]);
        }

        [Fact]
        public void TheLibrarySliceSizeCutsEveryUpload()
        {
            int s = VenmarBase.SP_SLICE;
            Assert.Equal(new[] { s, 1 }, VenmarBase.SliceSaveData(new byte[s + 1]).Select(t => t.Data.Length));
            // Position counts slices, not bytes: the second slice starts at byte s and has
            // position 1.
            Assert.Equal(new[] { 0, 1 }, VenmarBase.SliceSaveData(new byte[s + 1]).Select(t => t.Position));
            // An exact multiple gives no empty slice at the end, and no data gives no slice at
            // all.
            Assert.Equal(2, VenmarBase.SliceSaveData(new byte[2 * s]).Count);
            Assert.Empty(VenmarBase.SliceSaveData(Array.Empty<byte>()));
            // Unlike the upload's position, the download plan holds byte offsets: s + 5 bytes
            // become the pairs 0, s and s, 5.
            Assert.Equal(new[] { new[] { 0, s }, new[] { s, 5 } }, SpForm.PlanDownload(s + 5));
            Assert.Empty(SpForm.PlanDownload(0));
        }

        /// <summary>
        /// A break is put in only where a line would get too long, so short/path stays whole. In
        /// the first case the pieces of 26 and 17 characters do not fit on one line together, so
        /// the path breaks after share/ and again before the file name.
        /// </summary>
        [Theory]
        [InlineData("/home/player/.local/share/BasketClub/files/support_20261231_234000.bin",
            "/home/player/.local/share/<br>BasketClub/files/<br>support_20261231_234000.bin")]
        [InlineData("short/path", "short/path")]
        // a name longer than a line is cut where the line is full
        [InlineData("a/bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb", "a/<br>bbbbbbbbbbbbbbbbbbbbbbbbbbbbbb<br>bbbbb")]
        public void APathShownInADialogBreaksAfterItsSlashes(string path, string shown)
        {
            Assert.Equal(shown, SpForm.BreakPath(path));
            Assert.DoesNotContain("<br>/", shown, StringComparison.Ordinal);
        }

        // ---- the screen ---------------------------------------------------------------------------

        private SpForm Open()
        {
            SpForm sp = new SpForm();
            SubFormRig.Forms.Push(sp);
            rig_.Frames(3);
            return sp;
        }

        private void Step(int key)
        {
            SubFormRig.Press(key);
            rig_.Frames(2);
        }

        // The answer to the question above the screen (the library's dialog while the game's pictures are not loaded).
        private void Answer(int button)
        {
            // A library dialog must be open, or the test stops here with a null reference. The
            // frames after it let the form act on the answer.
            Dialog.current_!.Close(button);
            rig_.Frames(2);
        }

        private void Yes() => Answer(Dialog.BUTTON_YES);

        /// <summary>
        /// The dialog holds line breaks where the texts have br marks, so an expected text has to
        /// be changed in the same way before it is compared.
        /// </summary>
        private static string Shown(string text) => Texts.LT(text).Replace("<br>", "\n", StringComparison.Ordinal);

        private void UntilWorkerEnds(SpForm sp)
        {
            // A worker that is gone is not enough, since none is there before it starts either.
            // The screen must also show a result: the main state, a dialog, or another form on
            // top. The limit of 20000 frames ends a test whose worker hangs.
            Assert.True(rig_.Game.FramesUntil(() => sp.th_ == null && (sp.state_ == SpForm.STATE_MAIN || Dialog.current_ != null || SubFormRig.Top != sp), 20000));
            rig_.Frames(2);
        }

        [Fact]
        public void TheMenuHasTwoRowsThatWrapAndSendAllDataShowsTheStoreSizeInWholeKb()
        {
            SpForm sp = Open();
            // The first entry of a command is its number as text, and the third is the size in
            // bytes as text.
            Assert.Equal(new[] { "-1", "-4" }, sp.commands_.Select(c => c[0]));
            int total = Records().Sum(b => b!.Length);
            Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), sp.commands_[0][2]);
            // The size is rounded up to whole kilobytes: 1024 bytes give 2047 / 1024 = 1, and 1025
            // bytes give 2048 / 1024 = 2.
            Assert.True(rig_.Drew(Texts.LT("<0>k", (total + 1023) / 1024)), rig_.AllTexts());
            Assert.True(rig_.Drew(Texts.LT(SpForm.ROW_ALL_LABEL)), rig_.AllTexts());
            Assert.True(rig_.Drew(Texts.LT(SpForm.CHOOSE)), rig_.AllTexts());
            // Up from the first row lands on the second, and down from there lands on the first
            // again, so both ends wrap.
            Step(Canvas.KEY_UP);
            Assert.Equal(1, sp.select_);
            Step(Canvas.KEY_DOWN);
            Assert.Equal(0, sp.select_);
            // a tap on a row selects it
            SubFormRig.Tap(SubFormRig.Touch(GameView.ID_DLGSEL, GameView.VALUE_SELECT | 1)!);
            rig_.Frames(2);
            Assert.Equal(1, sp.select_);
        }

        [Fact]
        public void WithoutAServerSendingAllDataWritesTheFilesAndShowsWhereTheyAre()
        {
            ServiceSettings.SupportBase = "";
            SpForm sp = Open();
            Step(Canvas.KEY_SELECT);
            Yes();
            UntilWorkerEnds(sp);
            // The form is closed by now, as the last assertion shows, but its fields can still be
            // read through this reference.
            string path = sp.savedPath_!;
            SupportPackage.Received back = SupportPackage.Read(File.ReadAllBytes(path), 5, false);
            Assert.Equal(SupportPackage.Outcome.AllRecords, back.Outcome);
            Assert.True(File.Exists(Path.ChangeExtension(path, ".txt")));
            Dialog done = Dialog.current_!;
            // The path is broken into lines for the dialog, so the line breaks are taken out
            // before looking for the file name in it.
            Assert.Contains(Path.GetFileName(path), done.Text.Replace("\n", ""));
            Assert.DoesNotContain(sp, SubFormRig.Alive());
        }

        // With the game's pictures loaded (as in the game) the notice of where the files went is the game's own
        // dialog, as the question before it was, tall enough that its box holds every line of the path.
        [Fact]
        public void WithTheGamesPicturesTheSentFilesNoticeIsTheGamesDialogHoldingTheWholePath()
        {
            ServiceSettings.SupportBase = "";
            AppData hub = AppData.GetInstance();
            // With these pictures set the form asks through a SubForm; without them it falls back
            // to the library's Dialog, which the other screen tests rely on. That is why the field
            // is set to null again in the finally block.
            hub.resCommon2_ = ClubScreenRig.Set("common2");
            try
            {
                SpForm sp = Open();
                Step(Canvas.KEY_SELECT);
                SubForm ask = Assert.IsType<SubForm>(SubFormRig.Top);
                Step(Canvas.KEY_SELECT);                    // yes
                // UntilWorkerEnds would not do here: the question itself is a form above the
                // screen, so its condition could be met before the work is done. The question has
                // to be ruled out as well.
                Assert.True(rig_.Game.FramesUntil(() => sp.th_ == null && SubFormRig.Top != sp && SubFormRig.Top != ask, 20000));
                rig_.Frames(2);
                SubForm done = Assert.IsType<SubForm>(SubFormRig.Top);
                Assert.Equal(SubForm.TYPE_DIALOG, done.type_);
                Assert.Null(Dialog.current_);
                Assert.DoesNotContain(sp, SubFormRig.Alive());
                // What was recorded for earlier frames is thrown away and one more frame is drawn,
                // so that boxes and lines are taken from the same, final picture.
                rig_.Backend.ClearRecords();
                rig_.Game.Screen.Clear();
                rig_.Game.Layouts.Clear();
                rig_.Frames(1);
                // More than one box may be drawn in the frame colour; the largest by area is taken
                // as the dialog's.
                ScreenRect box = rig_.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME).OrderByDescending(r => r.Width * r.Height).First();
                string[] pieces = SpForm.BreakPath(sp.savedPath_!).Split("<br>");
                foreach (string piece in pieces)
                {
                    // Single fails when a piece is missing or drawn twice, and also when the
                    // dialog has wrapped it again, since then no text box holds the whole piece.
                    TextBox line = rig_.Game.TextBoxes.Single(t => t.Text == piece);
                    Assert.True(box.Holds(new ScreenRect(line.Left, line.Top, line.Right, line.Bottom)), "\"" + piece + "\" at " + line + " leaves the box " + box);
                }
            }
            finally
            {
                hub.resCommon2_ = null;
            }
        }

        [Fact]
        public void WithAServerTheReportAndTheSlicesAreUploadedWithTheDateStamp()
        {
            using GameServer server = new GameServer(_ => "OK\n");
            ServiceSettings.SupportBase = server.Base;
            SpForm sp = Open();
            Step(Canvas.KEY_SELECT);
            Yes();
            UntilWorkerEnds(sp);
            ServerRequest[] seen = server.Requests.ToArray();
            // The report goes first and the package after it. There is just one save request,
            // because these small records fit into one slice.
            Assert.Equal(new[] { "info", "save" }, seen.Select(r => r.Param("file")));
            // The same date stamp is in both requests, which ties the report to its package.
            Assert.All(seen, r => Assert.Contains("&date=(" + sp.date_ + ")&uid=", r.Target));
            // the client adds its 4-byte end mark to every posted body
            Assert.Equal(File.ReadAllBytes(sp.savedPath_!), seen[1].Body.AsSpan(0, seen[1].Body.Length - 4).ToArray());
            Assert.Contains(Shown(SpForm.SENT), Dialog.current_!.Text);
        }

        [Fact]
        public void AFailedUploadAsksToRetryAndNoDropsTheRequests()
        {
            using GameServer server = new GameServer(_ => "NG\n-1");
            ServiceSettings.SupportBase = server.Base;
            SpForm sp = Open();
            Step(Canvas.KEY_SELECT);
            Yes();
            UntilWorkerEnds(sp);
            Assert.Equal(Shown(SpForm.RETRY), Dialog.current_!.Text);
            // The report failed, so nothing was taken off the queue and both requests are still
            // waiting for a retry.
            Assert.Equal(2, sp.task_!.Count);
            Answer(Dialog.BUTTON_NO);
            Assert.Equal(SpForm.STATE_MAIN, sp.state_);
            // No gives up the queue, so nothing is left that a later retry could send.
            Assert.Null(sp.task_);
        }

        // A support server that serves a prepared download, failing the request named by failAt once.
        private static GameServer Serving(byte[] body, string? failAt = null, string? announce = null, int shortBy = 0)
        {
            // Shared by all requests of one server: the failure is given once, and when the same
            // slice is asked for again it is served.
            bool failed = false;
            return new GameServer(r =>
            {
                // A request with size=1 asks for the length of the download. announce replaces the
                // true length, so a test can have the server state a wrong one.
                if (r.Param("size") == "1") return Encoding.ASCII.GetBytes(announce ?? body.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
                int pos = int.Parse(r.Param("pos")!, System.Globalization.CultureInfo.InvariantCulture);
                int len = int.Parse(r.Param("len")!, System.Globalization.CultureInfo.InvariantCulture);
                if (!failed && failAt != null && r.Param("pos") == failAt)
                {
                    failed = true;
                    return Encoding.ASCII.GetBytes("NG\n-1");
                }
                // shortBy leaves bytes off the end of every slice: with a request for 100 bytes
                // and a shortBy of 1, 99 are sent.
                return body.AsSpan(pos, len - shortBy).ToArray();
            });
        }

        private SpForm Download(SpForm sp, string code)
        {
            // Picks the second row, the download, and starts it with the code directly, so the
            // entry of the code is not part of these tests.
            sp.select_ = 1;
            sp.StartDownload(code);
            UntilWorkerEnds(sp);
            return sp;
        }

        [Fact]
        public void ADownloadOfEveryRecordAsksAboutTheSystemSaveAndNoKeepsIt()
        {
            byte[] save = Save(2031, "downloaded");
            // The first block is a save with a year and name of its own, so it can be told from
            // the local system save and from the four slots.
            byte[] body = Package(2, 0xFF, Save(1, "sys"), save, save, save, save);
            using GameServer server = Serving(body);
            ServiceSettings.SupportBase = server.Base;
            SpForm sp = Download(Open(), "AB12");
            // The form adds .bin to the code to get the name it asks for.
            Assert.Equal("AB12.bin", server.Requests.First().Param("load"));
            Dialog ask = Dialog.current_!;
            Assert.Equal(Dialog.DIALOG_YESNOCANCEL, ask.Kind);
            ask.Close(Dialog.BUTTON_NO);
            // Read right after the dialog is closed, with no frame in between, so the slots are
            // written while the answer is handled.
            Assert.Equal(Convert.ToBase64String(save), Convert.ToBase64String(RecordStore.ReadRecord(AppData.RS_SYSTEM, 3)!));
            // the local system save stays, with the new slot summaries
            Property kept = new Property();
            // The record is loaded into a separate Property, so that the stored system save is
            // checked as well as the one in memory; both must carry the new name in their slot
            // summaries.
            kept.Load(RecordStore.ReadRecord(AppData.RS_SYSTEM, 0)!);
            Assert.Equal("downloaded", AppData.GetSummary(kept, 0, false).Name);
            Assert.Equal("downloaded", AppData.GetSummary(AppData.GetInstance().sysSave_!, 1, true).Name);
            Dialog done = Dialog.current_!;
            // The received text has a place for a value, which stays empty in this case.
            Assert.Equal(Shown(SpForm.RECEIVED).Replace("<0>", ""), done.Text);
        }

        [Fact]
        public void ADamagedDownloadWritesNothingAndSaysSo()
        {
            byte[] save = Save(2031, "downloaded");
            using GameServer server = Serving(Package(2, 0xFF, save, save, save));
            ServiceSettings.SupportBase = server.Base;
            // Taken before the download, so that all five records can be compared byte for byte
            // after the refusal.
            byte[]?[] before = Records();
            SpForm sp = Download(Open(), "X");
            Dialog refused = Dialog.current_!;
            Assert.Equal(Shown(SpForm.DAMAGED), refused.Text);
            refused.Close(Dialog.BUTTON_OK);
            Assert.Equal(before.Select(b => Convert.ToBase64String(b!)), Records().Select(b => Convert.ToBase64String(b!)));
            Assert.Equal(SpForm.STATE_MAIN, sp.state_);
        }

        /// <summary>
        /// Three ways to fail: a length far beyond what the form accepts, a negative length, and a
        /// slice one byte shorter than asked. In the last one the length is right, so the fault
        /// shows only when the slice arrives.
        /// </summary>
        [Theory]
        [InlineData("a size past the cap", "99999999999", 0)]
        [InlineData("a size that is no number", "-3", 0)]
        [InlineData("a slice shorter than asked", null, 1)]
        public void ADownloadThatTheServerGetsWrongIsAFailure(string what, string? announce, int shortBy)
        {
            using GameServer server = Serving(Save(2031, "x"), announce: announce, shortBy: shortBy);
            ServiceSettings.SupportBase = server.Base;
            SpForm sp = Download(Open(), "X");
            Assert.False(sp.succeed_, what);
            Assert.Equal(Shown(SpForm.RETRY), Dialog.current_!.Text);
        }

        [Fact]
        public void ARetriedDownloadGoesOnWithTheSliceThatFailed()
        {
            // Two full slices and 10 bytes make three requests, with the save at the front and
            // zeros behind it.
            byte[] body = new byte[VenmarBase.SP_SLICE * 2 + 10];
            Save(2031, "big").CopyTo(body, 0);
            using GameServer server = Serving(body, failAt: VenmarBase.SP_SLICE.ToString(System.Globalization.CultureInfo.InvariantCulture));
            ServiceSettings.SupportBase = server.Base;
            SpForm sp = Download(Open(), "X");
            // The first slice has arrived and the failed one stays in the queue with the one after
            // it. One of three done gives 100 / 3, shown as 33.
            Assert.Equal(2, sp.recvTask_!.Count);
            Assert.Equal(33, sp.Percent());
            Yes();
            UntilWorkerEnds(sp);
            // Only the first request has a size parameter; for the others the position is taken,
            // so the list shows what was asked and in which order.
            string[] asked = server.Requests.Select(r => r.Param("size") ?? r.Param("pos")!).ToArray();
            string s = VenmarBase.SP_SLICE.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The position s comes twice, once failed and once repeated, while position 0 and the
            // size are asked once: the retry keeps what it already has.
            Assert.Equal(new[] { "1", "0", s, s, (VenmarBase.SP_SLICE * 2).ToString(System.Globalization.CultureInfo.InvariantCulture) }, asked);
            Assert.True(sp.succeed_);
        }
    }
}
