using System.Collections.Generic;
using game.rules.core;
using game.rules.data;

namespace game.kit
{
    /// <summary>
    /// The full names a list draws every frame, each joined once and joined again only when a part of the
    /// name or the way parts are joined changes (a rename, another language): the same text as
    /// <see cref="PlayerData.Get_fullName"/>, without a new string a row and a frame. A list keeps one for as
    /// long as it shows.
    /// </summary>
    public sealed class FullNames
    {
        // More players than any list shows at once: past it the names are joined afresh.
        private const int KEPT = 64;

        private sealed class Entry
        {
            public PlayerData Player = null!;
            public string First = "", Second = "", Full = "";
            public bool Joined;
        }

        private readonly List<Entry> entries_ = new List<Entry>();

        /// <summary>The full name of <paramref name="p"/> as it is now.</summary>
        public string Of(PlayerData p)
        {
            string first = p.GetName1(), second = p.GetName2();
            bool joined = AppData.IsJapaneseStyle();
            Entry? e = Find(p);
            if (e == null)
            {
                if (entries_.Count >= KEPT)
                {
                    entries_.Clear();
                }
                e = new Entry { Player = p };
                entries_.Add(e);
            }
            else if (ReferenceEquals(e.First, first) && ReferenceEquals(e.Second, second) && e.Joined == joined)
            {
                return e.Full;
            }
            e.First = first;
            e.Second = second;
            e.Joined = joined;
            e.Full = p.Get_fullName();
            return e.Full;
        }

        private Entry? Find(PlayerData p)
        {
            for (int i = 0; i < entries_.Count; i++)
            {
                if (ReferenceEquals(entries_[i].Player, p))
                {
                    return entries_[i];
                }
            }
            return null;
        }
    }
}
