/*
 * Sends one word through both string formats, StreamUtil's own and the UTF format of the data
 * streams, and compares the results with localisation off and on. The constructor loads a
 * one-entry table; Dispose resets the switch and the table, which are static and would otherwise
 * leak into later tests.
 */
using System;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    // The string readers of the streams translate through the save-data table only while the switch is on.
    [Collection("AppState")]
    public class StreamTranslateTests : IDisposable
    {
        public StreamTranslateTests()
        {
            StreamUtil.LoadTranslateTable(Encoding.UTF8.GetBytes("監督\tCoach"));
        }

        public void Dispose()
        {
            Config.SAVEDATA_LOCALIZE = false;
            StreamUtil.ResetTranslateTable();
        }

        private static (string? codec, string data) ReadBoth()
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteString(os, "監督");
            // Disposing the wrapper first lets anything it still holds reach os before the bytes
            // are taken.
            using (DataOutputStream d = new DataOutputStream(os))
            {
                d.WriteUTF("監督");
            }
            ByteArrayInputStream s = new ByteArrayInputStream(os.ToByteArray());
            string? codec = StreamUtil.ReadString(s);
            return (codec, new DataInputStream(s).ReadUTF());
        }

        [Fact]
        public void StringReaders_TranslateOnlyWhileSaveDataIsLocalised()
        {
            Assert.Equal(("監督", "監督"), ReadBoth());

            Config.SAVEDATA_LOCALIZE = true;
            Assert.Equal(("Coach", "Coach"), ReadBoth());
            // Length -1 means null, which must stay null with translation on.
            Assert.Null(StreamUtil.ReadString(new ByteArrayInputStream(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF })));
        }
    }
}
