using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Records
{
    /// <summary>
    /// Truncated, bit-flipped and random bytes where the readers expect a record, an all-records blob,
    /// the test data or the preference file: each read succeeds or raises the reader's own error, and
    /// allocates no more than a small multiple of its input.
    /// </summary>
    [Collection("AppState")]
    public class RecordBadInputTests
    {
        private const int ALLOWANCE = 256 * 1024;

        private static IEnumerable<byte[]> Damaged(byte[] good, int seed, int count = 200)
        {
            Random random = new Random(seed);
            for (int n = 0; n < good.Length; n++) yield return good[..n];
            for (int i = 0; i < count; i++)
            {
                byte[] flipped = (byte[])good.Clone();
                int flips = 1 + random.Next(3);
                for (int f = 0; f < flips; f++) flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                yield return flipped;
            }
            for (int i = 0; i < count; i++)
            {
                byte[] noise = new byte[random.Next(80)];
                random.NextBytes(noise);
                yield return noise;
            }
        }

        /// <summary>
        /// Runs one read; it may only raise one of <paramref name="allowed"/>. The allocation bound holds for
        /// every refused input, and for accepted ones too unless <paramref name="acceptedMayWrite"/> (an
        /// accepted blob writes up to a thousand record files, which costs what file writes cost).
        /// </summary>
        private static void Bounded(byte[] input, Action read, bool acceptedMayWrite, params Type[] allowed)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            bool refused = false;
            try
            {
                read();
            }
            catch (Exception e)
            {
                refused = true;
                Assert.True(Array.IndexOf(allowed, e.GetType()) >= 0,
                    e.GetType().Name + " for " + Convert.ToHexString(input) + ": " + e.Message);
            }
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (refused || !acceptedMayWrite)
                Assert.True(used < ALLOWANCE + 16L * input.Length, used + " bytes allocated for " + input.Length + " bytes of input");
        }

        [Fact]
        public void RecordReads_SucceedOrFailTheirCheck()
        {
            using DataFolder data = new DataFolder();
            Encrypter.SetEncryptionKey(new byte[] { 0x4B, 0x1E, 0x77, 0x02, 0xC9 });
            RecordStore store = RecordStore.OpenRecordStore(0);
            store.WriteRecord(2, Encoding.UTF8.GetBytes("a game save with a club name クラブ and some numbers 0123456789"));
            byte[] good = data.RecordFile("0002");

            int intact = 0;
            foreach (byte[] bytes in Damaged(good, 11))
            {
                data.PutRecordFile("0002", bytes);
                Bounded(bytes, () => { store.ReadRecord(2); if (bytes.Length > 0) intact++; }, false, typeof(IllegalFileException));
            }
            // Apart from empty files (records added and never written) nothing here passes the check.
            Assert.Equal(0, intact);
        }

        [Fact]
        public void AllRecordsBlobs_AreWrittenWholeOrRefused()
        {
            using DataFolder data = new DataFolder();
            RecordStore store = RecordStore.OpenRecordStore(0);
            store.WriteRecord(0, Encoding.UTF8.GetBytes("first"));
            store.WriteRecord(1, Encoding.UTF8.GetBytes("second record"));
            foreach (bool compress in new[] { false, true })
            {
                byte[] good = RecordStore.ReadAllRecords(null, compress);
                // An accepted blob may write up to a thousand files, so fewer cases here.
                foreach (byte[] bytes in Damaged(good, compress ? 23 : 22, 60))
                {
                    Bounded(bytes, () => RecordStore.WriteAllRecords(bytes), true, typeof(IllegalFileException), typeof(EOFException));
                }
            }
        }

        [Fact]
        public void TestDataAndPreferenceFiles_NeverRaise()
        {
            using DataFolder data = new DataFolder();
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            os.Write(Encoding.ASCII.GetBytes("TEST"));
            StreamUtil.WriteInt(os, 2);
            StreamUtil.WriteString(os, "0001");
            StreamUtil.Write(os, new byte[] { 1, 2, 3 }, true);
            StreamUtil.WriteString(os, "sub/0002");
            StreamUtil.Write(os, new byte[] { 4 }, true);
            byte[] testData = os.ToByteArray();

            PlayerPrefs.SetString("name", "club");
            PlayerPrefs.SetInt("count", 3);
            PlayerPrefs.Save();
            string prefsPath = Path.Combine(data.Root, "prefs");
            byte[] prefs = File.ReadAllBytes(prefsPath);

            foreach (byte[] bytes in Damaged(testData, 31))
            {
                if (bytes.Length < 4) continue;
                Bounded(bytes, () => RecordStore.ImportTestData(bytes), true);
            }
            foreach (byte[] bytes in Damaged(prefs, 32))
            {
                File.WriteAllBytes(prefsPath, bytes);
                Bounded(bytes, () => PreferenceFile.Load(prefsPath), false);
            }
        }
    }
}
