/*
 * Pins how EventManager keeps handler chains by event number and calls them on Send. One-argument
 * and two-argument handlers live in separate chains, and the argument's type must match the
 * handlers stored under that number. Tests keep handlers in variables, because removal needs the
 * same delegate that was added.
 */
using System;
using System.Collections.Generic;
using Xunit;
using game.kit.entity;

namespace game.tests.kit.entity
{
    [Collection("KitWorld")]
    public class EventManagerTests
    {
        [Fact]
        public void HandlersRunInOrderAndRemovingOneLogsOnce()
        {
            using var scope = new KitScope();
            var ev = new EventManager();
            var calls = new List<string>();
            // Written with its namespace because System also has an EventHandler<T>, and the short
            // name would be ambiguous.
            game.kit.entity.EventHandler<string> first = s => calls.Add("first " + s);
            game.kit.entity.EventHandler<string> second = s => calls.Add("second " + s);
            ev.AddEventHandler(7, first);
            ev.AddEventHandler(7, second);
            ev.Send(7, "x");
            ev.RemoveEventHandler(7, first);
            ev.Send(7, "y");
            Assert.Equal(new[] { "first x", "second x", "second y" }, calls);
            // Only the removal logs; adding and sending leave no line.
            Assert.Equal(new[] { "EventManager: Remove handler type is 7" }, scope.Lines);
        }

        [Fact]
        public void RemovingTheSecondOfTwoLookAlikeHandlersRemovesThatOne()
        {
            // Two lambdas of one class can share a delegate hash; the removal must still pick the right one.
            var ev = new EventManager();
            var calls = new List<string>();
            game.kit.entity.EventHandler<int> a = i => calls.Add("a");
            game.kit.entity.EventHandler<int> b = i => calls.Add("b");
            ev.AddEventHandler(1, a);
            ev.AddEventHandler(1, b);
            // Removes the handler added last, so a search that stopped at the first similar
            // delegate would leave b in place of a.
            ev.RemoveEventHandler(1, b);
            ev.Send(1, 0);
            Assert.Equal(new[] { "a" }, calls);
        }

        /// <summary>
        /// Sending or removing without a matching handler is silently ignored. Of the four removals
        /// only the last finds its handler, so a single line is logged.
        /// </summary>
        [Fact]
        public void NothingToSendOrRemove()
        {
            using var scope = new KitScope();
            var ev = new EventManager();
            int count = 0;
            game.kit.entity.EventHandler<int> h = _ => count++;
            ev.Send(3, 1);
            ev.RemoveEventHandler(3, h);
            ev.AddEventHandler(3, h);
            // A different lambda, so it does not match h although the event number and type do.
            ev.RemoveEventHandler<int>(3, _ => { });
            ev.RemoveEventHandler(4, h);
            ev.RemoveEventHandler(3, h);
            // The emptied chain stays and sends to nobody.
            ev.Send(3, 1);
            Assert.Equal(0, count);
            Assert.Single(scope.Lines);
        }

        /// <summary>
        /// Handlers are not checked for duplicates: h runs twice and adds 5 + 5 = 10.
        /// </summary>
        [Fact]
        public void SameHandlerTwiceRunsTwiceAndWrongTypeFailsToCast()
        {
            var ev = new EventManager();
            int count = 0;
            game.kit.entity.EventHandler<int> h = i => count += i;
            ev.AddEventHandler(2, h);
            ev.AddEventHandler(2, h);
            ev.Send(2, 5);
            Assert.Equal(10, count);
            // The type argument is inferred as string, but the chain under 2 holds int handlers,
            // so the cast fails at run time.
            Assert.Throws<InvalidCastException>(() => ev.Send(2, "five"));
        }

        /// <summary>
        /// Both handlers use number 5, yet a Send reaches only the chain with its own count of
        /// arguments. Removing the two-argument handler leaves the other in place.
        /// </summary>
        [Fact]
        public void TwoArgumentEventsAreSeparate()
        {
            var ev = new EventManager();
            var calls = new List<string>();
            game.kit.entity.EventHandler<int, string> two = (i, s) => calls.Add(i + s);
            ev.AddEventHandler(5, two);
            ev.AddEventHandler<int>(5, i => calls.Add("one " + i));
            ev.Send(5, 1, "a");
            ev.Send(5, 2);
            ev.RemoveEventHandler(5, two);
            ev.Send(5, 3, "b");
            Assert.Equal(new[] { "1a", "one 2" }, calls);

            // Clears the one-argument chain too, so the number of calls stays at 2.
            ev.RemoveAllEventHandlers();
            ev.Send(5, 4);
            Assert.Equal(2, calls.Count);
        }
    }
}
