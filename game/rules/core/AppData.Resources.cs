using venmar.util;

namespace game.rules.core
{
    // The resource sets: one field per archive of the resource store, each empty until it is loaded.
    public partial class AppData
    {
        /// <summary>The sets reachable through <see cref="GetResourceManager"/>.</summary>
        public enum RSRES
        {
            FORM_EDITOR = 0,
            MAX = 1,
        }

        public const int RSRES_TEST = 0;
        public const int RSRES_COM = 1;
        public const int RSRES_MAP = 2;
        public const int RSRES_EVENT = 3;
        public const int RSRES_COM2 = 4;
        public const int RSRES_MAPCHIPWMAP = 5;
        public const int RSRES_MAPCHIP = 6;
        public const int RSRES_MAPOBJECT = 7;
        public const int RSRES_XLS = 8;
        public const int RSRES_TITLE = 9;
        public const int RSRES_SOUND = 10;
        public const int RSRES_BANNER = 11;
        public const int RSRES_FRIEND = 12;
        public const int RSRES_MARKET_LIST = 13;
        public const int RSRES_INSTALL = 14;
        public const int RSRES_BASKET_MATCH = 15;
        public const int RSRES_BASKET_COATGROUND = 16;
        public const int RSRES_BASKET_PLAYER_BODY = 17;
        public const int RSRES_BASKET_PLAYER_FACE = 18;
        public const int RSRES_BASKET_PLAYER_HAND = 19;
        public const int RSRES_BASKET_PLAYER_SHOES = 20;
        public const int RSRES_BASKET_COM = 21;
        public const int RSRES_BASKET_GUEST_BOTTOMS = 22;
        public const int RSRES_BASKET_GUEST_FACE = 23;
        public const int RSRES_BASKET_GUEST_HAND = 24;
        public const int RSRES_BASKET_GUEST_TOPS = 25;
        public const int RSRES_COMMON_NUMBER = 26;
        public const int RSRES_COMMON_EFFECT = 27;
        public const int RSRES_COMMON_ELSE = 28;
        public const int RSRES_BASEBALL = 29;
        public const int RSRES_BASEBALL_MAPCHIPMAIN = 30;
        public const int RSRES_BASEBALL_MAPCHIPELSE = 31;
        public const int RSRES_FREEPLAY = 32;
        public const int RSRES_FORMEDITOR = 33;
        public const int RSRES_FORMEDITOR2 = 34;

        /// <summary>
        /// The archive of each record of the resource store, by RSRES_ id: record n is the read-only file
        /// named by entry n with ".dat" appended.
        /// </summary>
        public static readonly string[] RSFILENAMES =
        {
            "test", "com", "map", "event", "common2", "imageWorldMap", "image", "object", "xls", "title",
            "sound", "banner", "friend", "market_list", "install", "basket_match", "basket_coatGround",
            "basket_player_body", "basket_player_face", "basket_player_hand", "basket_player_shoes", "basket_com",
            "basket_guest_bottoms", "basket_guest_face", "basket_guest_hand", "basket_guest_tops", "common_number",
            "common_effect", "common_else", "baseball", "baseball_mapchipMain", "baseball_mapchipElse", "freePlay",
            "formEditor", "formEditor2",
        };

        /// <summary>The file lists of the record stores; entry 1 is the resource store's.</summary>
        public static readonly string[]?[] RSFILENAMESS = { null, RSFILENAMES };

        public ResourceManager? resCom_;
        public ResourceManager? resEvent_;
        public ResourceManager? resCommon2_;
        /// <summary>The world map's tiles, loaded by the world-map screen.</summary>
        public ResourceManager? resMapChipWMap_;
        /// <summary>The court's tiles and objects, loaded by the match screen each time it starts.</summary>
        public ResourceManager? resMapChip_;
        public ResourceManager? resMapObject_;
        public ResourceManager? resSound_;
        public ResourceManager? resBasketMatch_;
        public ResourceManager? resBasketCoatGround_;
        public ResourceManager? resBasketPlayerBody_;
        public ResourceManager? resBasketPlayerFace_;
        public ResourceManager? resBasketPlayerHand_;
        public ResourceManager? resBasketPlayerShoes_;
        public ResourceManager? resBasketCom_;
        public ResourceManager? resBasketGuestBottoms_;
        public ResourceManager? resBasketGuestFace_;
        public ResourceManager? resBasketGuestHand_;
        public ResourceManager? resBasketGuestTops_;
        public ResourceManager? resCommonNumber_;
        public ResourceManager? resCommonEffect_;
        public ResourceManager? resCommonElse_;
        public ResourceManager? resBaseball_;
        public ResourceManager? resMapChipMain_;
        public ResourceManager? resMapChipElse_;
        public ResourceManager? resFreePlay_;
        /// <summary>The form-editor set starts empty rather than absent: the widget kit may ask for it before the boot fills it.</summary>
        public ResourceManager? resFormEditor_ = new ResourceManager();
        public ResourceManager? resFormEditor2_;

        /// <summary>The form-editor set for <see cref="RSRES.FORM_EDITOR"/>; none for any other id.</summary>
        public ResourceManager? GetResourceManager(RSRES resId)
        {
            return resId == RSRES.FORM_EDITOR ? resFormEditor_ : null;
        }

        /// <summary>
        /// The sets a failed record write may free, in the order they are given up: the common sets, the
        /// court's, the grounds', the world map's and the events'.
        /// </summary>
        internal ResourceManager?[] ReleasableSets()
        {
            return new[] { resCom_, resCommon2_, resMapChip_, resMapObject_, resMapChipMain_, resMapChipWMap_, resEvent_ };
        }
    }
}
