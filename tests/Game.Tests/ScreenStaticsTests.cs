using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Reflection.Emit;
using game.screens;
using Xunit;

namespace game.tests
{
    /// <summary>
    /// No static field of the screens, the kit, the views or the drawing of the rules carries state from one
    /// class to another: read from the IL of the screens' assembly, a writable static (a static auto-property
    /// among them) that one class writes outside its own static constructor and another class reads or writes
    /// is a breach, unless the short list below keeps it and says why. A screen hands its opener's input over
    /// as its argument and answers through its result or a callback; what outlives a screen is a field of the
    /// object that owns it (the hub's screens, the club or match screen, a service).
    /// </summary>
    public class ScreenStaticsTests
    {
        private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
                                              | BindingFlags.DeclaredOnly;

        private static readonly string[] Scope = { "game.screens", "game.kit", "game.render", "game.view" };

        /// <summary>The statics that stay shared, by declaring type and name, each with why.</summary>
        private static readonly Dictionary<string, string> Kept = new Dictionary<string, string>
        {
            // the install bonus's settings, which the game's MyInstall sets over the base's when it is made,
            // and the service hub's install bonus, which it binds
            ["game.screens.online.InstallManager.BONUS_MAX"] = "install settings",
            ["game.screens.online.InstallManager.BONUS_NAME"] = "install settings",
            ["game.screens.online.InstallManager.LAYOUT_ID"] = "install settings",
            ["game.screens.online.InstallManager.REQUEST_CODE"] = "install settings",
            ["game.screens.online.VenmarService.install_"] = "singleton",
            // an account login in progress, whose link the application object fetches when the game resumes
            ["game.screens.online.LoginForm.flgLogin"] = "login on resume",
            // the surfaces' pictures, read from system.dat, whose missing ones SystemPictures draws
            ["game.view.GameView.images_"] = "surface pictures",
            ["game.view.GamePad.images_"] = "surface pictures",
            // whether the pad shows the version, which the title hides when it closes
            ["game.view.GamePad.versionVisible_"] = "pad version",
            // the game's surfaces, bound when the surfaces are set up
            ["game.view.SurfaceManager.view_"] = "singleton",
            ["game.view.SurfaceManager.gpad_"] = "singleton",
            // the pad choice of this run: the host's developer option, or the pad's own choice without a system save
            ["game.view.SurfaceManager.padChoiceOverride_"] = "run's pad choice",
        };

        private static Assembly Game => typeof(SubForm).Assembly;

        private static bool InScope(Type t)
        {
            string n = TypeUses.Outer(t).Namespace ?? "";
            return Scope.Any(ns => n == ns || n.StartsWith(ns + ".", StringComparison.Ordinal));
        }

        private static string Name(FieldInfo f, string? property = null) => TypeUses.Outer(f.DeclaringType!).FullName + "." + (property ?? f.Name);

        /// <summary>One writable static of the scope, with the classes that write it and those that read it.</summary>
        internal sealed record Shared(string Name, SortedSet<string> Writers, SortedSet<string> Readers)
        {
            public string Owner => Name[..Name.LastIndexOf('.')];

            /// <summary>Written by some class, and touched by a class other than its own.</summary>
            public bool Crosses => Writers.Count > 0 && Writers.Concat(Readers).Append(Owner).Distinct().Count() > 1;

            public override string ToString() => Name + ": written by " + string.Join(", ", Writers) + "; read by " + string.Join(", ", Readers);
        }

        /// <summary>Every writable static of the scope that some code of the assembly writes or reads.</summary>
        internal static Dictionary<string, Shared> Statics()
        {
            Dictionary<string, Shared> found = new Dictionary<string, Shared>();
            // a static auto-property is its backing field: a call of its accessor from another class is a use of it
            Dictionary<MethodInfo, (string Name, bool Write)> accessors = new Dictionary<MethodInfo, (string, bool)>();
            foreach (Type t in Game.GetTypes().Where(InScope))
            {
                foreach (PropertyInfo p in t.GetProperties(Declared))
                {
                    FieldInfo? backing = t.GetField("<" + p.Name + ">k__BackingField", Declared);
                    if (backing == null || !backing.IsStatic || backing.IsInitOnly)
                    {
                        continue;
                    }
                    if (p.GetMethod != null) accessors[p.GetMethod] = (Name(backing, p.Name), false);
                    if (p.SetMethod != null) accessors[p.SetMethod] = (Name(backing, p.Name), true);
                }
            }
            foreach (Type t in Game.GetTypes())
            {
                Type outer = TypeUses.Outer(t);
                string user = outer.FullName!;
                foreach (MethodBase m in t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
                {
                    MethodBody? body = m.GetMethodBody();
                    if (body == null)
                    {
                        continue;
                    }
                    foreach ((OpCode op, MemberInfo member) in TypeUses.Operands(t, m, body))
                    {
                        string name;
                        bool write;
                        if (member is FieldInfo f && f.IsStatic && !f.IsLiteral && !f.IsInitOnly && f.DeclaringType!.Assembly == Game
                            && InScope(f.DeclaringType) && !f.Name.StartsWith('<'))
                        {
                            name = Name(f);
                            write = op != OpCodes.Ldsfld;
                            // the field's first value, given by its own class's static constructor
                            if (write && m.Name == ConstructorInfo.TypeConstructorName && TypeUses.Outer(f.DeclaringType) == outer)
                            {
                                continue;
                            }
                        }
                        else if (member is MethodInfo accessor && accessors.TryGetValue(accessor, out var a) && TypeUses.Outer(accessor.DeclaringType!) != outer)
                        {
                            (name, write) = a;
                        }
                        else
                        {
                            continue;
                        }
                        if (!found.TryGetValue(name, out Shared? s))
                        {
                            found[name] = s = new Shared(name, new SortedSet<string>(StringComparer.Ordinal), new SortedSet<string>(StringComparer.Ordinal));
                        }
                        (write ? s.Writers : s.Readers).Add(user);
                    }
                }
            }
            return found;
        }

        [Fact]
        public void No_static_of_the_screens_and_the_drawing_layers_carries_state_from_one_class_to_another()
        {
            List<string> breaches = Statics().Values
                .Where(s => s.Crosses && !Kept.ContainsKey(s.Name) && !s.Name.EndsWith(".instance_", StringComparison.Ordinal))
                .Select(s => s.ToString())
                .OrderBy(s => s, StringComparer.Ordinal)
                .ToList();
            Assert.True(breaches.Count == 0, breaches.Count + " statics shared between classes (hand the state over as a screen's argument or answer, or keep it in the object that owns it):\n"
                + string.Join("\n", breaches));
        }

        [Fact]
        public void The_check_sees_a_static_one_class_binds_and_others_read()
        {
            Dictionary<string, Shared> statics = Statics();
            Shared login = statics["game.screens.online.LoginForm.flgLogin"];
            Assert.True(login.Crosses, login.ToString());
            Assert.Contains(login.Writers.Concat(login.Readers), c => c != "game.screens.online.LoginForm");
            // a static a class keeps to itself is no breach
            Shared own = statics["game.screens.GameForm.CAMERA_MOVE_SPOS"];
            Assert.False(own.Crosses, own.ToString());
        }
    }
}
