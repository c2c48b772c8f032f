using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using venmar.engine;

namespace venmar.util
{
    public partial class Canvas
    {
        /// <summary>
        /// The developer's pad in the editor: one controller button per pad key, read from
        /// "hostrel_joystick.ini" in the user's local application-data folder. An empty name is no button.
        /// </summary>
        public static class EditorPad
        {
            public const string FILE_NAME = "hostrel_joystick.ini";

            public static string Up = "", Right = "", Down = "", Left = "";
            public static string A = "", B = "", L = "", R = "";
            public static string Num0 = "", Num1 = "", Num2 = "", Num3 = "", Num4 = "";
            public static string Num5 = "", Num6 = "", Num7 = "", Num8 = "", Num9 = "";
            public static string Mode = "";

            // The buttons held at the last sample, for the down and up edges.
            private static readonly HashSet<string> held_ = new HashSet<string>(StringComparer.Ordinal);
            private static readonly HashSet<string> wasHeld_ = new HashSet<string>(StringComparer.Ordinal);

            /// <summary>The file's path: the local application-data folder and the file name.</summary>
            public static string FilePath()
                => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FILE_NAME);

            /// <summary>Reads the pad file when it exists; a file that cannot be read leaves the pad as it was.</summary>
            public static void Load(string path)
            {
                try
                {
                    if (File.Exists(path)) Parse(File.ReadAllText(path));
                }
                catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
                {
                    Log.Info("EditorPad: " + path, e);
                }
            }

            /// <summary>
            /// Lines "key = value"; lines without both parts or with an empty value are skipped. A number n
            /// names the platform button n − 1 (0 names none); anything else is taken as the button's name.
            /// </summary>
            public static void Parse(string text)
            {
                foreach (string raw in text.Split('\n'))
                {
                    string[] parts = raw.Split('=');
                    if (parts.Length < 2) continue;
                    string key = parts[0].Trim(), value = parts[1].Trim();
                    if (value.Length == 0) continue;
                    if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                    {
                        if (n == 0) continue;
                        value = (n - 1).ToString(CultureInfo.InvariantCulture);
                    }
                    Set(key, value);
                }
            }

            private static void Set(string key, string value)
            {
                switch (key)
                {
                    case "Up": Up = value; break;
                    case "Right": Right = value; break;
                    case "Down": Down = value; break;
                    case "Left": Left = value; break;
                    case "A": A = value; break;
                    case "B": B = value; break;
                    case "L": L = value; break;
                    case "R": R = value; break;
                    case "Num0": Num0 = value; break;
                    case "Num1": Num1 = value; break;
                    case "Num2": Num2 = value; break;
                    case "Num3": Num3 = value; break;
                    case "Num4": Num4 = value; break;
                    case "Num5": Num5 = value; break;
                    case "Num6": Num6 = value; break;
                    case "Num7": Num7 = value; break;
                    case "Num8": Num8 = value; break;
                    case "Num9": Num9 = value; break;
                    case "Mode": Mode = value; break;
                }
            }

            /// <summary>Empties every pad key.</summary>
            public static void Clear()
            {
                Up = Right = Down = Left = A = B = L = R = Mode = "";
                Num0 = Num1 = Num2 = Num3 = Num4 = Num5 = Num6 = Num7 = Num8 = Num9 = "";
                held_.Clear();
                wasHeld_.Clear();
            }

            /// <summary>
            /// The platform's button named "joystick button " + name: the desktop's controller knows its
            /// buttons by number only, so any other name is never held.
            /// </summary>
            private static bool Platform(string name)
            {
                if (name.Length == 0) return false;
                return int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
                       && (EngineInput.Gamepad?.GetButton(n) ?? false);
            }

            /// <summary>Samples the pad's buttons once per key latch, for the edges.</summary>
            internal static void Sample()
            {
                wasHeld_.Clear();
                wasHeld_.UnionWith(held_);
                held_.Clear();
                foreach (string name in new[] { Up, Right, Down, Left, A, B, L, R, Num0, Num1, Num2, Num3, Num4,
                                                 Num5, Num6, Num7, Num8, Num9, Mode })
                    if (Platform(name)) held_.Add(name);
            }

            public static bool GetKey(string name) => Platform(name);

            public static bool GetKeyDown(string name) => name.Length > 0 && held_.Contains(name) && !wasHeld_.Contains(name);

            public static bool GetKeyUp(string name) => name.Length > 0 && !held_.Contains(name) && wasHeld_.Contains(name);

            /// <summary>The pad key that stands for the keyboard row whose first code is given; "" for none.</summary>
            internal static string ForRow(int firstCode)
            {
                if (firstCode >= KeyCode.Keypad0 && firstCode <= KeyCode.Keypad9)
                {
                    return (firstCode - KeyCode.Keypad0) switch
                    {
                        0 => Num0, 1 => Num1, 2 => Num2, 3 => Num3, 4 => Num4,
                        5 => Num5, 6 => Num6, 7 => Num7, 8 => Num8, _ => Num9,
                    };
                }
                switch (firstCode)
                {
                    case KeyCode.Backspace: return B;
                    case KeyCode.KeypadEnter: return A;
                    case KeyCode.UpArrow: return Up;
                    case KeyCode.RightArrow: return Right;
                    case KeyCode.DownArrow: return Down;
                    case KeyCode.LeftArrow: return Left;
                    case KeyCode.Z:
                    case KeyCode.LeftShift:
                    case KeyCode.LeftControl:
                        return L;
                    case KeyCode.X:
                    case KeyCode.RightShift:
                    case KeyCode.RightControl:
                        return R;
                    default: return "";
                }
            }
        }
    }
}
