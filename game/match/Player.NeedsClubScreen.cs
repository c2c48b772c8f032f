using System.Globalization;

namespace game
{
    // What the club screen needs of a grounds character before the character actor is built.
    public partial class Player
    {
        // Missing: the actor's full dump (names, group and follow positions); until then the queue size,
        // the id and each queued command go to the debug log.
        public void Logout_script()
        {
            Lib.Log("script " + script_.Size().ToString(CultureInfo.InvariantCulture)
                + " pId " + pId_.ToString(CultureInfo.InvariantCulture));
            for (int i = 0; i < script_.Size(); i++)
            {
                int[] cmd = script_.ElementAt(i);
                Lib.Log(string.Join(", ", System.Array.ConvertAll(cmd, v => v.ToString(CultureInfo.InvariantCulture))));
            }
        }
    }
}
