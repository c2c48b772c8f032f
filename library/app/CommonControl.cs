using System.Collections.Generic;

namespace venmar.util
{
    /// <summary>
    /// The application's receiver of events named by ids, and the ids of shared objects for the streams.
    /// The base ignores every event and knows no objects; the application object holds one, which the
    /// game may replace.
    /// </summary>
    public class CommonControl
    {
        private static int makeId_;

        public static readonly Id EVT_HIDDEN = RegistId();
        public static readonly Id EVT_SLEEP = RegistId();
        public static readonly Id EVT_BROWSER = RegistId();
        public static readonly Id EVT_EXIT = RegistId();
        public static readonly Id EVT_RESUME = RegistId();

        /// <summary>A new event id with the next number, declared by this class.</summary>
        public static Id RegistId()
        {
            return new Id(System.Threading.Interlocked.Increment(ref makeId_), typeof(CommonControl));
        }

        /// <summary>Receives an event; the base ignores it.</summary>
        public virtual void OnEvent(Id evtId, int value, Dictionary<string, object?> param) { }

        /// <summary>The id under which this control knows <paramref name="obj"/>; -1 when it does not.</summary>
        public virtual int GetId<T>(T obj) => -1;

        /// <summary>The object known under <paramref name="id"/>; the default of T when none.</summary>
        public virtual T? GetObject<T>(int id) => default;

        /// <summary>Hands the event to the application's receiver.</summary>
        public static void DoEvent(Id evtId, int value, Dictionary<string, object?> param)
        {
            IApplication.instance_?.commonControl_?.OnEvent(evtId, value, param);
        }

        /// <summary>Hands the event with up to three parameters; a pair counts only when its key is not null.</summary>
        public static void DoEvent(Id evtId, int value, string? key1, object? value1,
            string? key2, object? value2, string? key3, object? value3)
        {
            DoEvent(evtId, value, MakeParam(key1, value1, key2, value2, key3, value3));
        }

        internal static Dictionary<string, object?> MakeParam(string? key1, object? value1, string? key2, object? value2,
            string? key3, object? value3)
        {
            var param = new Dictionary<string, object?>();
            if (key1 != null) param[key1] = value1;
            if (key2 != null) param[key2] = value2;
            if (key3 != null) param[key3] = value3;
            return param;
        }

        public static int ToId<T>(T obj)
        {
            CommonControl? control = IApplication.instance_?.commonControl_;
            return control == null ? -1 : control.GetId(obj);
        }

        public static T? FromId<T>(int id)
        {
            CommonControl? control = IApplication.instance_?.commonControl_;
            return control == null ? default : control.GetObject<T>(id);
        }
    }
}
