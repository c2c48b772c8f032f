using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;

namespace game.render
{
    /// <summary>
    /// The pieces of a player card that other parts of the game draw: the sub-screen icons, the
    /// character figure with its shadow and aura, the meters, the number sprites and the touch
    /// registration of the game view. The card and its helpers reach them only through
    /// <see cref="PlayerCardView.kit_"/> (PlayerData.cardKit_), so that a screen or a test can put its own pieces in.
    /// </summary>
    public class PlayerCardKit
    {
        /// <summary>One icon of a kind (Icons.ICON_...) and index.</summary>
        public virtual void DrawIcon(Graphics g, int x, int y, int iconMode, int iconIndex)
        {
            Icons.Draw_icon(g, x, y, iconMode, iconIndex, null);
        }

        /// <summary>The aura effect of a kind (PlayerData.AURAID_BLUE or AURAID_RED) around a figure.</summary>
        public virtual void DrawAura(Graphics g, int x, int y, int counter, int auraKind)
        {
            Player.Draw_aura(g, x, y, counter, 0, auraKind, 0);
        }

        /// <summary>A character's ground shadow.</summary>
        public virtual void DrawShadow(Graphics g, int x, int y)
        {
            Player.Draw_shadow(g, x, y, false, false, 0);
        }

        /// <summary>A small character figure in a player's uniform, shoes, hand and face.</summary>
        public virtual void DrawFigure(Graphics g, int x, int y, int playerId, int uniform, int shoes, int hand, int seb,
            int animeIndex, int direct, int gameFlag, int face)
        {
            Player.Draw_subWindow(g, x, y, playerId, uniform, shoes, hand, seb, animeIndex, direct, gameFlag, face, -1, -1);
        }

        /// <summary>A meter of a kind with a value 0..100.</summary>
        public virtual void DrawMeter(Graphics g, int x, int y, int meterId, int value)
        {
            UserData.Draw_meter(g, x, y, meterId, new[] { value });
        }

        /// <summary>A number with the digit sprites of a sheet (anchor bit 2 centres, bit 4 right-aligns).</summary>
        public virtual void DrawNumber(Graphics g, Seb digits, long value, int x, int y, int anchor)
        {
            AppData.GetInstance().DrawNumImage(g, digits, value, x, y, 0, anchor);
        }

        /// <summary>A touch area of the game view over a rectangle, relative to the drawing origin.</summary>
        public virtual void AddTouch(Graphics g, int id, int x, int y, int w, int h, int value, TouchOption option)
        {
            GameView.AddTouch(g, id, x, y, w, h, value, option);
        }
    }
}
