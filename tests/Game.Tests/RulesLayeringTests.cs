using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using game.rules.club;
using venmar.util;
using Xunit;

namespace game.tests
{
    /// <summary>
    /// The rules below the screens: the rules' assembly references the library and the framework only (so
    /// the compiler keeps the screens out of it), and of the library it names no drawing type: no graphics,
    /// image, font, form, surface or drawing-backend type, read from the assembly's own type references. Nor
    /// do the screens reach in at run time but through the events' interfaces, and the rules look no type up
    /// by its name.
    /// </summary>
    public class RulesLayeringTests
    {
        // Library namespaces that are drawing through and through.
        private static readonly string[] DrawingNamespaces = { "venmar.ui", "venmar.graphics", "venmar.surface", "venmar.component" };

        // The drawing side of the engine's namespace (its audio and input types are not drawing).
        private static readonly HashSet<string> EngineDrawingTypes = new HashSet<string>(StringComparer.Ordinal)
        {
            "IDrawBackend", "DrawBackend", "RecordingDrawBackend", "RecordedDraw", "RecordedVertex", "DrawKind",
            "ITexture", "RecordingTexture", "TextureFormat", "FilterMode", "IEngineCamera", "RecordingCamera",
            "EngineColor", "EngineShader", "EngineMesh", "EngineMaterial", "GLPrimitive", "StencilWrite",
            "DecodedPicture", "PngDecoder", "GlyphBitmap", "IEngineFont", "EngineFonts", "FontCoverage",
            "IImmediateGui", "GuiStyle",
        };

        /// <summary>Why a type the rules name breaks the layering, or null when it may be named.</summary>
        internal static string? Breach(string ns, string name, string assembly)
        {
            if (assembly == "Game") return "a type of the screens";
            if (DrawingNamespaces.Any(d => ns == d || ns.StartsWith(d + ".", StringComparison.Ordinal))) return "a drawing type of the library";
            if (ns == "venmar.engine" && EngineDrawingTypes.Contains(name)) return "a drawing type of the engine";
            return null;
        }

        private static Assembly Rules => typeof(UserData).Assembly;

        [Fact]
        public void The_rules_reference_the_library_and_the_framework_only()
        {
            Assert.Equal("Game.Rules", Rules.GetName().Name);
            string[] others = Rules.GetReferencedAssemblies().Select(a => a.Name ?? "")
                .Where(n => n != typeof(Config).Assembly.GetName().Name && !n.StartsWith("System", StringComparison.Ordinal)
                    && n != "netstandard" && n != "mscorlib" && !n.StartsWith("Microsoft.", StringComparison.Ordinal))
                .ToArray();
            Assert.Empty(others);
        }

        [Fact]
        public void The_rules_name_no_drawing_type_and_nothing_of_the_screens()
        {
            using FileStream file = File.OpenRead(Rules.Location);
            using var pe = new PEReader(file);
            MetadataReader md = pe.GetMetadataReader();
            var breaches = new SortedSet<string>(StringComparer.Ordinal);
            foreach (TypeReferenceHandle h in md.TypeReferences)
            {
                (string ns, string name, string assembly) = Describe(md, h);
                string? why = Breach(ns, name, assembly);
                if (why != null) breaches.Add(ns + "." + name + " (" + why + ")");
            }
            Assert.True(breaches.Count == 0, "the rules name:\n" + string.Join("\n", breaches));
        }

        [Fact]
        public void The_game_assemblies_from_the_screens_take_in_the_rules()
        {
            Assembly? before = ApplicationManager.currentAssembly_;
            ApplicationManager.currentAssembly_ = typeof(game.screens.GameForm).Assembly;
            try
            {
                IReadOnlyList<Assembly> game = IApplication.GetGameAssemblies();
                Assert.Equal(new[] { "Game", "Game.Rules" }, game.Select(a => a.GetName().Name).ToArray());
                // the boot copies the settings of the first Config class it finds there: the game's own
                Assert.Contains(game.SelectMany(a => a.GetTypes()), t => t.IsSubclassOf(typeof(Config)) && t.Name == "MyConfig");
            }
            finally
            {
                ApplicationManager.currentAssembly_ = before;
            }
        }

        private static bool IsEvents(Type t) => t.Assembly == Rules && (TypeUses.Outer(t).Namespace ?? "") == "game.rules.events";

        private static bool IsCallback(Type t) => typeof(Delegate).IsAssignableFrom(t) || t.IsInterface;

