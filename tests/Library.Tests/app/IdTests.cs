/*
 * Checks what an Id reports about itself and how CommonControl.DoEvent passes events on. TaskIds
 * makes ids in static fields, and IdTests reads their type, key and name back, directly and after
 * a round trip through a byte stream. CommonControlEventTests installs a Receiver on an
 * application inside an AppStateScope, fires events and inspects the recorded calls. That class
 * changes the application's state, so it belongs to the AppState collection, whose tests xUnit
 * does not run in parallel with one another.
 */
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    internal static class TaskIds
    {
        /// <summary>
        /// Only the number is passed; the tests expect the Id to find by itself that TaskIds made
        /// it and that this field is called LOAD. Moving or renaming the field therefore changes
        /// the expected strings.
        /// </summary>
        public static readonly Id LOAD = new Id(7);
        private static readonly Id SAVE = new Id(8);
        public static readonly Id SAVE_ALIAS = SAVE;

        /// <summary>
        /// Makes the id inside a lambda instead of directly in a member or initializer of TaskIds.
        /// The reported type must still be TaskIds.
        /// </summary>
        public static Id MadeInAClosure() => ((Func<Id>)(() => new Id(9)))();
    }

    public class IdTests
    {
        [Fact]
        public void AnIdWithoutAValue_IsMinusOne_WithAnEmptyKey()
        {
            var id = new Id();
            Assert.Equal(-1, id.Value);
            Assert.Equal("", id.Key);
            Assert.True(id == -1);
            Assert.True(id.Equals(-1));
            Assert.Equal(-1, Id.Empty.Value);
            Assert.Equal("", Id.Empty.Type);
        }

        [Fact]
        public void TheDeclaringTypeIsTheClassThatMadeTheId_AndItsFieldGivesTheName()
        {
            string type = typeof(TaskIds).FullName!;
            Assert.Equal(type, TaskIds.LOAD.Type);
            Assert.Equal(type + ".7", TaskIds.LOAD.Key);
            Assert.Equal("LOAD", TaskIds.LOAD.Name);
            Assert.Equal("TaskIds.LOAD(7)", TaskIds.LOAD.ToString());
            // Two static fields hold the same id: the later one names it.
            Assert.Equal("SAVE_ALIAS", TaskIds.SAVE_ALIAS.Name);
            Assert.Equal(type, TaskIds.MadeInAClosure().Type);
        }

        [Fact]
        public void AnIdNoFieldHolds_IsUnknown()
        {
            // The type is given explicitly here, and string has no field holding this id, so the
            // name falls back to "Unknown". ToString shortens the type to "String", while the key
            // keeps the full "System.String".
            var id = new Id(5, typeof(string));
            Assert.Equal("Unknown", id.Name);
            Assert.Equal("String.Unknown(5)", id.ToString());
            Assert.Equal("System.String.5", id.Key);

            // With a null type both texts lose their prefix and the dot: the key is just "6".
            var untyped = new Id(6, null);
            Assert.Equal("6", untyped.Key);
            Assert.Equal("Unknown(6)", untyped.ToString());
        }

        [Fact]
        public void IdsCompareByValueAlone()
        {
            var a = new Id(3, typeof(string));
            var b = new Id(3, typeof(int));
            Assert.True(a == b);
            Assert.True(a.Equals(b));
            // Ids that compare equal need equal hash codes, or hashed collections would treat them
            // as different. The declaring type must therefore stay out of the hash as well as out
            // of the comparison.
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
            Assert.False(a == new Id(4, typeof(string)));
            Assert.True(3 == a);
            Assert.True(a != 4);
            int value = a;
            Assert.Equal(3, value);
            Assert.False(a.Equals("3"));
            Assert.False(a == null);
        }

        [Fact]
        public void TheCommonEventIds_AreOneToFive_AndReadAsTheirFields()
        {
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, new int[]
            {
                CommonControl.EVT_HIDDEN, CommonControl.EVT_SLEEP, CommonControl.EVT_BROWSER, CommonControl.EVT_EXIT, CommonControl.EVT_RESUME,
            });
            Assert.Equal("CommonControl.EVT_HIDDEN(1)", CommonControl.EVT_HIDDEN.ToString());
            Assert.Equal(typeof(CommonControl).FullName + ".1", CommonControl.EVT_HIDDEN.Key);
        }

        [Fact]
        public void AWrittenIdReadsBack_WithItsNameAndTheSameStoredKey()
        {
            var os = new ByteArrayOutputStream();
            TaskIds.LOAD.Serialize(os);

            var read = new Id();
            read.Deserialize(new ByteArrayInputStream(os.ToByteArray()));

            Assert.Equal("LOAD", read.Name);
            Assert.Equal(TaskIds.LOAD.Type, read.Type);
            Assert.Equal(7, read.Value);
            // Assert.Same compares references, so Deserialize has to end up with the stored key
            // string, not a fresh copy with the same characters.
            Assert.Same(TaskIds.LOAD.Key, read.Key);
            Assert.Equal(TaskIds.LOAD.ToString(), read.ToString());
        }

        [Fact]
        public void Regist_ReturnsTheStoredEqualString()
        {
            // The text is put together at run time because two equal literals would already be one
            // object, and the reference check would pass without Regist doing anything.
            string first = Id.Regist(new string('k', 3) + "-regist")!;
            string second = Id.Regist(new string('k', 3) + "-regist")!;
            Assert.Same(first, second);
            Assert.Null(Id.Regist(null));
        }

        [Fact]
        public void AnAppEventMadeWithoutArguments_HasAnEmptyArgumentList()
        {
            Assert.Empty(new AppEvent(AppEventType.Exit, null).Args);
            Assert.Equal(new object[] { "https://example.com" }, new AppEvent(AppEventType.Browser, new object[] { "https://example.com" }).Args);
        }
    }

    [Collection("AppState")]
    public class CommonControlEventTests
    {
        private sealed class Receiver : CommonControl
        {
            public readonly List<(Id, int, Dictionary<string, object?>)> Events = new List<(Id, int, Dictionary<string, object?>)>();
            public override void OnEvent(Id evtId, int value, Dictionary<string, object?> param) => Events.Add((evtId, value, param));
        }

        [Fact]
        public void DoEvent_ReachesTheApplicationsReceiver_WithThePairsThatHaveAKey()
        {
            using var scope = new AppStateScope();
            var app = new IApplication();
            // Sent before the test installs its receiver: the call has to return without throwing.
            // Assert.Single further down also shows that this event is not kept and delivered
            // later.
            CommonControl.DoEvent(CommonControl.EVT_EXIT, 1, "a", 1, "b", 2, "c", 3);

            var receiver = new Receiver();
            app.commonControl_ = receiver;
            // The arguments after the value are read in twos: url with its address, null with
            // "dropped", tab with true. The pair with the null key is left out, so two entries
            // arrive.
            CommonControl.DoEvent(CommonControl.EVT_BROWSER, 2, "url", "https://example.com", null, "dropped", "tab", true);

            (Id id, int value, Dictionary<string, object?> param) = Assert.Single(receiver.Events);
            Assert.Same(CommonControl.EVT_BROWSER, id);
            Assert.Equal(2, value);
            Assert.Equal(new Dictionary<string, object?> { ["url"] = "https://example.com", ["tab"] = true }, param);
        }
    }
}
