/*
 * Turns a character's position, facing, animation set and counter into entries of the app's depth
 * list, rather than painting the figure directly. Draw_basketPlayer projects the feet and the body
 * separately, picks the layout row and the pictures, and hands each layer to Part, which applies
 * the layout's offset for the frame that Get_sebFrame chose. The balloon gets only a list entry
 * there; Draw_else paints its text at the point it is given. The static scratch buffers are shared
 * by all characters and overwritten on each call, so their values must be used before the next
 * projection.
 */
using System;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;

namespace game
{
    // What the practice courts need of the character drawing before the match's drawing is merged: a
    // grounds character's layered figure (body, shoes, hands, head by its layout row of "charaSebData") at
    // its feet in the depth list, its shadow, and its speech balloon over its head.
    public partial class Player
    {
        /// <summary>Depth of a standing thing above its still-layer y; the figure's parts follow in order.</summary>
        public const int DEPTH_CHARA = 800;

        /// <summary>The ground shadow: sprite 26 with image 26 of the match-common set.</summary>
        public const int RESBASKETCOM_SEB_SHADOW = 26;

        private static readonly int[] draw_cpos = new int[2];
        private static readonly int[] draw_spos = new int[2];
        private static readonly Vector3D draw_foot = new Vector3D();
        private readonly Balloon balloon_ = new Balloon("", AppData.COLOR_FUKIDASHI1);

