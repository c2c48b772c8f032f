/*
 * Times adding, indexed reading, front insertion with removal, and a failed search on two
 * collections holding the same strings. Setup fills both from one array before measuring starts,
 * and the benchmarks then share those fields, so each must leave them with the contents it found.
 * Every benchmark returns a value computed from its work, which BenchmarkDotNet consumes so that
 * the JIT cannot drop the work as dead code.
 */
using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using venmar.util;

namespace bench
{
    // Vector<T> against the runtime's List<T> on the same work. Each category has
    // List<T> as its baseline, so the Ratio column reads as "times List<T>".
    // Run: dotnet run -c Release --project bench -- --filter *VectorBenchmark*
    [MemoryDiagnoser]
    [GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
    [CategoriesColumn]
    public class VectorBenchmark
    {
        /// <summary>
        /// BenchmarkDotNet assigns this before it calls Setup, which sizes everything from it.
        /// </summary>
        [Params(1000)]
        public int N;

        private string[] items_ = System.Array.Empty<string>();
        private List<string> list_ = new List<string>();
        private Vector<string> vector_ = new Vector<string>();
        private string missing_ = string.Empty;

        [GlobalSetup]
        public void Setup()
        {
            items_ = new string[N];
            list_ = new List<string>(N);
            vector_ = new Vector<string>(N);
            for (int i = 0; i < N; i++)
            {
                // The strings are built here, so the Add benchmarks allocate only for the
                // collections.
                items_[i] = "item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                list_.Add(items_[i]);
                vector_.AddElement(items_[i]);
            }
            // Equals no element, since those all start with "item"; the searches therefore fail.
            missing_ = "not there";
        }

        [Benchmark(Baseline = true), BenchmarkCategory("Add")]
        public int ListAdd()
        {
            // No capacity is given, so the cost of growing is part of the measurement.
            var list = new List<string>();
            for (int i = 0; i < items_.Length; i++)
            {
                list.Add(items_[i]);
            }
            return list.Count;
        }

        [Benchmark, BenchmarkCategory("Add")]
        public int VectorAdd()
        {
            var vector = new Vector<string>();
            for (int i = 0; i < items_.Length; i++)
            {
                vector.AddElement(items_[i]);
            }
            return vector.Size();
        }

        [Benchmark(Baseline = true), BenchmarkCategory("Read")]
        public int ListRead()
        {
            // With N = 1000 the total is 10 * 5 + 90 * 6 + 900 * 7 = 6890.
            int total = 0;
            for (int i = 0; i < list_.Count; i++)
            {
                total += list_[i].Length;
            }
            return total;
        }

        [Benchmark, BenchmarkCategory("Read")]
        public int VectorRead()
        {
            int total = 0;
            // Reading the size once is enough because the loop does not change the vector.
            int size = vector_.Size();
            for (int i = 0; i < size; i++)
            {
                total += vector_.ElementAt(i).Length;
            }
            return total;
        }

        // One insertion and one removal at the front of a full list, repeated.
        [Benchmark(Baseline = true), BenchmarkCategory("InsertRemoveFront")]
        public int ListInsertRemoveFront()
        {
            // Each insertion is undone at once, so the count is back at N for the next invocation;
            // a reported time covers 100 pairs.
            for (int i = 0; i < 100; i++)
            {
                list_.Insert(0, missing_);
                list_.RemoveAt(0);
            }
            return list_.Count;
        }

        [Benchmark, BenchmarkCategory("InsertRemoveFront")]
        public int VectorInsertRemoveFront()
        {
            // Must keep the same 100 pairs as the list version, or the ratio would compare unequal
            // work.
            for (int i = 0; i < 100; i++)
            {
                vector_.InsertElementAt(missing_, 0);
                vector_.RemoveElementAt(0);
            }
            return vector_.Size();
        }

        // A search that fails, so that every element is compared.
        [Benchmark(Baseline = true), BenchmarkCategory("Contains")]
        public bool ListContains() => list_.Contains(missing_);

        /// <summary>
        /// Relies on the front-insertion benchmark removing missing_ again; a leftover at index 0
        /// would end the search early.
        /// </summary>
        [Benchmark, BenchmarkCategory("Contains")]
        public bool VectorContains() => vector_.Contains(missing_);
    }
}
