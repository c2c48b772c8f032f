using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace venmar.util
{
    /// <summary>Lists of the library's own types.</summary>
    public static class AssemblyUtil
    {
        private static class Filter<T>
        {
            internal static Func<Type, bool>? isBasedOn_;
        }

        /// <summary>The library's types that can be assigned to <typeparamref name="T"/>, <typeparamref name="T"/> itself excluded.</summary>
        public static IEnumerable<Type> FindTypesBasedOn<T>()
        {
            Func<Type, bool> filter = Filter<T>.isBasedOn_ ??= t => t != typeof(T) && typeof(T).IsAssignableFrom(t);
            return GetLibraryTypes().Where(filter);
        }

        private static Type[] GetLibraryTypes()
        {
            Assembly library = typeof(AssemblyUtil).Assembly;
            try
            {
                return library.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                return e.Types.Where(t => t != null).ToArray()!;
            }
        }
    }
}