        /// <summary>
        /// The rules reach the screens only through the interfaces the events declare (IScreens and what it
        /// answers): no type of the screens implements another interface of the rules or derives from a class
        /// of the rules (whose virtual methods the rules would run), and no code of the screens puts a callback
        /// (a delegate or an object behind an interface) into a field of the rules unless it is of the events'
        /// interfaces (the hub's screens and their factory).
        /// </summary>
        [Fact]
        public void The_screens_answer_the_rules_only_through_the_interfaces_of_the_events()
        {
            var breaches = new SortedSet<string>(StringComparer.Ordinal);
            foreach (Type t in typeof(game.screens.GameForm).Assembly.GetTypes())
            {
                foreach (Type i in t.GetInterfaces().Where(i => i.Assembly == Rules && !IsEvents(i)))
                {
                    breaches.Add(t.FullName + " implements " + i.FullName);
                }
                if (t.BaseType != null && t.BaseType.Assembly == Rules)
                {
                    breaches.Add(t.FullName + " derives from " + t.BaseType.FullName);
                }
                foreach (string store in CallbacksStoredInTheRules(t))
                {
                    breaches.Add(store);
                }
            }
            Assert.True(breaches.Count == 0, "paths from the rules into the screens:\n" + string.Join("\n", breaches));
        }

        // The fields of the rules that code of a type sets to a callback, but those of the events' interfaces.
        private static IEnumerable<string> CallbacksStoredInTheRules(Type t)
        {
            const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (MethodBase m in t.GetMethods(declared).Cast<MethodBase>().Concat(t.GetConstructors(declared)))
            {
                MethodBody? body = m.GetMethodBody();
                if (body == null)
                {
                    continue;
                }
                foreach ((System.Reflection.Emit.OpCode op, MemberInfo member) in TypeUses.Operands(t, m, body))
                {
                    if ((op.Name == "stsfld" || op.Name == "stfld") && member is FieldInfo f && f.DeclaringType?.Assembly == Rules
                        && IsCallback(f.FieldType) && !TypeUses.Parts(f.FieldType).Any(IsEvents))
                    {
                        yield return t.FullName + "." + m.Name + " sets " + f.DeclaringType.FullName + "." + f.Name;
                    }
                }
            }
        }

        /// <summary>The rules find no type by its name: no type, assembly or instance is looked up by reflection.</summary>
        [Fact]
        public void The_rules_look_no_type_up_by_its_name()
        {
            var lookups = new SortedSet<string>(StringComparer.Ordinal);
            foreach (Type t in Rules.GetTypes())
            {
                foreach (TypeUses.Use u in TypeUses.Of(t))
                {
                    if (u.Member is MethodBase m && IsLookup(m) && u.Named == m.DeclaringType)
                    {
                        lookups.Add(u.Where + " " + u.What);
                    }
                }
            }
            Assert.True(lookups.Count == 0, "the rules look up:\n" + string.Join("\n", lookups));
        }

        // Type.GetType by name, an assembly's types or one of them by name, loading an assembly, making an instance
        // of a type it is handed (a new T() of a generic method's constraint is no look-up).
        private static bool IsLookup(MethodBase m)
        {
            Type? d = m.DeclaringType;
            return (d == typeof(Type) && m.Name == nameof(Type.GetType) && m.IsStatic)
                   || (d == typeof(Assembly) && (m.Name.StartsWith("Load", StringComparison.Ordinal) || m.Name is nameof(Assembly.GetType) or nameof(Assembly.GetTypes)
                                                 or nameof(Assembly.GetExportedTypes)))
                   || (d == typeof(Activator) && m.Name.StartsWith("CreateInstance", StringComparison.Ordinal) && !m.IsGenericMethod)
                   || (d == typeof(AppDomain) && m.Name == nameof(AppDomain.GetAssemblies));
        }

        [Theory]
        [InlineData("venmar.ui", "Graphics", "Library", true)]
        [InlineData("venmar.ui", "Image", "Library", true)]
        [InlineData("venmar.surface", "Surface", "Library", true)]
        [InlineData("venmar.engine", "ITexture", "Library", true)]
        [InlineData("game", "SubForm", "Game", true)]
        [InlineData("venmar.engine", "IAudioClip", "Library", false)]
        [InlineData("venmar.util", "Vector`1", "Library", false)]
        [InlineData("venmar.uix", "Anything", "Library", false)]
        [InlineData("System", "String", "System.Runtime", false)]
        public void The_check_tells_a_drawing_or_screen_type_from_the_rest(string ns, string name, string assembly, bool breach)
        {
            Assert.Equal(breach, Breach(ns, name, assembly) != null);
        }

        // A type reference's namespace (a nested type's is its outermost type's), name and assembly.
        private static (string Ns, string Name, string Assembly) Describe(MetadataReader md, TypeReferenceHandle h)
        {
            TypeReference t = md.GetTypeReference(h);
            string name = md.GetString(t.Name);
            while (t.ResolutionScope.Kind == HandleKind.TypeReference)
            {
                t = md.GetTypeReference((TypeReferenceHandle)t.ResolutionScope);
            }
            string ns = md.GetString(t.Namespace);
            string assembly = t.ResolutionScope.Kind == HandleKind.AssemblyReference
                ? md.GetString(md.GetAssemblyReference((AssemblyReferenceHandle)t.ResolutionScope).Name)
                : "";
            return (ns, name, assembly);
        }
    }
}
