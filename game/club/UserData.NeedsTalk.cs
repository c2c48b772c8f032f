using System;

namespace game
{
    // Placeholder: the special talk characters of "talk_specialChara.txt" (speaker type 4 of the talk
    // window), before the boot that reads them is built.
    public partial class UserData
    {
        // The sponsor-character picture of each special talk character; the boot fills it.
        public static int[] TALK_SCHARA_IMGINDEX = Array.Empty<int>();

        // The name each special talk character is shown with; the boot fills it.
        public static string[] TALK_SCHARA_NAME = Array.Empty<string>();
    }
}
