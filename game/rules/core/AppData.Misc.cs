using System;
using System.Collections.Generic;
using System.Threading;
using venmar.util;

namespace game.rules.core
{
    // The hub's other services: the network error text, news, menu removal, the memory pause and the
    // events list turned into an array by id.
    public partial class AppData
    {
        public const string HTTP_ERROR_TEXT = "通信を許可し電波状況<br>を確認して下さい test";
        public const string NEWS_TITLE = "開幕ﾊﾞｽｹｯﾄﾎﾞｰﾙ通信";
        public const string NEWS_PUBLISHED = "<0><br>が発行されました";

        /// <summary>The calling thread's last network error text, else the default advice to check the connection.</summary>
        public static string GetHttpErrorText()
        {
            string text = Http.GetErrorText();
            return string.IsNullOrEmpty(text) ? Language.LT(HTTP_ERROR_TEXT, (string?)null) ?? HTTP_ERROR_TEXT : text;
        }


        /// <summary>One request with <paramref name="data"/> as its body; the reply is dropped, failures go to the caller.</summary>
        public static void Post(string url, string file, int index, string date, byte[]? data)
        {
            Http.Connect(url + "&file=" + file + "&index=" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "&date=(" + date + ")", data, false);
        }


        /// <summary>Asks for a collection, yields, and waits 100 ms (an interruption ends the wait early).</summary>
        public static void Gc()
        {
            JSystem.Gc();
            Thread.Yield();
            try
            {
                Thread.Sleep(100);
            }
            catch (ThreadInterruptedException)
            {
                // The pause is only a courtesy to the collector.
            }
        }

        /// <summary>
        /// For the events kind: a new array as long as the largest id plus 1 (1 for an empty list or ids of 0
        /// or less) with every record at its id (of two with one id the later wins); none for other kinds.
        /// </summary>
        public static T?[]? AdjustDataList<T>(IEnumerable<T>? list, int kind, Func<T, int> idOf) where T : class
        {
            if (kind != DATA_EVENT)
            {
                return null;
            }
            int max = 0;
            if (list != null)
            {
                foreach (T record in list)
                {
                    if (record != null)
                    {
                        max = Math.Max(max, idOf(record));
                    }
                }
            }
            T?[] table = new T?[max + 1];
            if (list != null)
            {
                foreach (T record in list)
                {
                    if (record != null)
                    {
                        // A negative id is outside the table: an error of the data.
                        table[idOf(record)] = record;
                    }
                }
            }
            return table;
        }
    }
}
