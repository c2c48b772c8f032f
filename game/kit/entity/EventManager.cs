/*
 * Routes numbered events to typed handlers through two separate tables, one for events with one
 * argument and one for events with two. Adding a handler wraps it in a delegate that takes object
 * arguments, joins the wrapper to the chain of its event number and records the pair in a list.
 * Removing looks the pair up by the handler as it was added, because the recorded wrapper is what
 * the chain holds. Send runs the chain synchronously and does nothing when the number has none.
 */
using System.Collections.Generic;
using System.Globalization;
using venmar.util;

namespace game.kit.entity
{
    public delegate void EventHandler<T>(T e);

    public delegate void EventHandler<T1, T2>(T1 e1, T2 e2);

    /// <summary>A typed event bus keyed by event number, for one- and two-argument events.</summary>
    public class EventManager
    {
        public class EventHandlerData
        {
            public int eventType;
            public int hashcode;
            /// <summary>
            /// The object-typed wrapper that sits in the chain. Removal needs this very instance: a
            /// new lambda over the same handler would not compare equal to it.
            /// </summary>
            public System.Delegate handler;

            // The handler as it was added; the hash alone can be shared by different handlers.
            internal System.Delegate source;

            public EventHandlerData(int eventType, System.Delegate source, System.Delegate handler)
            {
                this.eventType = eventType;
                this.source = source;
                hashcode = source.GetHashCode();
                this.handler = handler;
            }
        }

        protected Dictionary<int, EventHandler<object?>?> eventHandlers_ = new Dictionary<int, EventHandler<object?>?>();
        /// <summary>
        /// Shares no entries with eventHandlers_, so one event number can be used in both, and the
        /// one-argument Send does not reach the handlers kept here.
        /// </summary>
        protected Dictionary<int, EventHandler<object?, object?>?> eventHandlers2_ = new Dictionary<int, EventHandler<object?, object?>?>();
        protected List<EventHandlerData> eventHandlerDataList_ = new List<EventHandlerData>();
        protected List<EventHandlerData> eventHandlerDataList2_ = new List<EventHandlerData>();

        /// <summary>Adds a handler to the chain of an event type; the same handler added twice runs twice.</summary>
        public void AddEventHandler<T>(int eventType, EventHandler<T> handler)
        {
            // The cast runs at send time and unboxing needs the exact type: an int sent to an
            // EventHandler<long> throws InvalidCastException here.
            EventHandler<object?> wrapper = o => handler((T)o!);
            // For a new number chain comes out null, and null + wrapper is just the wrapper, so
            // first and later handlers take the same path.
            eventHandlers_.TryGetValue(eventType, out EventHandler<object?>? chain);
            eventHandlers_[eventType] = chain + wrapper;
            eventHandlerDataList_.Add(new EventHandlerData(eventType, handler, wrapper));
        }

        public void AddEventHandler<T1, T2>(int eventType, EventHandler<T1, T2> handler)
        {
            EventHandler<object?, object?> wrapper = (a, b) => handler((T1)a!, (T2)b!);
            eventHandlers2_.TryGetValue(eventType, out EventHandler<object?, object?>? chain);
            eventHandlers2_[eventType] = chain + wrapper;
            eventHandlerDataList2_.Add(new EventHandlerData(eventType, handler, wrapper));
        }

        public void RemoveEventHandler<T>(int eventType, EventHandler<T> handler)
        {
            if (!eventHandlers_.ContainsKey(eventType))
            {
                return;
            }
            EventHandlerData? data = Find(eventHandlerDataList_, eventType, handler);
            if (data == null)
            {
                return;
            }
            // Taking out the last wrapper leaves the key with a null chain, which is why Send
            // tests for null besides looking the key up.
            eventHandlers_[eventType] = eventHandlers_[eventType] - (EventHandler<object?>)data.handler;
            eventHandlerDataList_.Remove(data);
            LogRemoved(eventType);
        }

        public void RemoveEventHandler<T1, T2>(int eventType, EventHandler<T1, T2> handler)
        {
            if (!eventHandlers2_.ContainsKey(eventType))
            {
                return;
            }
            EventHandlerData? data = Find(eventHandlerDataList2_, eventType, handler);
            if (data == null)
            {
                return;
            }
            eventHandlers2_[eventType] = eventHandlers2_[eventType] - (EventHandler<object?, object?>)data.handler;
            eventHandlerDataList2_.Remove(data);
            LogRemoved(eventType);
        }

        /// <summary>
        /// Returns the earliest matching record, so a handler added twice loses one registration
        /// per removal. Delegates are equal by target and method, so a fresh delegate over the same
        /// method of the same object is found too.
        /// </summary>
        private static EventHandlerData? Find(List<EventHandlerData> list, int eventType, System.Delegate handler)
        {
            int hash = handler.GetHashCode();
            foreach (EventHandlerData d in list)
            {
                if (d.eventType == eventType && d.hashcode == hash && d.source.Equals(handler))
                {
                    return d;
                }
            }
            return null;
        }

        private static void LogRemoved(int eventType)
        {
            Log.Println("EventManager: Remove handler type is " + eventType.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>Calls the handlers of the event type in the order they were added.</summary>
        public void Send<T>(int eventType, T e)
        {
            if (eventHandlers_.TryGetValue(eventType, out EventHandler<object?>? chain) && chain != null)
            {
                // Delegates are immutable: a handler that adds or removes others changes the
                // table, not this running chain, so the change shows at the next Send. An
                // exception in one handler keeps the later ones from running.
                chain(e);
            }
        }

        public void Send<T1, T2>(int eventType, T1 e1, T2 e2)
        {
            if (eventHandlers2_.TryGetValue(eventType, out EventHandler<object?, object?>? chain) && chain != null)
            {
                chain(e1, e2);
            }
        }

        public void RemoveAllEventHandlers()
        {
            eventHandlers_.Clear();
            eventHandlers2_.Clear();
            eventHandlerDataList_.Clear();
            eventHandlerDataList2_.Clear();
        }
    }
}