        /// <summary>The character's pieces in the moving layer of the depth list; nothing when hidden.</summary>
        public void Draw_basketPlayer(Graphics g, bool isStaticRender)
        {
            if (isStaticRender || Check_gameFlag(GAMEFLAG_NOTDISP))
            {
                return;
            }
            AppData app = AppData.GetInstance();
            // Height is forced to 0 so that a jump moves the body but neither the shadow nor the
            // sorting depth.
            draw_foot.Set(pos_.x_, 0, pos_.z_);
            Camera.ConvertGlobalToCamera_staticRender_main(draw_foot, draw_spos);
            Camera.ConvertGlobalToCamera_main(pos_, draw_cpos);
            // Must be taken before draw_spos is reused below for the shadow's screen point.
            int depth = draw_spos[1] + DEPTH_CHARA;
            int x = draw_cpos[0], y = draw_cpos[1];
            Camera.ConvertGlobalToCamera_main(draw_foot, draw_spos);
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB, 0, depth - 2, RESBASKETCOM_SEB_SHADOW, RESBASKETCOM_SEB_SHADOW, 0,
                draw_spos[0], draw_spos[1] + 2, false, 0, 255);
            // Keeps the facing in 0..3 even when negative: -1 % 4 is -1, plus 4 gives 3.
            int d = ((direct_ % 4) + 4) % 4;
            // Four rows per animation set, one per facing: set 2 facing 3 reads row 11. The clamp
            // limits the row to 0..159.
            int rowId = Math.Clamp(seb_, 0, 39) * 4 + d;
            // Index 4 of sebId_ is read below, hence the minimum of 5. On this exit the shadow is
            // already queued, but the figure and balloon are not.
            if (rowId >= app.charaSebData_.Length || app.charaSebData_[rowId] is not CharaSebData row || row.sebId_.Length < 5)
            {
                return;
            }
            int frame = Get_sebFrame(row);
            bool guest = Is_charaType_schoolGuest();
            int face, body, hand, shoes;
            if (guest)
            {
                GuestData gd = Get_guestData();
                face = gd.faceImgDataId_;
                // A visitor's bottoms take the body slot and the tops take the shoes slot, so they
                // follow those slots' layout, offsets and place in the order.
                body = gd.xls_imgId_bottoms_;
                hand = gd.xls_imgId_hand_;
                shoes = gd.xls_imgId_tops_;
            }
            else
            {
                PlayerData pd = Get_playerData();
                face = pd.Get_faceImgDataId();
                body = UserData.GetInstance().selectUniform_;
                hand = pd.Get_handImgId();
                shoes = pd.Get_shoesImgId();
            }
            // An index off the table gives null: the head is left out and no picture is swapped,
            // while the other parts are still queued.
            FaceImgData? faceRow = face >= 0 && face < app.faceImgData_.Length ? app.faceImgData_[face] : null;
            if (faceRow != null && !guest)
            {
                if (faceRow.Is_specialChara())
                {
                    body = faceRow.Get_specialCharaImgId();
                    hand = body;
                }
                else if (faceRow.Is_ageChild() && body < 20)
                {
                    // Child pictures sit 100 above the adult ones, so uniform 3 becomes 103. The
                    // hand shifts only together with the body.
                    body += 100;
                    hand += 100;
                }
            }
            int headPart = faceRow == null || faceRow.Is_ageAdult() ? CharaSebData.CHARADRAWPARTSID_01_FACE : CharaSebData.CHARADRAWPARTSID_02_FACE_CHILD;
            int[] order = row.food_drawOreder_.Length > 0 ? row.food_drawOreder_ : CharaSebData.DEFALUT_DRAW_ORDER;
            // Advances only when a part is queued, so depths stay consecutive even if the head is
            // skipped.
            int k = 0;
            foreach (int code in order)
            {
                switch (code)
                {
                    case CharaSebData.CHARADRAWPARTSID_00_HAND:
                        Part(app, guest ? AppData.GOBJTYPE_BASKET_GUEST_HAND : AppData.GOBJTYPE_BASKET_HUMAN_HAND, depth + k++, hand, row.sebId_[0], frame, x, y, row, 0);
                        break;
                    case CharaSebData.CHARADRAWPARTSID_01_FACE:
                    case CharaSebData.CHARADRAWPARTSID_02_FACE_CHILD:
                        if (faceRow != null)
                        {
                            // The head's picture frame is the facing, while its offset follows the
                            // animation frame, passed separately as the last argument.
                            Part(app, guest ? AppData.GOBJTYPE_BASKET_GUEST_FACE : AppData.GOBJTYPE_BASKET_HUMAN_FACE, depth + k++, faceRow.img_, row.sebId_[1], d, x, y, row, headPart, frame);
                        }
                        break;
                    case CharaSebData.CHARADRAWPARTSID_03_BODY:
                        Part(app, guest ? AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS : AppData.GOBJTYPE_BASKET_HUMAN_BODY, depth + k++, body, row.sebId_[3], frame, x, y, row, 3);
                        break;
                    case CharaSebData.CHARADRAWPARTSID_04_SHOES:
                        Part(app, guest ? AppData.GOBJTYPE_BASKET_GUEST_TOPS : AppData.GOBJTYPE_BASKET_HUMAN_SHOES, depth + k++, shoes, row.sebId_[4], frame, x, y, row, 4);
                        break;
                }
            }
            if (!fukidashiList_.IsEmpty())
            {
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_HUMAN_ELSE, 1, depth + 1000, 0, 0, Get_schoolParamId(), x, y - 30, false, 0, 255);
            }
        }

        private static void Part(AppData app, int kind, int depth, int img, int seb, int frame, int x, int y, CharaSebData row, int part, int offsetFrame = -1)
        {
            // A part without an offset table is drawn unshifted.
            int[][]? offsets = part < row.offset_.Length ? row.offset_[part] : null;
            int f = offsetFrame >= 0 ? offsetFrame : frame;
            int ox = 0, oy = 0;
            if (offsets != null && offsets.Length > 0)
            {
                // Frames beyond the table reuse its last offset.
                int[] o = offsets[Math.Clamp(f, 0, offsets.Length - 1)];
                if (o.Length >= 2)
                {
                    ox = o[0];
                    oy = o[1];
                }
            }
            app.InsertGameObject(kind, 0, depth, img, seb, frame, x + ox, y + 4 + oy, false, 0, 255);
        }

        // The frame of the animation set by the animation counter and the set's frame table (looping when the set loops).
        private int Get_sebFrame(CharaSebData row)
        {
            CharaSebSetData? set = row.Get_charaSebSetData();
            int[] marks = set?.animeFrame_ ?? [];
            if (marks.Length == 0)
            {
                return 0;
            }
            // Marks are rising end counts, so the last one is the cycle length. With marks 5, 10,
            // 15, a counter of 12 gives frame 2; 17 wraps to 2 and gives frame 0 if the set loops,
            // otherwise it holds frame 2.
            int last = marks[marks.Length - 1];
            int t = sebCnt_;
            if (set!.Check(CharaSebSetData.FLAG_ROOP) && last > 0)
            {
                t %= last;
            }
            for (int i = 0; i < marks.Length; i++)
            {
                if (t < marks[i])
                {
                    return i;
                }
            }
            return marks.Length - 1;
        }

        /// <summary>The character's extras over its head: its speech balloon with the remark of its row.</summary>
        public void Draw_else(Graphics g, int x, int y)
        {
            if (fukidashiList_.IsEmpty())
            {
                return;
            }
            int[] f = fukidashiList_.ElementAt(0);
            // A negative counter means the balloon is still waiting; its list entry may already
            // exist, so the delay is enforced here.
            if (f[1] < 0 || f[0] != AppData.EFID_H_FUKIDASHI)
            {
                return;
            }
            GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
            if (f[3] < 0 || f[3] >= rows.Length || rows[f[3]] is not GuestFukidashiData row || row.comment_.Length == 0)
            {
                return;
            }
            string text = row.comment_[Math.Clamp(f[4], 0, row.comment_.Length - 1)];
            balloon_.Text = MyFormBase.LT(text);
            balloon_.TextColor = AppData.COLOR_BLACK;
            balloon_.Draw(g, x, y);
        }
    }
}
