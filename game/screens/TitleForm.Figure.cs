using System;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.view;

namespace game.screens
{
    // The parade's figures. A walker is drawn as the game draws a club member in a window: layered from the
    // character sets (hands, head, body, shoes) by its layout row of "charaSebData" (walk set 0, facing 1
    // or 2), in the parade's uniform with the player's face, shoes and wrist bands. While the character sets
    // or the tables are not loaded, the title's own stand-in members walk instead.
    public partial class TitleForm
    {
        /// <summary>The ground shadow: sprite 26 with image 26 of the match-common set, frame 0.</summary>
        public const int RESBASKETCOM_SEB_SHADOW = 26;

        /// <summary>Stand-in members: 16 x 24 cells, one look per row, four frames facing right then four facing left.</summary>
        public const int STANDIN_W = 16;
        public const int STANDIN_H = 24;
        public const int STANDIN_LOOKS = 6;

        private static readonly int SHADOW = unchecked((int)0x40202838);

        // One picture slot for drawing a part sprite with the picture the figure chooses.
        private readonly Image?[] partImage_ = new Image?[1];
        // Faces a walker without a player record may wear: the player faces that are not special characters.
        private int[] standInFaces_ = Array.Empty<int>();

        /// <summary>A figure's ground shadow under (x, y).</summary>
        public void DrawShadow(Graphics g, int x, int y)
        {
            ResourceManager? com = AppData.GetInstance().resBasketCom_;
            if (com != null && RESBASKETCOM_SEB_SHADOW < com.seb.Length && com.seb[RESBASKETCOM_SEB_SHADOW] != null
                && com.GetImage(RESBASKETCOM_SEB_SHADOW) != null)
            {
                AppData.GetInstance().DrawSeb_basketCom(g, x, y + 2, RESBASKETCOM_SEB_SHADOW, 0);
                return;
            }
            g.SetColor(SHADOW);
            g.FillRoundRect(x - 6, y + 1, 12, 4, 2);
        }

        /// <summary>
        /// One club member of the parade at (x, y) (the feet just above it): the layered figure of player
        /// <paramref name="playerDataId"/> in <paramref name="uniform"/>, animation set <paramref name="seb"/>,
        /// frame <paramref name="sebF"/>, facing <paramref name="direct"/>; a stand-in when the figure cannot be made.
        /// </summary>
        public void DrawWalker(Graphics g, int x, int y, int playerDataId, int uniform, int seb, int sebF, int direct)
        {
            if (!DrawFigure(g, x, y, playerDataId, uniform, seb, sebF, direct))
            {
                DrawStandIn(g, x, y, playerDataId, sebF, direct);
            }
        }

        // The face row, shoes and wrist bands of a walker: the player's own when its record is loaded, else a
        // look of its row number from the player faces.
        private bool WalkerLook(AppData hub, int playerDataId, out int face, out int shoes, out int hand)
        {
            PlayerData?[] players = hub.playerData_;
            if (playerDataId >= 0 && playerDataId < players.Length && players[playerDataId] is PlayerData p)
            {
                face = p.Get_faceImgDataId();
                shoes = p.Get_shoesImgId();
                hand = p.Get_handImgId();
                return true;
            }
            if (standInFaces_.Length == 0)
            {
                standInFaces_ = StandInFaces(hub.faceImgData_);
            }
            int n = Math.Abs(playerDataId);
            face = standInFaces_.Length > 0 ? standInFaces_[n % standInFaces_.Length] : -1;
            shoes = n % 5;
            hand = n % 4;
            return face >= 0;
        }

        private static int[] StandInFaces(FaceImgData[] faces)
        {
            Vector<int> ids = new Vector<int>();
            foreach (FaceImgData f in faces)
            {
                if (f != null && f.Check(FaceImgData.FLAG_PLAYER_FACE) && !f.Is_specialChara()) ids.Add(f.id_);
            }
            int[] a = new int[ids.Size()];
            for (int i = 0; i < a.Length; i++) a[i] = ids.Get(i);
            return a;
        }

