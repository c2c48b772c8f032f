/*
 * Checks ReflectionUtil's lookup of types, fields, properties and methods by name, AssemblyUtil's
 * search for derived types, and a generic SetAttribute for XML elements. The fixture classes come
 * first; their members are shaped to force particular paths, such as a field hidden by a property
 * or two overloads that both accept null. The tests name the fixture through one module-qualified
 * string, so its namespace, class name and assembly name must stay in step with that string. Error
 * texts are compared in full, which makes them part of the tested behaviour.
 */
using System;
using System.Linq;
using System.Xml;
using venmar.util;
using Xunit;

namespace venmar.tests.utilities
{
    public interface IReflectionBase { }

    public interface IReflectionDerived : IReflectionBase { }

    public class ReflectionFixture : IReflectionDerived
    {
        public static bool Enabled { get { return true; } }

        /// <summary>
        /// Declared as object but holding a string, with no property of that name, so reading it as
        /// int has nothing to fall back on.
        /// </summary>
        public static object onlyField = "text";

        public int count = 5;
        public string Label { get; set; } = "label";

        public static int Twice(int v) { return v * 2; }
        public static string Describe(string? s) { return s ?? "null"; }
        /// <summary>
        /// Returns a fixed word, so a test can tell which overload was chosen.
        /// </summary>
        public static string Describe(object o) { return "object"; }
        public static void Nothing() { }
        public static int Fails() { throw new InvalidOperationException("inner"); }

        public int Add(int a, int b) { return count + a + b; }

        public class Inner
        {
            public static int depth = 2;
        }
    }

    public class ShadowBase
    {
        /// <summary>
        /// The text cannot be read as an int, which pushes the lookup on to the derived property.
        /// </summary>
        public object value = "not a number";
        public string? tag = null;
    }

    // Properties that share their names with the base's fields.
    public class ShadowDerived : ShadowBase
    {
        public new int value { get { return 42; } }
        public new string tag { get { return "from property"; } }
    }

    public class ReflectionTests
    {
        /// <summary>
        /// The brackets name the module and the rest is the full type name.
        /// </summary>
        private const string Fixture = "[Library.Tests] venmar.tests.utilities.ReflectionFixture";

        [Fact]
        public void GetTypeResolvesModuleFormNestedTypesAndLibraryTypes()
        {
            Assert.Equal(typeof(ReflectionFixture), ReflectionUtil.GetType(Fixture));
            // A nested type is written with a dot here, although the runtime's own full name uses
            // a plus sign.
            Assert.Equal(typeof(ReflectionFixture.Inner), ReflectionUtil.GetType(Fixture + ".Inner"));
            Assert.Equal(typeof(ReflectionUtil), ReflectionUtil.GetType("venmar.util.ReflectionUtil"));
            // the library keeps other root namespaces in the same module
            Assert.Equal(typeof(zbt.bsp.BspRange), ReflectionUtil.GetType("zbt.bsp.BspRange"));
            // Without brackets the short name has to be found in the same module as this explicit
            // form.
            Assert.Equal(typeof(zbt.bsp.BspRange), ReflectionUtil.GetType("[Venmar] zbt.bsp.BspRange"));
        }

        [Fact]
        public void LookupFailuresNameWhatIsMissing()
        {
            // Assert.Throws accepts only the exact type, so throwing a subclass of Exception would
            // fail these checks.
            Exception e = Assert.Throws<Exception>(() => ReflectionUtil.GetType("venmar.util.NoSuchType"));
            Assert.Equal("クラスが見つかりません:venmar.util.NoSuchType", e.Message);
            // The part before the first dot is taken as the module name, and only that part is
            // reported.
            e = Assert.Throws<Exception>(() => ReflectionUtil.GetAssembly("nosuchmodule.Type"));
            Assert.Equal("DLLが見つかりません:nosuchmodule", e.Message);
            e = Assert.Throws<Exception>(() => ReflectionUtil.GetField(typeof(ReflectionFixture), "missing"));
            Assert.Equal("フィールド名が見つかりません:venmar.tests.utilities.ReflectionFixture.missing", e.Message);
            e = Assert.Throws<Exception>(() => ReflectionUtil.GetMethod(typeof(ReflectionFixture), "Missing(int)", null));
            // The parameter list is dropped from the reported method name.
            Assert.Equal("メソッド名が見つかりません:venmar.tests.utilities.ReflectionFixture.Missing", e.Message);
        }

        [Fact]
        public void GetValueReadsFieldThenFallsBackToProperty()
        {
            // a property, not a field
            Assert.True(ReflectionUtil.GetValue<bool>(Fixture, "Enabled"));
            ShadowDerived shadow = new ShadowDerived();
            // a field holding null wins over the property of the same name
            Assert.Null(ReflectionUtil.GetValue<string>(shadow, "tag"));
            // a field holding another type falls back to the property
            Assert.Equal(42, ReflectionUtil.GetValue<int>(shadow, "value"));
        }

