using System;
using System.Collections.Generic;
using System.Reflection;
using System.Text.RegularExpressions;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// Reaches types and their members by name at run time: types by full name, public fields, properties and
    /// methods, and the typed readers and callers built on them.
    /// </summary>
    public static partial class ReflectionUtil
    {
        [GeneratedRegex(@"^\[([a-zA-Z0-9_.]+)\]\s*([a-zA-Z0-9_.]+)$", RegexOptions.CultureInvariant)]
        private static partial Regex ModuleNamePattern { get; }

        private const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;
        private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

        // Root namespace -> module that defines it, for names whose first part is not a module name
        // (the library keeps several root namespaces in one module).
        private static Dictionary<string, Assembly>? namespaceModules_;

        /// <summary>The type named by its full name, in the module that <see cref="GetAssembly"/> finds.</summary>
        public static Type GetType(string typeFullName)
        {
            ArgumentNullException.ThrowIfNull(typeFullName);
            Assembly assembly = GetAssembly(typeFullName);
            string name = typeFullName;
            Match m = ModuleNamePattern.Match(typeFullName);
            if (m.Success)
            {
                name = m.Groups[2].Value;
            }
            while (true)
            {
                Type? type = assembly.GetType(name, false);
                if (type != null)
                {
                    return type;
                }
                // A nested type is written with "." in the name; try the dots as nesting, right to left.
                int dot = name.LastIndexOf('.');
                if (dot < 0)
                {
                    break;
                }
                name = name.Substring(0, dot) + "+" + name.Substring(dot + 1);
            }
            throw new Exception("クラスが見つかりません:" + typeFullName);
        }

        /// <summary>
        /// The module that holds the named type: the one in square brackets when the name has that form, else
        /// the one named by the text before the first ".".
        /// </summary>
        public static Assembly GetAssembly(string typeFullName)
        {
            ArgumentNullException.ThrowIfNull(typeFullName);
            string moduleName;
            Match m = ModuleNamePattern.Match(typeFullName);
            if (m.Success)
            {
                moduleName = m.Groups[1].Value;
            }
            else
            {
                int dot = typeFullName.IndexOf('.');
                moduleName = dot < 0 ? typeFullName : typeFullName.Substring(0, dot);
            }
            return FindAssembly(moduleName, !m.Success)
                ?? throw new Exception("DLLが見つかりません:" + moduleName);
        }

        private static Assembly? FindAssembly(string moduleName, bool byNamespace)
        {
            if (moduleName.Length == 0)
            {
                return null;
            }
            foreach (Assembly a in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (string.Equals(a.GetName().Name, moduleName, StringComparison.OrdinalIgnoreCase))
                {
                    return a;
                }
            }
            if (byNamespace && GetNamespaceModules().TryGetValue(moduleName, out Assembly? owner))
            {
                return owner;
            }
            try
            {
                return Assembly.Load(new AssemblyName(moduleName));
            }
            catch (Exception)
            {
                return null;
            }
        }

        private static Dictionary<string, Assembly> GetNamespaceModules()
        {
            Dictionary<string, Assembly>? map = Volatile.Read(ref namespaceModules_);
            if (map != null)
            {
                return map;
            }
            map = new Dictionary<string, Assembly>(StringComparer.Ordinal);
            AddRootNamespaces(map, typeof(ReflectionUtil).Assembly);
            Assembly? entry = Assembly.GetEntryAssembly();
            if (entry != null)
            {
                AddRootNamespaces(map, entry);
            }
            Volatile.Write(ref namespaceModules_, map);
            return map;
        }

        private static void AddRootNamespaces(Dictionary<string, Assembly> map, Assembly assembly)
        {
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types;
            }
            foreach (Type? t in types)
            {
                string? ns = t?.Namespace;
                if (string.IsNullOrEmpty(ns))
                {
                    continue;
                }
                int dot = ns.IndexOf('.');
                string root = dot < 0 ? ns : ns.Substring(0, dot);
                map.TryAdd(root, assembly);
            }
        }

        /// <summary>The public static field of that name, else the public instance field.</summary>
        public static FieldInfo GetField(string typeFullName, string fieldName)
        {
            return GetField(GetType(typeFullName), fieldName);
        }

        /// <summary>The public static field of that name, else the public instance field.</summary>
        public static FieldInfo GetField(Type type, string fieldName)
        {
            ArgumentNullException.ThrowIfNull(type);
            return type.GetField(fieldName, PublicStatic)
                ?? type.GetField(fieldName, PublicInstance)
                ?? throw new Exception("フィールド名が見つかりません:" + type.FullName + "." + fieldName);
        }

        /// <summary>The public static property of that name, else the public instance property.</summary>
        public static PropertyInfo GetProperty(string typeFullName, string propertyName)
        {
            return GetProperty(GetType(typeFullName), propertyName);
        }

        /// <summary>The public static property of that name, else the public instance property.</summary>
        public static PropertyInfo GetProperty(Type type, string propertyName)
        {
            ArgumentNullException.ThrowIfNull(type);
            return type.GetProperty(propertyName, PublicStatic)
                ?? type.GetProperty(propertyName, PublicInstance)
                ?? throw new Exception("プロパティ名が見つかりません:" + type.FullName + "." + propertyName);
        }

        /// <summary>
        /// The public method of that name (cut at its last "(" when written with a parameter list). With an
        /// argument array, the one whose parameters take the run-time types of the arguments (a null argument
        /// fits any parameter that can hold null); without one, the static method, else the instance one.
        /// </summary>
        public static MethodInfo GetMethod(string typeFullName, string methodName, object?[]? args = null)
        {
            return GetMethod(GetType(typeFullName), methodName, args);
        }

        /// <inheritdoc cref="GetMethod(string, string, object?[])"/>
        public static MethodInfo GetMethod(Type type, string methodName, object?[]? args = null)
        {
            ArgumentNullException.ThrowIfNull(type);
            ArgumentNullException.ThrowIfNull(methodName);
            string name = methodName;
            int paren = name.LastIndexOf('(');
            if (paren >= 0)
            {
                name = name.Substring(0, paren);
            }
            MethodInfo? method = args == null
                ? type.GetMethod(name, PublicStatic) ?? type.GetMethod(name, PublicInstance)
                : FindByArguments(type, name, args);
            return method ?? throw new Exception("メソッド名が見つかりません:" + type.FullName + "." + name);
        }

        private static MethodInfo? FindByArguments(Type type, string name, object?[] args)
        {
            MethodInfo? assignable = null;
            foreach (MethodInfo m in type.GetMethods(PublicStatic | BindingFlags.Instance))
            {
                if (m.Name != name || m.ContainsGenericParameters)
                {
                    continue;
                }
                ParameterInfo[] ps = m.GetParameters();
                if (ps.Length != args.Length)
                {
                    continue;
                }
                bool exact = true;
                bool fits = true;
                for (int i = 0; i < ps.Length && fits; i++)
                {
                    Type p = ps[i].ParameterType;
                    object? arg = args[i];
                    if (arg == null)
                    {
                        fits = !p.IsValueType || Nullable.GetUnderlyingType(p) != null;
                    }
                    else if (arg.GetType() != p)
                    {
                        exact = false;
                        fits = p.IsInstanceOfType(arg);
                    }
                }
                if (!fits)
                {
                    continue;
                }
                if (exact)
                {
                    return m;
                }
                assignable ??= m;
            }
            return assignable;
        }

        /// <summary>
        /// The value of the static field <paramref name="fieldName"/> of the named type, or failing that (no such
        /// field, or a value that is not a <typeparamref name="T"/>) of the static property of that name.
        /// </summary>
        public static T GetValue<T>(string typeFullName, string fieldName)
        {
            try
            {
                return ConvertTo<T>(GetField(typeFullName, fieldName).GetValue(null));
            }
            catch (Exception)
            {
                // Not a readable field of that type: the property of the same name decides.
            }
            PropertyInfo property = GetProperty(typeFullName, fieldName);
            return ConvertTo<T>(property.GetValue(null, BindingFlags.DoNotWrapExceptions, null, null, null));
        }

        /// <summary>The value of the member <paramref name="fieldName"/> (field, else property) of <paramref name="obj"/>.</summary>
        public static T GetValue<T>(object obj, string fieldName)
        {
            ArgumentNullException.ThrowIfNull(obj);
            Type type = obj.GetType();
            try
            {
                return ConvertTo<T>(GetField(type, fieldName).GetValue(obj));
            }
            catch (Exception)
            {
                // Not a readable field of that type: the property of the same name decides.
            }
            PropertyInfo property = GetProperty(type, fieldName);
            return ConvertTo<T>(property.GetValue(obj, BindingFlags.DoNotWrapExceptions, null, null, null));
        }

        /// <summary>Calls the static method of the named type and converts its result.</summary>
        public static T Invoke<T>(string typeFullName, string methodName, object?[]? args)
        {
            MethodInfo method = GetMethod(typeFullName, methodName, args);
            return ConvertTo<T>(method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, args, null));
        }

        /// <summary>Calls the method on <paramref name="obj"/> and converts its result.</summary>
        public static T Invoke<T>(object obj, string methodName, object?[]? args)
        {
            ArgumentNullException.ThrowIfNull(obj);
            MethodInfo method = GetMethod(obj.GetType(), methodName, args);
            return ConvertTo<T>(method.Invoke(obj, BindingFlags.DoNotWrapExceptions, null, args, null));
        }

        // A reference T passes null and objects of T on and refuses others; a value T unboxes, null failing.
        private static T ConvertTo<T>(object? value)
        {
            if (value == null)
            {
                if (default(T) == null)
                {
                    return default!;
                }
                throw new NullReferenceException("null cannot be converted to " + typeof(T).FullName);
            }
            return (T)value;
        }
    }
}
