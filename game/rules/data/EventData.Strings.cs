using System;

namespace game.rules.data
{
    // The event string table: texts that talk and event-message lines may name by index after their
    // first operand. The boot does not fill it, so such lines have nothing to name; the content check
    // refuses them.
    public partial class EventData
    {
        public static string[] stringTable_ = Array.Empty<string>();

        /// <summary>Fills the string table with one entry per line of <paramref name="text"/> (line feeds; a carriage return before one is dropped).</summary>
        public static void LoadStringTable(string? text)
        {
            if (string.IsNullOrEmpty(text))
            {
                stringTable_ = Array.Empty<string>();
                return;
            }
            string[] lines = text.Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                lines[i] = lines[i].TrimEnd('\r');
            }
            stringTable_ = lines;
        }
    }
}
