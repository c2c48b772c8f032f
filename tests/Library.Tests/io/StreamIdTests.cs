/*
 * Checks that object references travel through a stream as four-byte ids handed out by the
 * application's common control. The test installs its own registry there inside an AppStateScope,
 * compares the bytes written for three references, and then resolves hand-made ids back to
 * objects.
 */
using System.Collections.Generic;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    [Collection("AppState")]
    public class StreamIdTests
    {
        private sealed class Named
        {
            public string Name = "";
        }

        private sealed class Registry : CommonControl
        {
            public readonly List<Named> Known = new List<Named>();

            /// <summary>
            /// The id is the position in Known, so b, added second, gets 1, and an unlisted object
            /// gets -1 from IndexOf.
            /// </summary>
            public override int GetId<T>(T obj) => obj is Named n ? Known.IndexOf(n) : -1;

            public override T? GetObject<T>(int id) where T : default
                => id >= 0 && id < Known.Count && Known[id] is T t ? t : default;
        }

        [Fact]
        public void ObjectsGoByTheIdOfTheApplicationsCommonControl()
        {
            using AppStateScope scope = new AppStateScope();
            Registry registry = new Registry();
            Named a = new Named { Name = "a" };
            Named b = new Named { Name = "b" };
            registry.Known.Add(a);
            registry.Known.Add(b);
            new IApplication().commonControl_ = registry;

            ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteId(os, b);
            StreamUtil.WriteId<Named>(os, null);
            StreamUtil.WriteId(os, new Named());
            Assert.Equal(new byte[] { 0, 0, 0, 1, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF }, os.ToByteArray());

            // Id 1 finds b; -1 and 9 both fail GetObject's range check, as only two objects are
            // known, and come back as null.
            ByteArrayInputStream s = new ByteArrayInputStream(new byte[] { 0, 0, 0, 1, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 9 });
            Assert.Same(b, StreamUtil.ReadId<Named>(s));
            Assert.Null(StreamUtil.ReadId<Named>(s));
            Assert.Null(StreamUtil.ReadId<Named>(s));
        }
    }
}
