namespace game.rules.club
{
    // The special talk characters the boot reads from "talk_specialChara.txt" for the talk windows.
    public partial class UserData
    {
        // By line of the file: the character id, the name and the portrait index.
        public static int[] TALK_SCHARA_ID = System.Array.Empty<int>();
        public static string[] TALK_SCHARA_NAME = System.Array.Empty<string>();
        public static int[] TALK_SCHARA_IMGINDEX = System.Array.Empty<int>();
    }
}
