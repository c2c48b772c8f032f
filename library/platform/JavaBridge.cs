using System;

namespace venmar.util
{
    /// <summary>
    /// The engine's Java bridge on Android: class and object handles, static and instance calls with typed
    /// results, field reads and writes. The desktop has no Java runtime; nothing installs a bridge there and
    /// no desktop path calls one.
    /// </summary>
    public interface IJavaBridge
    {
        /// <summary>A handle of the named Java class.</summary>
        JavaObject FindClass(string className);

        /// <summary>A new Java object of the named class made with the constructor that takes <paramref name="args"/>.</summary>
        JavaObject New(string className, object?[] args);

        /// <summary>Calls a static method; <paramref name="result"/> is the expected type (null for none).</summary>
        object? CallStatic(JavaObject javaClass, Type? result, string methodName, object?[] args);

        /// <summary>Calls an instance method; <paramref name="result"/> is the expected type (null for none).</summary>
        object? Call(JavaObject javaObject, Type? result, string methodName, object?[] args);

        object? GetStatic(JavaObject javaClass, Type result, string fieldName);

        object? Get(JavaObject javaObject, Type result, string fieldName);

        void SetStatic(JavaObject javaClass, string fieldName, object? value);
    }

    /// <summary>A handle of a Java class or object; disposing it releases the Java side.</summary>
    public class JavaObject : IDisposable
    {
        /// <summary>What the bridge keeps for the Java side.</summary>
        public object? Native { get; }

        public bool Released { get; private set; }

        public JavaObject(object? native) => Native = native;

        public void Dispose()
        {
            if (Released) return;
            Released = true;
            OnRelease();
            GC.SuppressFinalize(this);
        }

        /// <summary>Releases the Java side of the handle.</summary>
        protected virtual void OnRelease() { }
    }

    /// <summary>Generic Java calls and field reads, each run on the UI thread with the caller waiting.</summary>
    public static class PluginBase
    {
        /// <summary>The engine's Java bridge; none on the desktop.</summary>
        public static IJavaBridge? Bridge { get; set; }

        internal static IJavaBridge RequireBridge()
        {
            return Bridge ?? throw new InvalidOperationException("no Java bridge: this program does not run on Android");
        }

        public static void CallStatic(JavaObject javaClass, string methodName, params object?[] args)
        {
            IApplication.RunOnUiThread(() => RequireBridge().CallStatic(javaClass, null, methodName, args), true);
        }

        public static T CallStatic<T>(JavaObject javaClass, string methodName, params object?[] args)
        {
            return Typed<T>(IApplication.RunOnUiThread(() => RequireBridge().CallStatic(javaClass, typeof(T), methodName, args), true));
        }

        public static void Call(JavaObject javaObject, string methodName, params object?[] args)
        {
            IApplication.RunOnUiThread(() => RequireBridge().Call(javaObject, null, methodName, args), true);
        }

        public static T Call<T>(JavaObject javaObject, string methodName, params object?[] args)
        {
            return Typed<T>(IApplication.RunOnUiThread(() => RequireBridge().Call(javaObject, typeof(T), methodName, args), true));
        }

        public static T GetStatic<T>(JavaObject javaClass, string fieldName)
        {
            return Typed<T>(IApplication.RunOnUiThread(() => RequireBridge().GetStatic(javaClass, typeof(T), fieldName), true));
        }

        public static T Get<T>(JavaObject javaObject, string fieldName)
        {
            return Typed<T>(IApplication.RunOnUiThread(() => RequireBridge().Get(javaObject, typeof(T), fieldName), true));
        }

        /// <summary>A bridge answer as the requested type: a reference may be null, a value must be there.</summary>
        internal static T Typed<T>(object? value)
        {
            if (value is T t) return t;
            if (value == null && default(T) == null) return default!;
            throw new InvalidCastException("the Java call gave " + (value?.GetType().Name ?? "null") + ", not " + typeof(T).Name);
        }
    }
}
