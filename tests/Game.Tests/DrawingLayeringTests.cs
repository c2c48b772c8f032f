using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text.RegularExpressions;
using game.kit;
using game.render;
using game.tests.support;
using game.screens;
using game.view;
using game.view.editor;
using Xunit;

namespace game.tests
{
    /// <summary>
    /// The drawing layers below the screens: no type of game.kit, game.render or game.view (nested and
    /// compiler-made ones among them) names a type of game.screens, in its base, its interfaces, its fields,
    /// its methods' signatures and locals or in any instruction (so none calls a screen, reads its fields or
    /// asks the screens' services). They take what they draw as arguments, and what they must ask of a screen
    /// they ask through their own small interfaces, which the screens implement.
    /// </summary>
    public class DrawingLayeringTests
    {
        private static readonly string[] Lower = { "game.kit", "game.render", "game.view" };

        private static Assembly Game => typeof(SubForm).Assembly;

        private static bool InNamespace(Type t, string ns)
        {
            string n = TypeUses.Outer(t).Namespace ?? "";
            return n == ns || n.StartsWith(ns + ".", StringComparison.Ordinal);
        }

        /// <summary>True for a type of the screens (a form, a sub-screen, their services and kits).</summary>
        internal static bool IsScreens(Type t) => t.Assembly == Game && InNamespace(t, "game.screens");

        internal static bool IsLower(Type t) => t.Assembly == Game && Lower.Any(ns => InNamespace(t, ns));

        [Fact]
        public void The_kit_the_views_and_the_drawing_of_the_rules_name_nothing_of_the_screens()
        {
            List<string> breaches = Game.GetTypes().Where(IsLower)
                .SelectMany(TypeUses.Of)
                .Where(u => IsScreens(u.Named))
                .Select(u => u.Where + " " + u.What + " " + u.Named.FullName)
                .Distinct()
                .OrderBy(s => s, StringComparer.Ordinal)
                .ToList();
            Assert.True(breaches.Count == 0, breaches.Count + " uses of the screens below them:\n" + string.Join("\n", breaches.Take(40)));
        }

        // A constant is copied into the IL where it is used, so only the sources show it: no file of these folders
        // takes in or names the screens' namespaces (where the game defines no global using).
        [Fact]
        public void No_file_of_the_drawing_layers_takes_in_the_screens()
        {
            List<string> breaches = new[] { "kit", "render", "view" }
                .SelectMany(f => Directory.EnumerateFiles(Path.Combine(Repo.Game, f), "*.cs", SearchOption.AllDirectories))
                .SelectMany(file => File.ReadLines(file).Select((line, i) => (file, line, n: i + 1)))
                .Where(x => Regex.IsMatch(x.line, @"\bgame\.screens\b"))
                .Select(x => Path.GetRelativePath(Repo.Root, x.file) + ":" + x.n + ": " + x.line.Trim())
                .ToList();
            Assert.True(breaches.Count == 0, "lines that take in the screens:\n" + string.Join("\n", breaches));
        }

        [Fact]
        public void The_check_sees_the_drawing_layers_and_the_screens()
        {
            Assert.True(IsScreens(typeof(SubForm)));
            Assert.True(IsScreens(typeof(game.screens.competition.CompetitionKit)));
            Assert.True(IsScreens(typeof(SubForm.ScreenFactory)));                 // a nested type is its outer type's
            Assert.False(IsScreens(typeof(GameView)));
            Assert.False(IsScreens(typeof(venmar.util.FormBase)));                  // the library's forms are below the game
            Assert.True(IsLower(typeof(Windows)));
            Assert.True(IsLower(typeof(TeamEditView)));
            Assert.True(IsLower(typeof(SubFormEx)));
            Assert.False(IsLower(typeof(GameForm)));
            Assert.Equal(new[] { typeof(List<>), typeof(GameForm) }, TypeUses.Parts(typeof(List<GameForm[]>)).ToArray());
        }

        // A type that names a screen in each way the check reads: a local, a call, a signature.
        private sealed class NamesAScreen
        {
            public static bool OnTop(object form)
            {
                SubForm? sub = form as SubForm;
                return sub != null && sub.IsMenu();
            }
        }

        [Fact]
        public void The_check_finds_a_screen_named_in_a_signature_a_local_or_an_instruction()
        {
            List<TypeUses.Use> uses = TypeUses.Of(typeof(NamesAScreen)).Where(u => IsScreens(u.Named)).ToList();
            Assert.Contains(uses, u => u.What == "keeps a local of");
            Assert.Contains(uses, u => u.What.StartsWith("isinst", StringComparison.Ordinal));
            Assert.Contains(uses, u => u.What.StartsWith("callvirt SubForm.IsMenu", StringComparison.Ordinal));
        }
    }
}
