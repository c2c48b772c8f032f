/*
 * Checks Language.ResolveReferences, which replaces references between pack records by the texts
 * they lead to. One test sets limits of time and memory on a long chain. The other compares the
 * outcome on random packs with EveryTurn, a slow and simple model in this class that goes by plain
 * rules. The model calls Language.EvaluateFormula for formulas, so the comparison covers order,
 * sharing and cycles, not the formulas themselves.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    /// <summary>References between the records of a language pack: plain references, formulas and cycles.</summary>
    public class PackReferenceTests
    {
        private static Language.LangPackRecord Record(int id, params string[] to)
        {
            var r = new Language.LangPackRecord(id, "text", "src" + id.ToString(CultureInfo.InvariantCulture));
            r.To.AddRange(to);
            return r;
        }

        private static string Ref(int id) => "=#" + id.ToString(CultureInfo.InvariantCulture);

        [Fact]
        public void AChainOfThousandsOfReferences_ResolvesInLinearTime()
        {
            // Each record names the next, so that taking the records round and round settles one per round.
            const int n = 6000;
            var records = new Language.LangPackRecord?[n];
            for (int i = 0; i < n - 1; i++) records[i] = Record(i, Ref(i + 1));
            records[n - 1] = Record(n - 1, "Ende");
            // and a cycle beside it, which stays as it is
            var withCycle = records.Concat(new[] { Record(n, Ref(n + 1)), Record(n + 1, Ref(n)) }).ToArray();

            long before = GC.GetAllocatedBytesForCurrentThread();
            Stopwatch clock = Stopwatch.StartNew();
            Language.ResolveReferences(withCycle);
            clock.Stop();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.All(records, r => Assert.Equal(new[] { "Ende" }, r!.To));
            Assert.Equal(new[] { Ref(n + 1) }, withCycle[n]!.To);
            Assert.Equal(new[] { Ref(n) }, withCycle[n + 1]!.To);
            // a round per record took 18 million turns, seconds and gigabytes
            Assert.True(clock.ElapsedMilliseconds < 2000, clock.ElapsedMilliseconds + " ms");
            Assert.True(used < 64L << 20, used + " bytes allocated");
        }

        // ---- the same results as taking every turn ----------------------------------------------

        private static readonly Regex AnyReference = new Regex(@"^(<po=[^>]+>)?\s*=.*#[0-9]+", RegexOptions.CultureInvariant);
        /// <summary>
        /// Matches when the segment is nothing but one reference; group 2 is the number.
        /// </summary>
        private static readonly Regex PlainReference = new Regex(@"^(<po=[^>]+>)?\s*=\s*#([0-9]+)\s*$", RegexOptions.CultureInvariant);
        /// <summary>
        /// Allows no po tag, unlike the two above. A target starting with "&lt;po=a&gt;=#5"
        /// therefore counts as settled, and its list is handed on as it stands.
        /// </summary>
        private static readonly Regex Unresolved = new Regex(@"^\s*=.*#[0-9]+", RegexOptions.CultureInvariant);

        // The records taken in turn, every turn taken: the behaviour the pack files were made for.
        private static void EveryTurn(Language.LangPackRecord?[] records)
        {
            var work = new LinkedList<Language.LangPackRecord>();
            foreach (var r in records)
            {
                if (r != null && r.To.Count > 0) work.AddLast(r);
            }
            int deferred = 0;
            while (work.Count > 0)
            {
                var record = work.First!.Value;
                work.RemoveFirst();
                if (Turn(record, records))
                {
                    deferred = 0;
                    continue;
                }
                work.AddLast(record);
                deferred++;
                if (deferred >= work.Count) break;
            }
        }

        /// <summary>
        /// Returns false when the record has to wait for its target, true when it is finished.
        /// Formulas evaluated before a false return are already written into the list and are
        /// looked at again on the next turn.
        /// </summary>
        private static bool Turn(Language.LangPackRecord record, Language.LangPackRecord?[] records)
        {
            for (int i = 0; i < record.To.Count; i++)
            {
                string segment = record.To[i];
                if (!AnyReference.IsMatch(segment)) continue;
                Match plain = PlainReference.Match(segment);
                if (plain.Success)
                {
                    // A number that is too large to parse, beyond the array or without a record
                    // cannot be resolved later either, so the record counts as finished and keeps
                    // its text.
                    if (!int.TryParse(plain.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
                        || n >= records.Length || records[n] == null)
                        return true;
                    var target = records[n]!;
                    if (target.To.Count > 0 && Unresolved.IsMatch(target.To[0])) return false;
                    // Takes over the list itself, not a copy, and drops the record's other
                    // segments. A formula later written into that list shows in both records,
                    // whereas a new list given to the target does not reach this one.
                    record.To = target.To;
                    return true;
                }
                record.To[i] = Language.EvaluateFormula(segment, records);
            }
            return true;
        }

        /// <summary>
        /// Builds 2 to 31 records, about one in eight missing, with up to three segments each. The
        /// references run up to n + 1, so some point past the end.
        /// </summary>
        private static Language.LangPackRecord?[] RandomPack(Random random)
        {
            int n = 2 + random.Next(30);
            var records = new Language.LangPackRecord?[n];
            for (int i = 0; i < n; i++)
            {
                if (random.Next(8) == 0) continue;
                int segments = random.Next(4);
                var to = new List<string>();
                for (int s = 0; s < segments; s++)
                {
                    int k = random.Next(n + 2);
                    to.Add(random.Next(9) switch
                    {
                        0 or 1 or 2 => Ref(k),
                        3 => "<po=a>" + Ref(k),
                        4 => "=MID(#" + k.ToString(CultureInfo.InvariantCulture) + ",1)&'" + i.ToString(CultureInfo.InvariantCulture) + "'",
                        5 => "=&'" + Ref(k) + "'",
                        6 => "<po=b>=&'w" + i.ToString(CultureInfo.InvariantCulture) + "' #" + k.ToString(CultureInfo.InvariantCulture),
                        _ => "text" + i.ToString(CultureInfo.InvariantCulture),
                    });
                }
                records[i] = Record(i, to.ToArray());
            }
            return records;
        }

        /// <summary>
        /// Resolving changes the records in place, so each run needs lists of its own, and the
        /// input stays intact for the failure message.
        /// </summary>
        private static Language.LangPackRecord?[] Copy(Language.LangPackRecord?[] records) =>
            records.Select(r => r == null ? null : Record(r.Id, r.To.ToArray())).ToArray();

        // The texts of every record, which records share one list, or the error.
        private static string Outcome(Action<Language.LangPackRecord?[]> resolve, Language.LangPackRecord?[] records)
        {
            try
            {
                resolve(records);
            }
            catch (Exception e)
            {
                return e.GetType().Name + ": " + e.Message;
            }
            var lines = new List<string>();
            for (int i = 0; i < records.Length; i++)
            {
                var r = records[i];
                if (r == null)
                {
                    lines.Add("-");
                    continue;
                }
                int owner = Array.FindIndex(records, o => o != null && ReferenceEquals(o.To, r.To));
                lines.Add(string.Join("|", r.To) + " @" + owner.ToString(CultureInfo.InvariantCulture));
            }
            return string.Join("\n", lines);
        }

        [Fact]
        public void RandomPacks_SettleAsWhenEveryTurnIsTaken()
        {
            // The fixed seed gives the same packs on each run, so a pack number in a failure
            // message can be found again.
            var random = new Random(1512);
            for (int pack = 0; pack < 3000; pack++)
            {
                var records = RandomPack(random);
                string expected = Outcome(EveryTurn, Copy(records));
                string actual = Outcome(Language.ResolveReferences, Copy(records));
                Assert.True(expected == actual, "pack " + pack.ToString(CultureInfo.InvariantCulture) + ":\n"
                    + string.Join("\n", records.Select(r => r == null ? "-" : string.Join("|", r.To)))
                    + "\nevery turn:\n" + expected + "\nnow:\n" + actual);
            }
        }
    }
}
