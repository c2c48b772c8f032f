using System;
using System.Globalization;
using System.Linq;
using System.Runtime.CompilerServices;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.data
{
    /// <summary>Empties the hub's tables and the club state's fields the records read, and empties them again afterwards.</summary>
    public sealed class HubScope : IDisposable
    {
        public readonly AppData App = AppData.GetInstance();
        public readonly UserData User = UserData.GetInstance();
        public readonly GameManager Match = GameManager.GetInstance();

        public HubScope()
        {
            Clear();
        }

        public void Dispose()
        {
            Clear();
        }

        private void Clear()
        {
            DataFixture.Reset();
            App.oldTeamWarP_ = 0;
            App.difTeamWarP_ = 0;
            User.selectQmId_ = 0;
            User.battleQmIndex_ = 0;
            User.userTeamRank_ = 0;
            User.paramI_[UserData.PARAMI_MENUOPENFLAG] = 0;
            Match.teamId_ = new int[2];
            Match.score_ = new int[2];
        }

        /// <summary>A player record with no row behind it (the player records are not built yet): only its fields.</summary>
        public static PlayerData Player(int id)
        {
            PlayerData p = (PlayerData)RuntimeHelpers.GetUninitializedObject(typeof(PlayerData));
            p.id_ = id;
            p.dismissalDay_ = -1;
            p.workValue_ = -1;
            p.trainingCategoryActNum_ = new int[PlayerData.TRAINING_CATEGORY_MAX];
            return p;
        }
    }

    public static class Cells
    {
        /// <summary>A table row: the cells joined by TAB, numbers in the invariant culture.</summary>
        public static string Row(params object[] cells)
        {
            return string.Join("\t", cells.Select(c => Convert.ToString(c, CultureInfo.InvariantCulture)));
        }

        /// <summary>The bytes a row's Serialize writes.</summary>
        public static byte[] Save(BaseData row)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            row.Serialize(os);
            return os.ToByteArray();
        }

        /// <summary>Reads bytes into a row with its Deserialize and checks that every byte was read.</summary>
        public static void Load(BaseData row, byte[] bytes)
        {
            using ByteArrayInputStream stream = new ByteArrayInputStream(bytes);
            row.Deserialize(stream);
            Assert.Equal(0, stream.Available());
        }

        /// <summary>Reads bytes into a row with its Deserialize, however many it reads.</summary>
        public static void LoadPart(BaseData row, byte[] bytes)
        {
            using ByteArrayInputStream stream = new ByteArrayInputStream(bytes);
            row.Deserialize(stream);
        }
    }
}
