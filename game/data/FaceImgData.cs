using System;

namespace game
{
    // Placeholder: the face picture records are not built yet; only the members the other tables call exist.
    public partial class FaceImgData : BaseData
    {
        // Missing: reading a row of the face picture records (columns, live state, save layout).
        public FaceImgData(string row)
        {
            throw new NotImplementedException("face picture records: not built yet");
        }

        // Missing: the age class of the face (1 child).
        public bool Is_ageChild()
        {
            throw new NotImplementedException("face picture records: not built yet");
        }

        // Missing: the class-wide lists of the special-league faces.
        public static void Setting()
        {
            throw new NotImplementedException("face picture records: not built yet");
        }
    }
}