        // The layered figure; false when a table, a set or the body's picture is missing.
        private bool DrawFigure(Graphics g, int x, int y, int playerDataId, int uniform, int seb, int sebF, int direct)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? bodies = hub.resBasketPlayerBody_, faces = hub.resBasketPlayerFace_;
            ResourceManager? hands = hub.resBasketPlayerHand_, shoesSet = hub.resBasketPlayerShoes_;
            int rowId = seb * 4 + direct;
            if (bodies == null || faces == null || rowId < 0 || rowId >= hub.charaSebData_.Length || hub.charaSebData_[rowId] == null)
            {
                return false;
            }
            CharaSebData row = hub.charaSebData_[rowId];
            if (!WalkerLook(hub, playerDataId, out int faceId, out int shoes, out int hand)
                || faceId < 0 || faceId >= hub.faceImgData_.Length || hub.faceImgData_[faceId] == null || row.sebId_.Length < 5)
            {
                return false;
            }
            FaceImgData face = hub.faceImgData_[faceId];
            int body = uniform;
            if (face.Is_specialChara())
            {
                body = face.Get_specialCharaImgId();
                hand = body;
            }
            else if (face.Is_ageChild() && uniform < 20)
            {
                body += 100;
                hand += 100;
            }
            if (bodies.GetImage(body) == null || faces.GetImage(face.img_) == null)
            {
                return false;
            }
            int headPart = face.Is_ageAdult() && !face.IsSpProc(FaceImgData.SPPROCTYPE_SP_HEADOFFPOS)
                ? CharaSebData.CHARADRAWPARTSID_01_FACE : CharaSebData.CHARADRAWPARTSID_02_FACE_CHILD;
            int[] order = row.food_drawOreder_.Length > 0 ? row.food_drawOreder_ : CharaSebData.DEFALUT_DRAW_ORDER;
            int px = x, py = y + 4;
            foreach (int code in order)
            {
                switch (code)
                {
                    case CharaSebData.CHARADRAWPARTSID_00_HAND:
                        DrawPart(g, hands, row.sebId_[0], hand, sebF, px, py, Offset(row, 0, sebF));
                        break;
                    case CharaSebData.CHARADRAWPARTSID_01_FACE:
                    case CharaSebData.CHARADRAWPARTSID_02_FACE_CHILD:
                        DrawPart(g, faces, row.sebId_[1], face.img_, direct, px, py, Offset(row, headPart, sebF));
                        break;
                    case CharaSebData.CHARADRAWPARTSID_03_BODY:
                        DrawPart(g, bodies, row.sebId_[3], body, sebF, px, py, Offset(row, 3, sebF));
                        break;
                    case CharaSebData.CHARADRAWPARTSID_04_SHOES:
                        if (shoes >= 0) DrawPart(g, shoesSet, row.sebId_[4], shoes, sebF, px, py, Offset(row, 4, sebF));
                        break;
                }
            }
            return true;
        }

        private static (int X, int Y) Offset(CharaSebData row, int part, int frame)
        {
            int[][]? offsets = part < row.offset_.Length ? row.offset_[part] : null;
            if (offsets == null || offsets.Length == 0) return (0, 0);
            int[] o = offsets[Math.Clamp(frame, 0, offsets.Length - 1)];
            return o.Length >= 2 ? (o[0], o[1]) : (0, 0);
        }

        // One part: frame <frame> of sprite <anim> of <set>, drawn with picture <image> of that set.
        private void DrawPart(Graphics g, ResourceManager? set, int anim, int image, int frame, int x, int y, (int X, int Y) offset)
        {
            if (set == null || anim < 0 || anim >= set.seb.Length || set.seb[anim] is not Seb seb)
            {
                return;
            }
            Image? picture = set.GetImage(image);
            if (picture == null)
            {
                return;
            }
            int max = seb.GetMaxFrame();
            int f = max > 0 ? ((frame % max) + max) % max : 0;
            int[]? sprite = seb.GetSprite(f, 0);
            int tex = sprite != null ? sprite[Seb.SP_TEX_ID] : 0;
            Image?[] images = partImage_;
            if (tex > 0)
            {
                images = new Image?[tex + 1];
            }
            if (tex >= 0)
            {
                images[tex] = picture;
            }
            seb.DrawFrame(g, x + offset.X, y + offset.Y, images, f, -1);
            partImage_[0] = null;
        }

        // A stand-in member of the title set: a look by row number, walking frame 0 to 3, facing right or left.
        private void DrawStandIn(Graphics g, int x, int y, int playerDataId, int sebF, int direct)
        {
            Image? sheet = resTitle_?.GetImage(RESTITLE_IMG_PARADE);
            if (sheet == null)
            {
                return;
            }
            int look = Math.Abs(playerDataId) % STANDIN_LOOKS;
            int column = (direct == DIRECT_WALK_LEFT ? 4 : 0) + (sebF & 3);
            g.DrawImage(sheet, x - STANDIN_W / 2, y + 4 - STANDIN_H, column * STANDIN_W, look * STANDIN_H, STANDIN_W, STANDIN_H);
        }
    }
}
