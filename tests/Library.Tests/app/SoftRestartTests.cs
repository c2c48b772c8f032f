/*
 * Tests two ways of putting static fields back to their first values: the ApplicationManager
 * snapshot with its write-back, and FieldInitializer, which backs up on the first call and
 * restores on the next. RestartState and RestartBase are fixtures with one field for each case
 * that matters, such as arrays, nested arrays, read-only, inherited and private fields.
 * RestartScope resets the fixture, empties the FieldInitializer backups and redirects the log to a
 * string. Each test that touches the static fixture opens that scope before it takes a backup or
 * snapshot, so the backup holds the known starting values.
 */
using System;
using System.IO;
using System.Linq;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    /// <summary>A game's process-wide state, as a soft restart sees it.</summary>
    internal class RestartBase
    {
        protected static int inherited_ = 1;
        /// <summary>
        /// Reflection on a derived type does not return a private static of its base, so this field
        /// is out of reach when RestartState is processed. Hidden lets the tests change and read
        /// it.
        /// </summary>
        private static int hidden_ = 2;

        internal static int Hidden { get => hidden_; set => hidden_ = value; }
    }

    internal class RestartState : RestartBase
    {
        public static int score_ = 10;
        public static int[] table_ = { 1, 2, 3 };
        public static int[][] nested_ = { new[] { 4 } };
        public static string? name_ = "first";
        /// <summary>
        /// Null in the starting state, as is resources_, to cover fields that are filled later and
        /// have to be cleared again.
        /// </summary>
        public static object? shared_;
        public static ResourceManager? resources_;
        /// <summary>
        /// The reference cannot be replaced but its element can, which lets a test show that a
        /// changed read-only array is left alone.
        /// </summary>
        public static readonly int[] fixed_ = { 9 };
        public const int Limit = 5;
        public static float ratio_ = 0.5f;
        public static DayOfWeek day_ = DayOfWeek.Monday;

        public int count_ = 3;
        protected string label_ = "a";

        /// <summary>
        /// Builds new arrays instead of reusing the old ones, because tests write into the
        /// elements. The read-only array can be reset through its element alone.
        /// </summary>
        public static void Reset()
        {
            inherited_ = 1;
            Hidden = 2;
            score_ = 10;
            table_ = new[] { 1, 2, 3 };
            nested_ = new[] { new[] { 4 } };
            name_ = "first";
            shared_ = null;
            resources_ = null;
            fixed_[0] = 9;
            ratio_ = 0.5f;
            day_ = DayOfWeek.Monday;
        }

        public string Label { get => label_; set => label_ = value; }
    }

    /// <summary>Resets the fixture and the backups, and reads the debug log.</summary>
    internal sealed class RestartScope : IDisposable
    {
        private readonly AppStateScope app_ = new AppStateScope();
        /// <summary>
        /// Saved before the constructor body replaces Log.Output, so Dispose can give the earlier
        /// writer back.
        /// </summary>
        private readonly TextWriter log_ = Log.Output;
        private readonly StringWriter text_ = new StringWriter();

        public RestartScope()
        {
            RestartState.Reset();
            Config.PRINT = true;
            Log.Output = text_;
            // Without this, a backup left by an earlier test would make the first Execute restore
            // old values instead of taking a new backup.
            FieldInitializer.staticFields_.Clear();
            FieldInitializer.instanceFields_.Clear();
        }

        public string Log_ => text_.ToString();

        public void Dispose()
        {
            RestartState.Reset();
            FieldInitializer.staticFields_.Clear();
            FieldInitializer.instanceFields_.Clear();
            Log.Output = log_;
            app_.Dispose();
        }
    }

    [Collection("AppState")]
    public class SoftRestartTests
    {
        private static readonly Type[] Types = { typeof(RestartState) };

        [Fact]
        public void TheSnapshotPutsTheFirstStartBackWithFreshArrays()
        {
            using var scope = new RestartScope();
            ApplicationManager.AssemblyData snapshot = ApplicationManager.Snapshot("fixture", Types);
            RestartState.score_ = 99;
            RestartState.table_[0] = 100;
            // Writing into the inner array would also damage the snapshot if only the outer array
            // had been copied.
            RestartState.nested_[0][0] = 400;
            RestartState.name_ = "second";
            RestartBase.Hidden = 20;
            SetInherited(30);
            RestartState.fixed_[0] = 90;

            ApplicationManager.WriteBack(snapshot, Types);
            Assert.Equal(10, RestartState.score_);
            Assert.Equal(new[] { 1, 2, 3 }, RestartState.table_);
            Assert.Equal(4, RestartState.nested_[0][0]);
            Assert.Equal("first", RestartState.name_);
            Assert.Equal(1, GetInherited());
            Assert.Equal(20, RestartBase.Hidden); // a base's private static is not the type's to take
            Assert.Equal(90, RestartState.fixed_[0]); // read-only: never written back

            // Changes the array that the first write-back installed. The second write-back still
            // gives 1, 2, 3, so the snapshot must hand out a copy each time and not its own array.
            RestartState.table_[1] = 200;
            ApplicationManager.WriteBack(snapshot, Types);
            Assert.Equal(new[] { 1, 2, 3 }, RestartState.table_);
        }

        [Fact]
        public void AFieldTheSnapshotDoesNotKnowKeepsItsValue()
        {
            using var scope = new RestartScope();
            ApplicationManager.AssemblyData snapshot = ApplicationManager.Snapshot("fixture", Types);
            // A field missing from the snapshot is skipped: score_ stays 99 while table_, still
            // known, is restored.
            snapshot.Types["RestartState"].Fields.Remove("score_");
            snapshot.Types["RestartState"].Fields["name_"] = 12; // a value of another type: logged, skipped
            RestartState.score_ = 99;
            RestartState.name_ = "second";

            ApplicationManager.WriteBack(snapshot, Types);
            Assert.Equal(99, RestartState.score_);
            Assert.Equal("second", RestartState.name_);
            Assert.Equal(new[] { 1, 2, 3 }, RestartState.table_);
        }

        [Fact]
        public void CopyValueCopiesArraysAtEveryDepthAndSharesObjects()
        {
            object shared = new object();
            // One element of each kind: a nested array that must be copied, an object that must
            // stay the same reference, and a null.
            var source = new object?[] { new[] { 1, 2 }, shared, null };
            var copy = (object?[])ApplicationManager.CopyValue(source)!;
            Assert.NotSame(source, copy);
            Assert.NotSame(source[0], copy[0]);
            Assert.Equal(new[] { 1, 2 }, copy[0]);
            Assert.Same(shared, copy[1]);
            Assert.Null(ApplicationManager.CopyValue(null));
            // A rectangular array has rank 2, so a copy that handled one-dimensional arrays alone
            // would fail here.
            Assert.Equal(new int[,] { { 1, 2 } }, ApplicationManager.CopyValue(new int[,] { { 1, 2 } }));
        }

        [Fact]
        public void FieldInitializerRestoresWhatChangedAndReportsIt()
        {
            using var scope = new RestartScope();
            RestartState.shared_ = null;
            // The first call finds no backup and takes one. The same call further down finds it
            // and restores from it.
            FieldInitializer.Execute(typeof(RestartState));
            Assert.True(FieldInitializer.IsBackupFields(typeof(RestartState)));

            RestartState.score_ = 99;
            RestartState.table_[2] = 30;
            RestartState.ratio_ = 2f;
            RestartState.day_ = DayOfWeek.Friday;
            FieldInitializer.Execute(typeof(RestartState));

            Assert.Equal(10, RestartState.score_);
            Assert.Equal(new[] { 1, 2, 3 }, RestartState.table_);
            Assert.Equal(0.5f, RestartState.ratio_);
            Assert.Equal(DayOfWeek.Friday, RestartState.day_); // an enumeration is not one of the kinds
            string[] lines = scope.Log_.Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
            // Four fields were changed but the header counts 3, because day_ is not restored and
            // so is not reported.
            int head = Array.FindIndex(lines, l => l.EndsWith("[RESTORE FIELDS]  RestartState (3)", StringComparison.Ordinal));
            Assert.True(head >= 0, scope.Log_);
            // Simple values are logged as current ⇒ restored. An array shows one list, the
            // restored contents, so the 30 written to table_ does not appear.
            Assert.Equal("Int32           : score_               ( 99 ⇒ 10 )", lines[head + 1]);
            Assert.Equal("Int32[]         : table_               ( {1, 2, 3} )", lines[head + 2]);
            Assert.Equal("Single          : ratio_               ( 2 ⇒ 0.5 )", lines[head + 3]);
        }

        [Fact]
        public void NothingChangedMeansNothingWrittenOrLogged()
        {
            using var scope = new RestartScope();
            FieldInitializer.BackupFields(typeof(RestartState));
            int[] table = RestartState.table_;
            FieldInitializer.RestoreFields(typeof(RestartState));
            // Restoring compares contents first, so an unchanged array keeps its instance and
            // references held elsewhere stay valid.
            Assert.Same(table, RestartState.table_);
            Assert.DoesNotContain("RESTORE FIELDS", scope.Log_);
        }

        [Fact]
        public void AResourceSetInAFieldThatWasNullIsDisposedAndCleared()
        {
            using var scope = new RestartScope();
            FieldInitializer.BackupFields(typeof(RestartState));
            var set = new ResourceManager { img = new venmar.ui.Image?[] { new venmar.ui.Image() } };
            RestartState.resources_ = set;
            RestartState.shared_ = new object();

            // Both fields were null at backup time. The resource set is disposed before its field
            // is cleared, which the emptied img array shows; the plain object is just dropped.
            FieldInitializer.RestoreFields(typeof(RestartState));
            Assert.Null(RestartState.resources_);
            Assert.Null(RestartState.shared_);
            Assert.Empty(set.img);
        }

        [Fact]
        public void AnObjectsFieldsIncludingItsBasesAreBackedUpByIdentity()
        {
            using var scope = new RestartScope();
            // Two instances of one class, to show that a backup belongs to the instance and not to
            // its type.
            var a = new RestartState();
            var b = new RestartState();
            FieldInitializer.Execute(a);
            Assert.False(FieldInitializer.IsBackupFields(b));
            // The cast gives the null a static type of object, so the check for an instance is the
            // one called; null counts as not backed up.
            Assert.False(FieldInitializer.IsBackupFields((object?)null));
            a.count_ = 8;
            a.Label = "changed";
            b.count_ = 9;

            // The second call on a writes back 3 and "a". b was never passed to Execute, so its 9
            // stays.
            FieldInitializer.Execute(a);
            Assert.Equal(3, a.count_);
            Assert.Equal("a", a.Label);
            Assert.Equal(9, b.count_);
        }

        /// <summary>
        /// The field is protected and this class is not derived from RestartBase, so reflection is
        /// needed. The name is a string: renaming the field still compiles, but GetField then
        /// returns null and the call throws.
        /// </summary>
        private static void SetInherited(int v) => typeof(RestartBase).GetField("inherited_", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!.SetValue(null, v);

        private static int GetInherited() => (int)typeof(RestartBase).GetField("inherited_", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!.GetValue(null)!;
    }
}
