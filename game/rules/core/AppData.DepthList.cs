using System;
using venmar.util;

namespace game.rules.core
{
    // The depth list: the grounds, the court and the world map put every piece they draw into one list with
    // its depth, sort it and draw it back to front. Records are int arrays reused from frame to frame.
    public partial class AppData
    {
        public const int GOBJP_TYPE = 0;
        public const int GOBJP_ID = 1;
        public const int GOBJP_DEPTH = 2;
        public const int GOBJP_IMG = 3;
        public const int GOBJP_SEB = 4;
        public const int GOBJP_FRAME = 5;
        public const int GOBJP_X = 6;
        public const int GOBJP_Y = 7;
        public const int GOBJP_DARK = 8;
        public const int GOBJP_LAYER = 9;
        public const int GOBJP_ALPHA = 10;
        public const int GOBJP_SCALE = 11;
        /// <summary>1 for a piece the club screen draws in its still picture of the grounds (the floor), else 0.</summary>
        public const int GOBJP_STILL = 12;
        /// <summary>1 + the index of the club screen's static piece a record is a copy of; 0 for every other record.</summary>
        public const int GOBJP_STATIC = 13;
        public const int GOBJP_END = 14;

        public const int GOBJTYPE_MAPCHIP = 0;
        public const int GOBJTYPE_MAPCHIPMAIN = 1;
        public const int GOBJTYPE_MAPCHIPMAIN_SEB = 2;
        public const int GOBJTYPE_MAPCHIPELSE = 3;
        public const int GOBJTYPE_MAPCHIPWMAP = 4;
        public const int GOBJTYPE_MAPOBJECT = 5;
        public const int GOBJTYPE_COM_SEB = 6;
        public const int GOBJTYPE_COM_EFFECT = 7;
        public const int GOBJTYPE_BALL = 8;
        public const int GOBJTYPE_TENANT_USE = 9;
        public const int GOBJTYPE_ICON = 10;
        public const int GOBJTYPE_WMCHARA = 11;
        public const int GOBJTYPE_CLOUD_ALPHA = 12;
        public const int GOBJTYPE_GOALBOARD = 13;
        public const int GOBJTYPE_TEAM_COATEVA = 14;
        public const int GOBJTYPE_TEST_DRAWLINE = 15;
        public const int GOBJTYPE_TEST_POSITIONSTR = 16;
        public const int GOBJTYPE_BASKET_COM_IMG = 17;
        public const int GOBJTYPE_BASKET_COM_SEB = 18;
        public const int GOBJTYPE_BASKET_COM_SEB2 = 19;
        public const int GOBJTYPE_BASKET_MATCH_IMG = 20;
        public const int GOBJTYPE_BASKET_MATCH_SEB = 21;
        public const int GOBJTYPE_BASKET_COATGROUND = 22;
        public const int GOBJTYPE_BASKET_HUMAN_FACE = 23;
        public const int GOBJTYPE_BASKET_HUMAN_HAND = 24;
        public const int GOBJTYPE_BASKET_HUMAN_SHOES = 25;
        public const int GOBJTYPE_BASKET_HUMAN_BODY = 26;
        public const int GOBJTYPE_BASKET_HUMAN_ELSE = 27;
        public const int GOBJTYPE_BASKET_HUMAN_NAME = 28;
        public const int GOBJTYPE_BASKET_GUEST_FACE = 29;
        public const int GOBJTYPE_BASKET_GUEST_HAND = 30;
        public const int GOBJTYPE_BASKET_GUEST_BOTTOMS = 31;
        public const int GOBJTYPE_BASKET_GUEST_TOPS = 32;
        public const int GOBJTYPE_BASEBALL = 33;
        public const int GOBJTYPE_MAPCHIPMAIN_ROADEDGE = 34;
        public const int GOBJTYPE_TENANT = 35;
        public const int GOBJTYPE_TENANT_FUKIDASHI = 36;
        public const int GOBJTYPE_BASKET_TEST_RECT = 37;
        public const int GOBJTYPE_BASKET_TEST_RECT2 = 38;

        /// <summary>Every bit set: every type is drawn.</summary>
        public const int GOBJTYPEBITS_ALL = -1;

        /// <summary>Records a fresh list holds, and how many more it takes each time it is full.</summary>
        public const int GOBJ_INIT_NUM = 200;
        public const int GOBJ_GROW_NUM = 100;
    }
}
