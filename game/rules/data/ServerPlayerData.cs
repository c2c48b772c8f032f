using System;
using System.Globalization;
using System.IO;
using venmar.util;
using game.rules.club;

namespace game.rules.data
{
    /// <summary>
    /// A player of another club as the friend server hands it over: face, role, base abilities, level,
    /// equipped skills and the club's uniform, and for the club's captain also the two halves of the name.
    /// Its record is the one a club sends of its players; the friend server's random club with team data
    /// carries a team of them (<see cref="ReadTeam"/>), which the match displays show on the rival side.
    /// </summary>
    public sealed class ServerPlayerData
    {
        public const int PARAM_BASE_NUM = 6;
        public const int SKILL_EQUIP_NUM = 5;

        /// <summary>Bytes of a record without the names: seven int16 fields, five int16 skills and six int32 abilities.</summary>
        public const int RECORD_BYTES = 2 + 2 + PARAM_BASE_NUM * 4 + 2 + SKILL_EQUIP_NUM * 2 + 2;

        /// <summary>The most players a team of the friend server may carry.</summary>
        public const int TEAM_MAX = 20;

        public int id_;
        public int faceImg_;
        public int role_;
        public int[] param_base_ = new int[PARAM_BASE_NUM];
        public int lv_;
        public int[] skillEquip_ = new int[SKILL_EQUIP_NUM];
        public int originUniform_;
        public string name1_ = "";
        public string name2_ = "";

        public ServerPlayerData(int id)
        {
            id_ = id;
        }

        /// <summary>
        /// Writes the record: the uniform is the current club's selected one, the names follow only for the
        /// captain. The id is not part of it.
        /// </summary>
        public void Serialize(OutputStream os, bool isCaptainData)
        {
            StreamUtil.WriteShort(os, (short)faceImg_);
            StreamUtil.WriteShort(os, (short)role_);
            for (int i = 0; i < PARAM_BASE_NUM; i++)
            {
                StreamUtil.WriteInt(os, param_base_[i]);
            }
            StreamUtil.WriteShort(os, (short)lv_);
            for (int i = 0; i < SKILL_EQUIP_NUM; i++)
            {
                StreamUtil.WriteShort(os, (short)skillEquip_[i]);
            }
            StreamUtil.WriteShort(os, (short)UserData.GetInstance().selectUniform_);
            if (isCaptainData)
            {
                StreamUtil.WriteString(os, name1_);
                StreamUtil.WriteString(os, name2_);
            }
        }

        /// <summary>Reads the record (int16 fields sign-extended); the uniform it carries becomes <see cref="originUniform_"/>.</summary>
        public void Deserialize(InputStream stream, bool isCaptainData)
        {
            faceImg_ = StreamUtil.ReadShort(stream);
            role_ = StreamUtil.ReadShort(stream);
            for (int i = 0; i < PARAM_BASE_NUM; i++)
            {
                param_base_[i] = StreamUtil.ReadInt(stream);
            }
            lv_ = StreamUtil.ReadShort(stream);
            for (int i = 0; i < SKILL_EQUIP_NUM; i++)
            {
                skillEquip_[i] = StreamUtil.ReadShort(stream);
            }
            originUniform_ = StreamUtil.ReadShort(stream);
            if (isCaptainData)
            {
                name1_ = StreamUtil.ReadString(stream) ?? "";
                name2_ = StreamUtil.ReadString(stream) ?? "";
            }
        }

        // ---- a team as the friend server's text -----------------------------------------------------

        /// <summary>
        /// A team as the friend server writes it into a text field: Base64 of an int32 count and that many
        /// records, the first the captain's (with the names). The players get the ids 0, 1, 2 ... in order.
        /// </summary>
        public static string WriteTeam(ServerPlayerData[] players)
        {
            if (players.Length > TEAM_MAX)
            {
                throw new ArgumentException("a team of " + players.Length.ToString(CultureInfo.InvariantCulture) + " players", nameof(players));
            }
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, players.Length);
            for (int i = 0; i < players.Length; i++)
            {
                players[i].Serialize(os, i == 0);
            }
            return Convert.ToBase64String(os.ToByteArray());
        }

        /// <summary>
        /// The team of a text that <see cref="WriteTeam"/> wrote; an empty text is no team. A text that is
        /// not Base64, a count beyond the bytes or <see cref="TEAM_MAX"/>, a short record or bytes left over
        /// raise <see cref="IOException"/>.
        /// </summary>
        public static ServerPlayerData[] ReadTeam(string? text)
        {
            if (string.IsNullOrWhiteSpace(text))
            {
                return Array.Empty<ServerPlayerData>();
            }
            byte[] bytes;
            try
            {
                bytes = Convert.FromBase64String(text.Trim());
            }
            catch (FormatException e)
            {
                throw new IOException("the team is not Base64", e);
            }
            using ByteArrayInputStream s = new ByteArrayInputStream(bytes);
            int n = StreamUtil.ReadInt(s);
            if (n < 0 || n > TEAM_MAX || (long)n * RECORD_BYTES > bytes.Length - 4)
            {
                throw new IOException("a team of " + n.ToString(CultureInfo.InvariantCulture) + " players in " + bytes.Length.ToString(CultureInfo.InvariantCulture) + " bytes");
            }
            ServerPlayerData[] players = new ServerPlayerData[n];
            for (int i = 0; i < n; i++)
            {
                players[i] = new ServerPlayerData(i);
                players[i].Deserialize(s, i == 0);
            }
            if (s.Available() > 0)
            {
                throw new IOException("bytes left after the team");
            }
            return players;
        }
    }
}
