using System.Collections.Generic;
using System.Globalization;
using System.Text.RegularExpressions;

namespace venmar.util
{
    public partial class Language
    {
        // Plain references ("=#12") share the named record's translation; other references are formulas.
        //
        // The records are taken in turn, round and round: a record that waits for another that is not
        // resolved yet has its turn again on the next round, and the work stops once a whole round has
        // gone by without any record settling, so that records that refer to each other in a cycle stay
        // as their literal text. Turns that cannot change anything are skipped: a record that waited,
        // and changed nothing while waiting, has its next turn only once the record it waits for has
        // changed. The records settle in the same order and to the same texts as when every turn is
        // taken, but a chain of thousands of references costs a turn per record instead of a round per
        // record.
        internal static void ResolveReferences(LangPackRecord?[] records)
        {
            List<LangPackRecord> turns = new List<LangPackRecord>();
            foreach (LangPackRecord? r in records)
            {
                if (r != null && r.To.Count > 0) turns.Add(r);
            }
            int count = turns.Count;
            if (count == 0) return;

            PositionSet left = new PositionSet(count, true);
            PositionSet due = new PositionSet(count, true);
            // the turns that wait for a record, by that record
            Dictionary<LangPackRecord, List<int>> waiting = new Dictionary<LangPackRecord, List<int>>(ReferenceEqualityComparer.Instance);
            // the records that share a list of texts (a plain reference shares its target's list)
            Dictionary<List<string>, List<LangPackRecord>> sharing = new Dictionary<List<string>, List<LangPackRecord>>(ReferenceEqualityComparer.Instance);

            void Wake(LangPackRecord changed)
            {
                if (!waiting.TryGetValue(changed, out List<int>? turnsWaiting)) return;
                foreach (int t in turnsWaiting)
                {
                    if (left.Contains(t)) due.Add(t);
                }
                waiting.Remove(changed);
            }

            int next = 0;
            int unsettled = 0;
            while (left.Count > 0)
            {
                int turn = due.FirstFrom(next);
                if (turn < 0) break;
                // the turns skipped on the way would each have waited again
                unsettled += left.CountBetween(next, turn);
                if (unsettled >= left.Count) break;

                LangPackRecord record = turns[turn];
                List<string> before = record.To;
                bool settled = ResolveRecord(record, records, out LangPackRecord? named, out bool edited);
                if (edited)
                {
                    if (sharing.TryGetValue(before, out List<LangPackRecord>? holders))
                    {
                        foreach (LangPackRecord holder in holders) Wake(holder);
                    }
                    Wake(record);
                }
                if (!ReferenceEquals(record.To, before))
                {
                    // A list is shared only from here on: until then its one holder is the record named.
                    if (!sharing.TryGetValue(record.To, out List<LangPackRecord>? holders))
                    {
                        holders = new List<LangPackRecord> { named! };
                        sharing[record.To] = holders;
                    }
                    holders.Add(record);
                    Wake(record);
                }

                if (settled)
                {
                    left.Remove(turn);
                    due.Remove(turn);
                    unsettled = 0;
                }
                else
                {
                    unsettled++;
                    if (!edited)
                    {
                        due.Remove(turn);
                        if (!waiting.TryGetValue(named!, out List<int>? list))
                        {
                            list = new List<int>();
                            waiting[named!] = list;
                        }
                        list.Add(turn);
                    }
                    if (unsettled >= left.Count) break;
                }
                next = turn + 1 == count ? 0 : turn + 1;
            }
        }

        // False when the record waits for another record that is not resolved yet. `named` is the
        // record of the plain reference, waited for or shared; `edited` tells whether a text of the
        // record's list was replaced on the way.
        private static bool ResolveRecord(LangPackRecord record, LangPackRecord?[] records, out LangPackRecord? named, out bool edited)
        {
            named = null;
            edited = false;
            for (int i = 0; i < record.To.Count; i++)
            {
                string segment = record.To[i];
                if (!AnyReference.IsMatch(segment)) continue;
                Match plain = PlainReference.Match(segment);
                if (plain.Success)
                {
                    if (!int.TryParse(plain.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
                        || n >= records.Length || records[n] == null)
                        return true;
                    LangPackRecord target = records[n]!;
                    named = target;
                    if (target.To.Count > 0 && Unresolved.IsMatch(target.To[0])) return false;
                    record.To = target.To;
                    return true;
                }
                record.To[i] = EvaluateFormula(segment, records);
                edited = true;
            }
            return true;
        }

        /// <summary>
        /// A set of the positions 0 to count - 1 that finds the first member from a position on (round
        /// the end) and counts the members between two positions, each in a logarithmic number of steps.
        /// </summary>
        private sealed class PositionSet
        {
            private readonly int[] tree_;
            private readonly bool[] member_;
            private readonly int size_;

            public int Count { get; private set; }

            public PositionSet(int count, bool full)
            {
                size_ = count;
                tree_ = new int[count + 1];
                member_ = new bool[count];
                if (!full) return;
                for (int i = 0; i < count; i++)
                {
                    member_[i] = true;
                    tree_[i + 1]++;
                    int parent = i + 1 + ((i + 1) & -(i + 1));
                    if (parent <= count) tree_[parent] += tree_[i + 1];
                }
                Count = count;
            }

            public bool Contains(int position) => member_[position];

            public void Add(int position)
            {
                if (member_[position]) return;
                member_[position] = true;
                Count++;
                for (int i = position + 1; i <= size_; i += i & -i) tree_[i]++;
            }

            public void Remove(int position)
            {
                if (!member_[position]) return;
                member_[position] = false;
                Count--;
                for (int i = position + 1; i <= size_; i += i & -i) tree_[i]--;
            }

            // The members below `position`.
            private int Below(int position)
            {
                int sum = 0;
                for (int i = position; i > 0; i -= i & -i) sum += tree_[i];
                return sum;
            }

            // The member with `rank` members below it.
            private int WithRank(int rank)
            {
                int at = 0;
                int step = 1;
                while (step * 2 <= size_) step *= 2;
                for (; step > 0; step /= 2)
                {
                    if (at + step <= size_ && tree_[at + step] <= rank)
                    {
                        at += step;
                        rank -= tree_[at];
                    }
                }
                return at;
            }

            /// <summary>The first member at or after <paramref name="position"/>, else the first of all; -1 when empty.</summary>
            public int FirstFrom(int position)
            {
                if (Count == 0) return -1;
                int below = Below(position);
                return WithRank(below < Count ? below : 0);
            }

            /// <summary>The members from <paramref name="from"/> up to but not including <paramref name="to"/>, round the end.</summary>
            public int CountBetween(int from, int to)
            {
                return to >= from ? Below(to) - Below(from) : Count - Below(from) + Below(to);
            }
        }
    }
}
