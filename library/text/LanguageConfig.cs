/*
 * Parses the language settings into a list of entries and answers, for one language code, which
 * priority and flags it gets. Load walks the decoded text line by line, tracking the current
 * section and entry, and throws on a bad line in a section that applies. GetLanguageSettings then
 * fills gaps in a fixed order: the entry, the global flag, the defaults of the build mode, and
 * last 0 and None. Its answers go into a cache shared by the instances, so an answer given before
 * a Load or a change of enable_ is returned until ClearSettingCache is called.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.RegularExpressions;

namespace venmar.util
{
    /// <summary>
    /// The language settings of the product ("config.inf" in "language.dat"): for every language code its
    /// place in the language list and whether the player may switch to it, make packs for it, or never sees it.
    /// Where the file says nothing, the build's language mode decides.
    /// </summary>
    public sealed partial class LanguageConfig
    {
        [Flags]
        public enum Flag
        {
            None = 0,
            Switch = 1,
            Create = 2,
            Disable = 4,
            /// <summary>
            /// Marks a flag that was not given, unlike None, which is a real answer. It has the low
            /// eight bits set, so Check would report Switch, Create and Disable alike; compare with
            /// == before testing or combining bits.
            /// </summary>
            Empty = 255,
        }

        /// <summary>How one language is offered.</summary>
        public sealed class Settings
        {
            public string code_;
            /// <summary>
            /// -1 means not given; a higher position in the file adds to the value at the end of
            /// Load.
            /// </summary>
            public int priority_;
            public Flag flag_;

            public Settings(string code, int priority, Flag flag)
            {
                code_ = (code ?? "").Trim().ToLowerInvariant();
                priority_ = priority;
                flag_ = flag;
            }

            /// <summary>
            /// Lets the look-up fill in missing values without changing the entry in settings_.
            /// </summary>
            public Settings(Settings copy)
            {
                code_ = copy.code_;
                priority_ = copy.priority_;
                flag_ = copy.flag_;
            }

            /// <summary>True when the settings carry any of the given bits.</summary>
            public bool Check(Flag flag) => (flag_ & flag) != 0;
        }

        private enum Section { None, Config, Global, Language }

        private const string LOAD_ERROR = "Failed to load language setting.\r\n";

        [GeneratedRegex(@"\[\s*config\s*\]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
        private static partial Regex ConfigHeader { get; }
        /// <summary>
        /// The suffix group stays unmatched for a plain header; one optional character may stand
        /// before it, as in "[global settings:en]".
        /// </summary>
        [GeneratedRegex(@"\[\s*global\s*settings\s*.?(ja|en|mu)?\s*\]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
        private static partial Regex GlobalHeader { get; }
        [GeneratedRegex(@"\[\s*language\s*settings\s*.?(ja|en|mu)?\s*\]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
        private static partial Regex LanguageHeader { get; }
        /// <summary>
        /// Not anchored: the key is the run of letters and digits directly before the "=", and the
        /// value is the rest of the line.
        /// </summary>
        [GeneratedRegex(@"([a-zA-Z0-9]+)\s*=\s*(.*)", RegexOptions.CultureInvariant)]
        private static partial Regex KeyValue { get; }

        public int version_;
        public Flag flag_ = Flag.Empty;
        public List<Settings> settings_ = new List<Settings>();
        public bool switchable_;
        public bool creatable_;
        /// <summary>
        /// Read by Defaults: when off, the build defaults leave one language without Disable.
        /// </summary>
        public bool enable_;

        /// <summary>
        /// Keyed by the code exactly as the caller passed it, so "EN" and "en" are separate entries
        /// with equal content.
        /// </summary>
        private static readonly Dictionary<string, Settings> settingCache_ = new Dictionary<string, Settings>();

        /// <summary>Forgets the looked-up settings (the language state changed).</summary>
        public static void ClearSettingCache()
        {
            lock (settingCache_) settingCache_.Clear();
        }

        /// <summary>Reads the settings file; null does nothing, a line that cannot be read is an error.</summary>
        public void Load(byte[]? src)
        {
            if (src == null) return;
            // The old entries and global flag are dropped before parsing, so they are gone even
            // when a bad line throws; version_ keeps its value unless a config section sets it.
            settings_ = new List<Settings>();
            flag_ = Flag.Empty;
            // Any mode other than 0 and 1, including -1, reads the "mu" sections.
            string mode = Config.LANGUAGE == 0 ? "ja" : Config.LANGUAGE == 1 ? "en" : "mu";
            Section section = Section.None;
            bool applies = false;
            bool globalApplied = false, languageApplied = false;
            Settings? current = null;
            int number = 0;
            foreach (string raw in StringUtil.GetString(src).Split('\n'))
            {
                string line = raw.Trim();
                if (line.Length == 0) continue;
                // Counts non-blank lines, comments included, so the number in an error message is
                // not raised by blank lines.
                number++;
                // Must come before the header tests, which match anywhere in a line and would take
                // "; [config]" for a header.
                if (line.StartsWith(";", StringComparison.Ordinal)) continue;
                Match m;
                if (ConfigHeader.IsMatch(line))
                {
                    section = Section.Config;
                    // Has no build suffix, so it applies in every mode, even after a skipped
                    // section has left this false.
                    applies = true;
                    continue;
                }
                if ((m = GlobalHeader.Match(line)).Success)
                {
                    section = Section.Global;
                    applies = HeaderApplies(m, mode, ref globalApplied);
                    continue;
                }
                if ((m = LanguageHeader.Match(line)).Success)
                {
                    section = Section.Language;
                    applies = HeaderApplies(m, mode, ref languageApplied);
                    continue;
                }
                // Lines before the first header or in a section for another build are not parsed
                // at all, so they cannot raise an error.
                if (section == Section.None || !applies) continue;
                m = KeyValue.Match(line);
                if (!m.Success) throw Bad(number, line);
                string key = m.Groups[1].Value.ToLowerInvariant();
                string value = m.Groups[2].Value.Trim();
                switch (section)
                {
                    case Section.Config:
                        if (key == "version")
                        {
                            if (!TryReadInt(value, out int v)) throw Bad(number, line);
                            version_ = v;
                        }
                        break;
                    case Section.Global:
                        if (key == "flag")
                        {
                            if (!TryReadFlag(value, out Flag f)) throw Bad(number, line);
                            flag_ = f;
                        }
                        break;
                    case Section.Language:
                        if (key == "code")
                        {
                            bool disabled = value.Contains('!');
                            // A "!" in the code, as in "!fr", disables the language; otherwise the
                            // flag stays open for a later "flag" line or the defaults.
                            current = new Settings(value.Replace("!", "", StringComparison.Ordinal), -1, disabled ? Flag.Disable : Flag.Empty);
                            settings_.Add(current);
                        }
                        else if (key == "priority")
                        {
                            if (current == null || !TryReadInt(value, out int p)) throw Bad(number, line);
                            // The factor leaves room for the position added after the loop, so
                            // position decides between equal priorities in lists of up to 100
                            // entries.
                            current.priority_ = p * 100;
                        }
                        else if (key == "flag")
                        {
                            if (current == null || !TryReadFlag(value, out Flag f)) throw Bad(number, line);
                            // The first flag replaces Empty, because OR-ing into 255 would change
                            // nothing. Later ones add up: "!fr" followed by "flag = switch" gives
                            // Disable and Switch, 4 | 1 = 5.
                            current.flag_ = current.flag_ == Flag.Empty ? f : current.flag_ | f;
                        }
                        break;
                }
            }
            int n = settings_.Count;
            // Earlier entries rank higher. Of three entries, a first one with priority 2 ends at
            // 200 + 3 = 203; without any priority the three end at -1 + 3, -1 + 2 and -1 + 1, that
            // is 2, 1 and 0, and no longer read as not given.
            for (int i = 0; i < n; i++) settings_[i].priority_ += n - i;
        }

        // A header with the build's suffix applies; one without applies when none of its kind did before.
        private static bool HeaderApplies(Match m, string mode, ref bool applied)
        {
            Group suffix = m.Groups[1];
            // In an "en" build, a plain section followed by an "en" one is read together with it,
            // while a plain section after the "en" one is skipped.
            bool applies = suffix.Success ? suffix.Value.ToLowerInvariant() == mode : !applied;
            if (applies) applied = true;
            return applies;
        }

        private static InvalidDataException Bad(int number, string line)
        {
            return new InvalidDataException(LOAD_ERROR + number.ToString(CultureInfo.InvariantCulture) + ":" + line.Replace('\t', ' '));
        }

        /// <summary>An integer; an empty value reads as -1.</summary>
        public static bool TryReadInt(string value, out int v)
        {
            v = -1;
            string t = value.Trim();
            if (t.Length == 0) return true;
            return int.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);
        }

        /// <summary>Flag words joined by "|"; an empty value reads as <see cref="Flag.Empty"/>.</summary>
        public static bool TryReadFlag(string value, out Flag v)
        {
            v = Flag.Empty;
            if (value.Trim().Length == 0) return true;
            Flag result = Flag.None;
            foreach (string word in value.Split('|'))
            {
                switch (word.Trim().ToLowerInvariant())
                {
                    case "switch": result |= Flag.Switch; break;
                    case "create": result |= Flag.Create; break;
                    case "disable": result |= Flag.Disable; break;
                    // An unknown word fails the whole value, and so does an empty one, as in
                    // "switch|"; v is then still Empty.
                    default: return false;
                }
            }
            v = result;
            return true;
        }

        /// <summary>The settings of a language code, never null.</summary>
        public Settings GetLanguageSettings(string code)
        {
            lock (settingCache_)
            {
                // The cached object itself is handed out, so a caller that changes it changes
                // later answers too.
                if (settingCache_.TryGetValue(code, out Settings? cached)) return cached;
            }
            string c = code.Trim().ToLowerInvariant();
            int dash = c.IndexOf('-');
            string b = dash >= 0 ? c.Substring(0, dash) : c;
            Settings? found = null;
            foreach (Settings s in settings_) if (s.code_ == c) found = s;
            // The full code wins over its base: "zh-tw" falls back to "zh" only when it has no
            // entry of its own, and the result then carries the code "zh". Among duplicates the
            // last entry wins.
            if (found == null) foreach (Settings s in settings_) if (s.code_ == b) found = s;
            Settings result = found != null ? new Settings(found) : new Settings(c, -1, Flag.Empty);
            if (result.flag_ == Flag.Empty) result.flag_ = flag_;

            Defaults(b, out int priority, out Flag flag);
            if (result.priority_ == -1 && priority != -1) result.priority_ = priority;
            if (result.flag_ == Flag.Empty && flag != Flag.Empty) result.flag_ = flag;
            if (result.priority_ == -1) result.priority_ = 0;
            // Reached when neither file nor build mode gave a flag; with it, no result leaves here
            // with Empty.
            if (result.flag_ == Flag.Empty) result.flag_ = Flag.None;
            lock (settingCache_) settingCache_[code] = result;
            return result;
        }

        // The build mode's answer for a language; -1 and Empty where it has none.
        private void Defaults(string b, out int priority, out Flag flag)
        {
            const Flag both = Flag.Switch | Flag.Create;
            priority = -1;
            flag = Flag.Empty;
            int mode = Config.LANGUAGE;
            // Japanese only: this case must precede the -1 case below, which would otherwise also
            // take builds with English turned off.
            if (mode == 0 || (mode == -1 && !Config.LANG_EN_ENABLE))
            {
                priority = enable_ && b == "ja" ? 200 : 0;
                flag = b == "ja" ? Flag.None : Flag.Disable;
            }
            else if (mode == 1)
            {
                if (enable_)
                {
                    priority = b == "en" ? 200 : b == "ja" ? 100 : 0;
                    flag = both;
                }
                else
                {
                    priority = 0;
                    flag = b == "en" ? Flag.None : Flag.Disable;
                }
            }
            else if (mode == -1)
            {
                if (enable_)
                {
                    // The language in use gets 200 and the other of the two 100, so the current
                    // one ranks first by default.
                    if (b == "en") priority = Language.English() ? 200 : 100;
                    else if (b == "ja") priority = Language.Japanese() ? 200 : 100;
                    else priority = 0;
                    flag = both;
                }
                else if ((b == "en" && Language.English()) || (b == "ja" && Language.Japanese()))
                {
                    priority = 200;
                    flag = Flag.None;
                }
                else
                {
                    priority = 0;
                    flag = Flag.Disable;
                }
            }
        }
    }
}
