/*
 * Checks FastLinkedList, a doubly linked list whose nodes come from a buffer it owns and are
 * reused after removal. Tests hold on to the nodes returned by the Add methods and use them as
 * handles for later insertions and removals. Chain verifies the links in both directions and
 * returns the values, so most structural checks go through it. The remaining tests look at the
 * buffer and free list directly, because node identity decides which handles are still usable.
 */
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.Collections
{
    public class FastLinkedListTests
    {
        // Walks the chain both ways and checks that it agrees with Count.
        private static List<T> Chain<T>(FastLinkedList<T> list)
        {
            var forward = new List<T>();
            FastLinkedListNode<T>? prev = null;
            for (var n = list.First; n is not null; n = n.Next)
            {
                // Starting with prev as null also proves that the first node has no Previous.
                Assert.Same(prev, n.Previous);
                forward.Add(n.Value);
                prev = n;
            }
            // The forward walk must finish on Last; on an empty list both are null.
            Assert.Same(prev, list.Last);
            var backward = new List<T>();
            for (var n = list.Last; n is not null; n = n.Previous)
            {
                backward.Add(n.Value);
            }
            backward.Reverse();
            Assert.Equal(forward, backward);
            Assert.Equal(list.Count, forward.Count);
            return forward;
        }

        [Fact]
        public void NewListIsEmptyAndRemovingFromItDoesNothing()
        {
            var list = new FastLinkedList<string>();
            Assert.Equal(0, list.Count);
            Assert.Null(list.First);
            Assert.Null(list.Last);
            list.RemoveFirst();
            list.RemoveLast();
            list.Remove(null);
            Assert.Equal(0, list.Count);
            Assert.Null(list.Find("a"));
            Assert.Null(list.FindLast("a"));
        }

        [Fact]
        public void InsertionsLinkInTheRightPlaces()
        {
            var list = new FastLinkedList<string>();
            var b = list.AddLast("b");
            list.AddFirst("a");
            var d = list.AddLast("d");
            // From a, b, d this gives a, b, c, d; the next call puts ab between a and b. The last
            // two calls insert at the ends, so Last and First have to move as well.
            list.AddAfter(b, "c");
            list.AddBefore(b, "ab");
            list.AddAfter(d, "e");
            list.AddBefore(list.First, "start");
            Assert.Equal(new[] { "start", "a", "ab", "b", "c", "d", "e" }, Chain(list));
            Assert.Equal("e", list.Last!.Value);

            // A null node means the end for AddAfter and the start for AddBefore.
            list.AddAfter(null, "tail");
            list.AddBefore(null, "head");
            Assert.Equal("head", list.First!.Value);
            Assert.Equal("tail", list.Last!.Value);
            Assert.Equal(9, Chain(list).Count);
        }

        [Fact]
        public void OnAnEmptyListTheGivenNodeIsIgnored()
        {
            var other = new FastLinkedList<string>();
            var foreign = other.AddLast("x");

            var after = new FastLinkedList<string>();
            // The node belongs to another list, which a filled list refuses with
            // InvalidOperationException. With no elements there is no position to resolve, so the
            // value simply becomes the sole element.
            after.AddAfter(foreign, "v");
            Assert.Equal(new[] { "v" }, Chain(after));

            var before = new FastLinkedList<string>();
            before.AddBefore(foreign, "v");
            Assert.Equal(new[] { "v" }, Chain(before));
            Assert.Equal(new[] { "x" }, Chain(other));
        }

        [Fact]
        public void RemovalRelinksTheEnds()
        {
            var list = new FastLinkedList<int>();
            var only = list.AddLast(1);
            // Removing the sole node has to clear both ends, not just one.
            list.Remove(only);
            Assert.Null(list.First);
            Assert.Null(list.Last);
            Assert.Equal(0, list.Count);

            var one = list.AddLast(1);
            var two = list.AddLast(2);
            var three = list.AddLast(3);
            var four = list.AddLast(4);
            list.Remove(one);
            Assert.Same(two, list.First);
            list.Remove(four);
            Assert.Same(three, list.Last);
            list.AddLast(5);
            list.AddLast(6);
            // The list is 2, 3, 5, 6 here, so this removal is in the middle and must join 2 to 5
            // without touching First or Last.
            list.Remove(three);
            Assert.Equal(new[] { 2, 5, 6 }, Chain(list));
            list.RemoveFirst();
            list.RemoveLast();
            Assert.Equal(new[] { 5 }, Chain(list));
        }

        [Fact]
        public void FreedNodesComeBackMostRecentFirst()
        {
            var list = new FastLinkedList<string>();
            var a = list.AddLast("a");
            var b = list.AddLast("b");
            list.AddLast("c");
            list.Remove(a);
            list.Remove(b);
            // The removed node keeps its own fields until it is reused.
            Assert.Equal("b", b.Value);

            // Freed nodes are reused last in, first out: b was removed after a, so b returns first
            // and a second. Buffer nodes 0 to 2 have been handed out already, so once the free
            // list is empty the third add takes node 3.
            var first = list.AddFirst("x");
            var second = list.AddLast("y");
            var third = list.AddLast("z");
            Assert.Same(b, first);
            Assert.Equal("x", b.Value);
            Assert.Same(a, second);
            Assert.Same(list.BufferNode(3), third);
            Assert.Equal(new[] { "x", "c", "y", "z" }, Chain(list));
        }

        [Fact]
        public void ClearHandsOutTheBufferFromTheStartAgain()
        {
            var list = new FastLinkedList<string>();
            var first = list.AddLast("a");
            list.AddLast("b");
            // Puts node 0 on the free list before Clear, so that the test also covers discarding
            // that list.
            list.Remove(first);
            list.Clear();
            Assert.Equal(0, list.Count);
            Assert.Null(list.First);
            Assert.Null(list.Last);

            var again = list.AddLast("new");
            Assert.Same(list.BufferNode(0), again);
            Assert.Same(first, again);
            // Getting node 1 here shows that node 0 was not kept as a free entry too. Otherwise it
            // would have served the first add and the second would not have reached node 1.
            Assert.Same(list.BufferNode(1), list.AddLast("next"));
            Assert.Equal(new[] { "new", "next" }, Chain(list));
        }

        [Fact]
        public void BufferAndFreeListGrowInBlocksOfFifty()
        {
            var list = new FastLinkedList<int>();
            var nodes = new List<FastLinkedListNode<int>>();
            for (int i = 0; i < 10; i++)
            {
                nodes.Add(list.AddLast(i));
            }
            Assert.Equal(10, list.BufferLength);
            // The eleventh element exceeds the first 10 nodes, so the buffer grows to 10 + 50 =
            // 60. The 61st, added below, takes it to 110.
            nodes.Add(list.AddLast(10));
            Assert.Equal(60, list.BufferLength);
            for (int i = 11; i < 60; i++)
            {
                nodes.Add(list.AddLast(i));
            }
            Assert.Equal(60, list.BufferLength);
            list.AddLast(60);
            Assert.Equal(110, list.BufferLength);
            // The nodes handed out before the growth are still the buffer's.
            Assert.Same(nodes[0], list.BufferNode(0));
            // Growth must carry over the existing node objects, since callers still hold them as
            // handles.
            Assert.Same(nodes[10], list.BufferNode(10));

            Assert.Equal(10, list.FreeListLength);
            // Ten removals fit the initial free list and the eleventh grows it to 60. Of the 61
            // elements added, 50 stay linked.
            for (int i = 0; i < 11; i++)
            {
                list.Remove(nodes[i]);
            }
            Assert.Equal(60, list.FreeListLength);
            Assert.Equal(50, Chain(list).Count);
        }

        [Fact]
        public void FindWalksFromEachEnd()
        {
            var list = new FastLinkedList<string?>();
            var near = list.AddLast("x");
            list.AddLast(null);
            // Builds a separate string object with the same text, so finding this node by the
            // literal shows that values are compared by equality, not by reference.
            var far = list.AddLast(new string('x', 1));
            Assert.Same(near, list.Find("x"));
            Assert.Same(far, list.FindLast("x"));
            // A null value can be searched for; near.Next is the one node holding it, so both
            // directions must agree.
            Assert.Same(near.Next, list.Find(null));
            Assert.Same(near.Next, list.FindLast(null));
            Assert.Null(list.Find("y"));
        }

        [Fact]
        public void StaleHandlesAreRefused()
        {
            var list = new FastLinkedList<string>();
            var a = list.AddLast("a");
            list.AddLast("b");
            list.Remove(a);
            Assert.Throws<InvalidOperationException>(() => list.Remove(a));
            Assert.Throws<InvalidOperationException>(() => list.AddAfter(a, "x"));
            Assert.Equal(new[] { "b" }, Chain(list));

            var other = new FastLinkedList<string>();
            var foreign = other.AddLast("f");
            Assert.Throws<InvalidOperationException>(() => list.Remove(foreign));
            Assert.Throws<InvalidOperationException>(() => list.AddBefore(foreign, "x"));

            // A handle kept from before Clear is stale even though its node is still in the buffer.
            var held = list.First!;
            // The first node was freed and b sits in node 1. After Clear a single add takes node
            // 0, so node 1 is not in use again when the old handle is tried.
            Assert.Same(list.BufferNode(1), held);
            list.Clear();
            list.AddLast("c");
            Assert.Throws<InvalidOperationException>(() => list.Remove(held));
            Assert.Equal(new[] { "c" }, Chain(list));
            // The refused calls must not have changed the list that owns the foreign node either.
            Assert.Equal(new[] { "f" }, Chain(other));
        }
    }
}