        [Fact]
        public void GetValueOfWrongTypedFieldWithoutPropertyShowsPropertyError()
        {
            // The field exists but holds a string. The failed property lookup decides the error,
            // so the message is the same kind as for a name that does not exist at all.
            Exception e = Assert.Throws<Exception>(() => ReflectionUtil.GetValue<int>(Fixture, "onlyField"));
            Assert.Equal("プロパティ名が見つかりません:venmar.tests.utilities.ReflectionFixture.onlyField", e.Message);
            e = Assert.Throws<Exception>(() => ReflectionUtil.GetValue<int>(Fixture, "neither"));
            Assert.Equal("プロパティ名が見つかりません:venmar.tests.utilities.ReflectionFixture.neither", e.Message);
        }

        [Fact]
        public void GetValueOnObjectUsesInstanceMembers()
        {
            // Values other than the initial 5 and "label" show that this very object is read.
            ReflectionFixture f = new ReflectionFixture { count = 7, Label = "L" };
            Assert.Equal(7, ReflectionUtil.GetValue<int>(f, "count"));
            Assert.Equal("L", ReflectionUtil.GetValue<string>(f, "Label"));
            // Given a type name instead of an object, the lookup reads static members.
            Assert.Equal(2, ReflectionUtil.GetValue<int>(Fixture + ".Inner", "depth"));
            // an instance field read without a target falls back to the property and fails there
            Assert.Throws<Exception>(() => ReflectionUtil.GetValue<int>(Fixture, "count"));
        }

        [Fact]
        public void InvokeFindsMethodsByArgumentTypes()
        {
            Assert.Equal(8, ReflectionUtil.Invoke<int>(Fixture, "Twice", new object[] { 4 }));
            // A parameter list in the name selects the signature directly; without one, the types
            // of the arguments do.
            Assert.Equal(8, ReflectionUtil.Invoke<int>(Fixture, "Twice(int)", new object[] { 4 }));
            Assert.Equal("abc", ReflectionUtil.Invoke<string>(Fixture, "Describe", new object[] { "abc" }));
            // A boxed int does not fit the string overload, so the object one runs.
            Assert.Equal("object", ReflectionUtil.Invoke<string>(Fixture, "Describe", new object[] { 3 }));
            // A null argument has no type and fits both overloads; the string one is chosen, or
            // the result would be "object".
            Assert.Equal("null", ReflectionUtil.Invoke<string>(Fixture, "Describe", new object?[] { null }));
            Assert.Null(ReflectionUtil.Invoke<object>(Fixture, "Nothing", null));
            // The count field starts at 5, so 5 + 2 + 3 = 10 shows the method ran on the given
            // instance.
            Assert.Equal(10, ReflectionUtil.Invoke<int>(new ReflectionFixture(), "Add", new object[] { 2, 3 }));
        }

        [Fact]
        public void InvokeErrorsReachTheCallerUnwrapped()
        {
            // Reflection normally wraps an exception from the called method in
            // TargetInvocationException. Invoke has to pass on the inner one for this exact type
            // check to succeed.
            InvalidOperationException inner =
                Assert.Throws<InvalidOperationException>(() => ReflectionUtil.Invoke<int>(Fixture, "Fails", null));
            Assert.Equal("inner", inner.Message);
            Assert.Throws<InvalidCastException>(() => ReflectionUtil.Invoke<string>(Fixture, "Twice", new object[] { 1 }));
            // A void method yields null, which is fine as object but cannot be unboxed to int.
            Assert.Throws<NullReferenceException>(() => ReflectionUtil.Invoke<int>(Fixture, "Nothing", null));
        }

        [Fact]
        public void FindTypesBasedOnExcludesTheTypeItself()
        {
            Type[] found = AssemblyUtil.FindTypesBasedOn<IDisposable>().ToArray();
            // A type is assignable to itself, so the search has to leave it out explicitly.
            Assert.DoesNotContain(typeof(IDisposable), found);
            Assert.All(found, t => Assert.True(typeof(IDisposable).IsAssignableFrom(t)));
            // Only the library's own assembly is searched, so types in this test project do not
            // appear.
            Assert.All(found, t => Assert.Same(typeof(ReflectionUtil).Assembly, t.Assembly));
            // library types nothing derives from or implements
            Assert.Empty(AssemblyUtil.FindTypesBasedOn<zbt.bsp.BspKey>());
            Assert.Empty(AssemblyUtil.FindTypesBasedOn<zbt.bsp.IBspObject>());
        }

        [Fact]
        public void SetAttributeWritesInvariantText()
        {
            XmlDocument doc = new XmlDocument();
            XmlElement e = doc.CreateElement("item");
            // XmlElement's own method takes a string, so a double goes to the generic extension.
            // It must ignore the current culture, since a decimal comma would give "1,5".
            e.SetAttribute("ratio", 1.5);
            // With a string value the compiler prefers XmlElement's own method over the extension.
            e.SetAttribute("name", "ball");
            Assert.Equal("1.5", e.GetAttribute("ratio"));
            Assert.Equal("ball", e.GetAttribute("name"));
            // The explicit type argument forces the extension. It fails on the null value before
            // anything is written, so the element stays unchanged.
            Assert.Throws<NullReferenceException>(() => e.SetAttribute<string?>("missing", null));
            Assert.False(e.HasAttribute("missing"));
        }
    }
}
