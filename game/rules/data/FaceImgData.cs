using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>A face picture ("faceImgData.txt"): file, picture index, gender, age and the special-league places.</summary>
    public partial class FaceImgData : BaseData
    {
        public const int SPPROCTYPE_SP_HEADOFFPOS = 1;
        public const int SPPROCTYPE_INIT_PG = 2;
        public const int SPPROCTYPE_INIT_SG = 4;
        public const int SPPROCTYPE_INIT_SF = 8;
        public const int SPPROCTYPE_INIT_PF = 16;
        public const int SPPROCTYPE_INIT_C = 32;
        public const int SPPROCTYPE_INIT_CAPTAIN = 64;

        public const int GENDER_MAN = 0;
        public const int GENDER_WOMAN = 1;

        public const int FLAG_PASSER = 2;
        public const int FLAG_PLAYER_FACE = 4;
        public const int FLAG_GUEST_FACE = 8;
        public const int FLAG_NEWGAME_SELECTABLE = 16;

        /// <summary>Pictures of the special characters 0 to 6.</summary>
        private static readonly int[] SPECIAL_CHARA_IMG = { 20, 21, 23, 24, 22, 25, 26 };

        /// <summary>The faces of the first special league's team, by their place; filled by Setting.</summary>
        public static Vector<FaceImgData> data_venmarLeagueDataList = new Vector<FaceImgData>();

        /// <summary>The faces of the second special league's team, by their place; filled by Setting.</summary>
        public static Vector<FaceImgData> data_tovrikLeagueDataList = new Vector<FaceImgData>();

        public string fileName_ = "";
        public int spProcType_;
        public int img_;
        public int gender_;
        /// <summary>0 adult, 1 child.</summary>
        public int age_;
        public int generation_;
        /// <summary>Special character 0 to 6; -1 an ordinary face.</summary>
        public int spCharaId_;
        public int venmarLeagueIndex;
        public int tovrikLeagueIndex;

        public FaceImgData(string row)
        {
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            fileName_ = r.Text(1);
            spProcType_ = r.Int(2);
            img_ = r.Int(3);
            gender_ = r.Int(4);
            age_ = r.Int(5);
            generation_ = r.Int(6);
            spCharaId_ = r.Int(7);
            venmarLeagueIndex = r.Int(8);
            tovrikLeagueIndex = r.Int(9);
            flag_ = r.Int(10);
        }

        /// <summary>Fills the two special-league lists from the face table of the hub.</summary>
        public static void Setting()
        {
            Setting(AppData.GetInstance().faceImgData_);
        }

        /// <summary>Fills the two special-league lists: the faces with a place, in id order, then sorted by the place.</summary>
        public static void Setting(FaceImgData[] table)
        {
            data_venmarLeagueDataList = SortedByPlace(table, true);
            data_tovrikLeagueDataList = SortedByPlace(table, false);
        }

        private static Vector<FaceImgData> SortedByPlace(FaceImgData[] table, bool venmar)
        {
            Vector<FaceImgData> list = new Vector<FaceImgData>();
            foreach (FaceImgData face in table)
            {
                if (face.PlaceIn(venmar) != -1)
                {
                    list.Add(face);
                }
            }
            int size = list.Size();
            for (int i = 0; i < size - 1; i++)
            {
                for (int j = size - 1; j > i; j--)
                {
                    FaceImgData a = list.Get(i);
                    FaceImgData b = list.Get(j);
                    if (b.PlaceIn(venmar) < a.PlaceIn(venmar))
                    {
                        list.Set(b, i);
                        list.Set(a, j);
                    }
                }
            }
            return list;
        }

        private int PlaceIn(bool venmar) => venmar ? venmarLeagueIndex : tovrikLeagueIndex;

        public bool Is_ageAdult() => age_ == 0;

        public bool Is_ageChild() => age_ == 1;

        public bool Is_genderMan() => gender_ == GENDER_MAN;

        public bool Is_genderWoMan() => gender_ == GENDER_WOMAN;

        public bool Is_specialChara() => spCharaId_ != -1;

        /// <summary>The picture of a special character (0 to 6); 0 for any other face.</summary>
        public int Get_specialCharaImgId()
        {
            return spCharaId_ >= 0 && spCharaId_ < SPECIAL_CHARA_IMG.Length ? SPECIAL_CHARA_IMG[spCharaId_] : 0;
        }

        public bool IsSpProc(int bit) => (spProcType_ & bit) != 0;

        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
        }

        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
        }
    }
}
