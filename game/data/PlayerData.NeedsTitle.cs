using System;

namespace game
{
    // Placeholder: what the title screen reads and sets of the player records before they are built.
    public partial class PlayerData
    {
        public const int FLG_HERO = 64;
        public const int FLG_TITLEANIME = 256;

        // Missing: the player's face row, read from its table row.
        public int faceImgDataId_;

        // Missing: the player's first name.
        public void SetName1(string text)
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: the player's second name.
        public void SetName2(string text)
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: the face row the player shows (a special character's headdress included).
        public int Get_faceImgDataId()
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: the player's shoes picture (-1 none).
        public int Get_shoesImgId()
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: the player's wrist-band picture.
        public int Get_handImgId()
        {
            throw new NotImplementedException("player records: not built yet");
        }
    }
}
