using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using game.rules.club;
using game.rules.shop;
using game.screens;
using Xunit;

namespace game.tests
{
    /// <summary>
    /// The screens book no coins and no points: read from the IL of the screens' assembly, no method of it
    /// calls an operation that changes the club's coins or points (the coin balance's earning, adding, buying
    /// and spending, the points' adding and taking, the ledger's own coin operations) or books into the coin
    /// ledger's storage. A screen or a service of the screens asks a rule for a grant by name
    /// (<c>Coins.GrantPlayTimeBonus</c> ...) and shows what it answers.
    /// </summary>
    public class ScreenCoinsTests
    {
        private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
                                              | BindingFlags.DeclaredOnly;

        /// <summary>The operations that change coins or points, by declaring type.</summary>
        private static readonly (Type Type, string[] Names)[] Bookings =
        {
            (typeof(CoinBalance), new[] { nameof(CoinBalance.Add), nameof(CoinBalance.Earn), nameof(CoinBalance.AddPack), nameof(CoinBalance.Spend) }),
            (typeof(Ledger), new[] { nameof(Ledger.Add_researchPoint), nameof(Ledger.Sub_researchPoint), "EarnCoins", "AddPackCoins", "PutResearchPoint", "RestoreResearchPoints" }),
            (typeof(UserData), new[] { nameof(UserData.Add_researchPoint), nameof(UserData.Sub_researchPoint) }),
            (typeof(CoinManager), new[] { "Booked", "BookedPack", "AddLog", nameof(CoinManager.Reconcile) }),
        };

        private static bool IsBooking(MemberInfo member)
            => member is MethodInfo m && Bookings.Any(b => m.DeclaringType == b.Type && b.Names.Contains(m.Name));

        [Fact]
        public void No_code_of_the_screens_books_coins_or_points()
        {
            // each name above is an operation of its type (a rename would leave the check looking for nothing)
            foreach ((Type type, string[] names) in Bookings)
            {
                foreach (string name in names)
                {
                    Assert.True(type.GetMethods(Declared).Any(m => m.Name == name), type.Name + "." + name + " is no method");
                }
            }
            var breaches = new SortedSet<string>(StringComparer.Ordinal);
            foreach (Type t in typeof(GameForm).Assembly.GetTypes())
            {
                foreach (MethodBase m in t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
                {
                    MethodBody? body = m.GetMethodBody();
                    if (body == null)
                    {
                        continue;
                    }
                    foreach ((System.Reflection.Emit.OpCode _, MemberInfo member) in TypeUses.Operands(t, m, body))
                    {
                        if (IsBooking(member))
                        {
                            breaches.Add(TypeUses.Outer(t).FullName + "." + m.Name + " calls " + member.DeclaringType!.Name + "." + member.Name);
                        }
                    }
                }
            }
            Assert.True(breaches.Count == 0, "the screens book:\n" + string.Join("\n", breaches));
        }
    }
}
