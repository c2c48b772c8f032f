using venmar.ui;

namespace game
{
    // What the grounds' characters need of the hub's depth list before the hub's drawing kit and the
    // character drawing are merged: the kinds of the character parts and of a character's extras, drawn
    // as sprites of the part sets (the animation set x 4 + facing, the part's picture) and by the
    // character itself.
    public partial class AppData
    {
        public const int GOBJTYPE_BASKET_HUMAN_FACE = 23;
        public const int GOBJTYPE_BASKET_HUMAN_HAND = 24;
        public const int GOBJTYPE_BASKET_HUMAN_SHOES = 25;
        public const int GOBJTYPE_BASKET_HUMAN_BODY = 26;
        public const int GOBJTYPE_BASKET_HUMAN_ELSE = 27;
        public const int GOBJTYPE_BASKET_GUEST_FACE = 29;
        public const int GOBJTYPE_BASKET_GUEST_HAND = 30;
        public const int GOBJTYPE_BASKET_GUEST_BOTTOMS = 31;
        public const int GOBJTYPE_BASKET_GUEST_TOPS = 32;

        // The character kinds of a depth-list record; every other kind draws nothing here.
        private void DrawGameObject_chara(Graphics g, int[] r)
        {
            int x = r[GOBJP_X];
            int y = r[GOBJP_Y];
            int img = r[GOBJP_IMG];
            int seb = r[GOBJP_SEB];
            int frame = r[GOBJP_FRAME];
            switch (r[GOBJP_TYPE])
            {
                case GOBJTYPE_BASKET_HUMAN_FACE:
                    DrawSetSprite(g, resBasketPlayerFace_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_HAND:
                    DrawSetSprite(g, resBasketPlayerHand_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_SHOES:
                    DrawSetSprite(g, resBasketPlayerShoes_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_BODY:
                    DrawSetSprite(g, resBasketPlayerBody_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_ELSE:
                    if (r[GOBJP_ID] != 0)
                    {
                        SchoolManager.GetInstance().Get_player(frame)?.Draw_else(g, x, y);
                    }
                    break;
                case GOBJTYPE_BASKET_GUEST_FACE:
                    DrawSetSprite(g, resBasketGuestFace_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_GUEST_HAND:
                    DrawSetSprite(g, resBasketGuestHand_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_GUEST_BOTTOMS:
                    DrawSetSprite(g, resBasketGuestBottoms_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_GUEST_TOPS:
                    DrawSetSprite(g, resBasketGuestTops_, x, y, seb, img, frame);
                    break;
            }
        }
    }
}
