/*
 * Plays short visual answers to touches, with each effect's look chosen by its id and a manager
 * owning the running ones. AddEffect takes a free object from the pool, Init starts its clock and
 * Add puts it in the running list. The manager's Frame then moves the effects and drops those
 * whose time is up, while Draw derives size and fade from the clock and changes nothing in the
 * effect. The flag running_ ties pool and list together: it has to be true exactly while an effect
 * is listed, so removals go through the manager's methods.
 */
using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;

namespace game.view
{
    /// <summary>
    /// A short answer to a touch: a button that swells and fades, a character growing out of the tapped
    /// spot, the pulsing build mark, a spreading picture. Each lives 400 ms and is drawn in 50 ms steps,
    /// in the logical pixels of its surface.
    /// </summary>
    public partial class TouchEffect
    {
        public const int ID_BUTTON = 0;
        public const int ID_BUILDTAB = 1;
        public const int ID_HUMAN = 2;
        public const int ID_MAPCHIP = 3;
        public const int ID_BTMBAR = 4;
        public const int ID_BUILD_SELECTMARK = 5;
        public const int ID_IMG_TOUCH = 6;

        public const int IMGTOUCHIDX_DX = 0;
        public const int IMGTOUCHIDX_DY = 1;
        public const int IMGTOUCHIDX_RESOURCEID = 2;
        public const int IMGTOUCHIDX_IMGID = 3;
        /// <summary>
        /// Zero or more takes the sprite from that animation, at the frame in IMGTOUCHIDX_SEBF; a
        /// negative number draws the whole picture.
        /// </summary>
        public const int IMGTOUCHIDX_SEBID = 4;
        public const int IMGTOUCHIDX_SEBF = 5;
        /// <summary>
        /// Opacity lost per 50 ms step, starting from 180; -1 means 20.
        /// </summary>
        public const int IMGTOUCHIDX_FADESPEED = 6;
        /// <summary>
        /// Growth in logical pixels per step, -1 meaning 3. Read only for whole pictures, as
        /// animation sprites grow by a fixed 3.
        /// </summary>
        public const int IMGTOUCHIDX_SCALE = 7;
        public const int IMGTOUCHIDX_SW = 8;
        public const int IMGTOUCHIDX_SH = 9;
        public const int IMGTOUCHIDX_SELECTSTRID = 10;
        public const int IMGTOUCHIDX_MAX = 11;

        /// <summary>The match-common resource set, the only one picture effects draw from.</summary>
        public const int IMGTOUCHRESOURCEID_BASKET_COM = 3;

        /// <summary>Life of every effect, milliseconds.</summary>
        public const int LIFE = 400;

        /// <summary>The clock the effects run on, in milliseconds; tests set a fake one.</summary>
        public static Func<long> clock_ = JSystem.GameTimeMillis;

        public SurfaceBase? surface_;
        /// <summary>
        /// Relative to the surface's corner, before scaling. It is the top left of a button but the
        /// centre of a build mark; the human and picture effects take their position from arg_
        /// instead.
        /// </summary>
        public float x_, y_;
        /// <summary>Pixels per second.</summary>
        public float vx_, vy_;
        /// <summary>Pixels per second squared.</summary>
        public float ax_, ay_;
        public long time_;
        public long lastFrameTime_;
        public long key_;
        public int id_;
        /// <summary>
        /// Its type depends on id_: an {Image, float[6]} array for a button, a Player for a human,
        /// an int array laid out by IMGTOUCHIDX_ for a picture. A drawing method that finds another
        /// type draws nothing, so the argument may also be set after the start.
        /// </summary>
        public object? arg_;
        public readonly int[] camera_pos = new int[2];
        /// <summary>In the manager's running list.</summary>
        internal bool running_;

        public void Init(SurfaceBase? surface, int id, float x, float y, TouchComponent? component) => Init(surface, id, x, y, component, null);

        /// <summary>
        /// Resets what an earlier use of a pooled object left behind, speeds included, so a caller
        /// sets vx_ or ax_ after this. The key is 0 without a component.
        /// </summary>
        public void Init(SurfaceBase? surface, int id, float x, float y, TouchComponent? component, object? arg)
        {
            surface_ = surface;
            id_ = id;
            x_ = x;
            y_ = y;
            arg_ = arg;
            time_ = lastFrameTime_ = clock_();
            key_ = component?.GetKey() ?? 0;
            vx_ = vy_ = ax_ = ay_ = 0;
        }

        /// <summary>One step; true when the effect has ended.</summary>
        public bool Frame()
        {
            long now = clock_();
            int t = unchecked((int)(now - time_));
            if (t > LIFE - 1) return true;
            float dt = (now - lastFrameTime_) / 1000f;
            // The old speeds are kept to detect a change of direction below. Position moves by the
            // old speed first, then the speed changes.
            float vx0 = vx_, vy0 = vy_;
            x_ += vx_ * dt;
            y_ += vy_ * dt;
            vx_ += ax_ * dt;
            vy_ += ay_ * dt;
            // A speed that crosses zero is cut to 0: 10 with acceleration -200 over 0.1 s would
            // become -10. Starting from 0 does not count as crossing, so acceleration can set a
            // resting effect moving.
            if (Math.Sign(vx_) != 0 && Math.Sign(vx_) == -Math.Sign(vx0)) vx_ = 0;
            if (Math.Sign(vy_) != 0 && Math.Sign(vy_) == -Math.Sign(vy0)) vy_ = 0;
            lastFrameTime_ = now;
            return false;
        }

        public void Draw(Graphics g)
        {
            SurfaceBase? s = surface_;
            if (s == null) return;
            // Whole steps since the start, so 170 ms gives 3. An effect stepped on time is drawn
            // with 0 to 7.
            int k = (int)((clock_() - time_) / 50);
            float scale = s.GetScaleRatio() / 100f;
            try
            {
                switch (id_)
                {
                    case ID_BUTTON: DrawButton(g, s, k, scale); break;
                    case ID_HUMAN: DrawHuman(g, s, k, scale); break;
                    case ID_BUILD_SELECTMARK: DrawBuildMark(g, s, k, scale); break;
                    case ID_IMG_TOUCH: DrawImageTouch(g, s, k, scale); break;
                }
            }
            finally
            {
                // Runs even when a drawing method throws, so a blend mode set there does not reach
                // whatever is drawn next.
                g.SetRenderMode();
            }
        }

        private void DrawButton(Graphics g, SurfaceBase s, int k, float scale)
        {
            // Stops from step 9, where 160 - 18 * 9 would be negative. The two blend weights add
            // up to 255 at each step.
            if (-18 * k < -159) return;
            // The floats are the drawn width and height in logical pixels, then x, y, width and
            // height of the source rectangle.
            if (arg_ is not object?[] a || a.Length < 2 || a[0] is not Image img || a[1] is not float[] r || r.Length < 6) return;
            g.SetRenderMode(Graphics.OP_ADD, 160 - 18 * k, 95 + 18 * k);
            // Total growth, half of it on each side so the centre stays put: at step 4 and scale 1
            // it is 10, or 5 pixels per side.
            float d = 2.5f * k * scale;
            g.DrawScaledImage(img, scale * x_ + s.GetX() - d / 2, scale * y_ + s.GetY() - d / 2, d + scale * r[0], d + scale * r[1],
                (int)(r[2] + 0.5f), (int)(r[3] + 0.5f), (int)(r[4] + 0.5f), (int)(r[5] + 0.5f));
        }

        private void DrawHuman(Graphics g, SurfaceBase s, int k, float scale)
        {
            // The place is read from the player at each draw, so the figure follows effect_pos
            // while the effect runs.
            if (arg_ is not Player player) return;
            if (-15 * k < -127) return;
            int px = player.effect_pos[0], py = player.effect_pos[1];
            AppData app = AppData.GetInstance();
            bool match = UserData.isBasketForm_;
            float zoom = match ? app.matchScene_?.Zoom ?? 100 : app.clubScene_?.Zoom ?? 100;
            float viewY = match ? ScreenAreas.MATCH_VIEW_Y : 0;
            // The order matters: surface scale and offset first, then growth around a point 10
            // pixels above the player's position, then the scene's zoom around the surface corner.
            var m = new Matrix();
            m.SetScale(scale, scale, 0, 0);
            m.PostTranslate(s.GetX(), s.GetY());
            float grow = 2 + 0.3f * k;
            m.PostScale(grow, grow, (int)(s.GetX() + scale * px), (int)(s.GetY() + scale * (py - 10)));
            m.PostScale(zoom / 100, zoom / 100, s.GetX(), s.GetY());
            // Keeps the height viewY fixed under zoom. With viewY 100, zoom 50 and scale 1, that
            // line lands at 50 and the shift of 50 brings it back to 100. In the club viewY is 0
            // and nothing shifts.
            m.PostTranslate(0, scale * (1 - zoom / 100) * viewY);
            bool filter = g.IsLinearFilter();
            g.PushMatrix(m);
            try
            {
                g.SetRenderMode(Graphics.OP_ADD, 128 - 15 * k, 127 + 15 * k);
                g.LinearFilter(true);
                player.Draw_dispFigure(g, px, py);
            }
            finally
            {
                g.LinearFilter(filter);
                g.PopMatrix();
            }
        }

        private void DrawBuildMark(Graphics g, SurfaceBase s, int k, float scale)
        {
            if (-18 * k < -159) return;
            ResourceManager? res = AppData.GetInstance().resBasketCom_;
            Image? img = res != null && res.img.Length > 76 ? res.img[76] : null;
            if (img == null) return;
            float zoom = AppData.GetInstance().clubScene_?.Zoom ?? 100;
            // The mark's position is in scene pixels, so zoom applies to position, size and growth
            // alike.
            float s2 = scale * zoom / 100;
            g.SetRenderMode(Graphics.OP_ADD, 160 - 18 * k, 95 + 18 * k);
            float d = 2.5f * k * s2;
            // Subtracting 17 and half the growth centres the 34 pixel mark on the point: at step 2
            // and s2 = 1 it is 39 wide and starts 19.5 to the left.
            g.DrawScaledImage(img, s2 * x_ + s.GetX() - d / 2 - 17 * s2, s2 * y_ + s.GetY() - d / 2 - 17 * s2, 34 * s2 + d, 34 * s2 + d, 68, 0, 34, 34);
        }

        private void DrawImageTouch(Graphics g, SurfaceBase s, int k, float scale)
        {
            if (arg_ is not int[] a || a.Length < IMGTOUCHIDX_SH + 1) return;
            int fade = a[IMGTOUCHIDX_FADESPEED] == -1 ? 20 : a[IMGTOUCHIDX_FADESPEED];
            int f = fade * k;
            // A higher speed ends the picture before its life does: 60 reaches 0 at step 3, after
            // 150 ms.
            if (180 - f <= 0) return;
            // Only the match-common set stands behind picture effects; other sets are not loaded by the game.
            if (a[IMGTOUCHIDX_RESOURCEID] != IMGTOUCHRESOURCEID_BASKET_COM) return;
            ResourceManager? res = AppData.GetInstance().resBasketCom_;
            int imgId = a[IMGTOUCHIDX_IMGID];
            Image? img = res != null && imgId >= 0 && imgId < res.img.Length ? res.img[imgId] : null;
            if (img == null) return;
            g.SetRenderMode(Graphics.OP_ADD, 180 - f, f + 75);
            int dx = a[IMGTOUCHIDX_DX], dy = a[IMGTOUCHIDX_DY];
            int sebId = a[IMGTOUCHIDX_SEBID];
            if (sebId >= 0)
            {
                // res cannot be null here, because img was found in it.
                Seb? seb = sebId < res!.seb.Length ? res.seb[sebId] : null;
                int[]? sp = seb?.GetSprite(a[IMGTOUCHIDX_SEBF], 0);
                if (sp == null) return;
                float grow = scale * 3 * k;
                g.DrawScaledImage(img, scale * (dx + sp[Seb.SP_TRANS_X]) + s.GetX() - grow / 2, scale * (dy + sp[Seb.SP_TRANS_Y]) + s.GetY() - grow / 2,
                    grow + scale * sp[Seb.SP_W], grow + scale * sp[Seb.SP_H], sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
                return;
            }
            int growth = a[IMGTOUCHIDX_SCALE] == -1 ? 3 : a[IMGTOUCHIDX_SCALE];
            float gr = scale * growth * k;
            g.DrawScaledImage(img, scale * dx + s.GetX() - gr / 2, scale * dy + s.GetY() - gr / 2,
                gr + scale * img.GetWidth(), gr + scale * img.GetHeight(), 0, 0, img.GetWidth(), img.GetHeight());
        }
    }

    /// <summary>The running touch effects of all surfaces, stepped once a frame and drawn over the surfaces.</summary>
    public class TouchEffectManager
    {
        private static TouchEffectManager? instance_;

        /// <summary>The running effects, in start order.</summary>
        public readonly System.Collections.Generic.List<TouchEffect> effects = new System.Collections.Generic.List<TouchEffect>();
        /// <summary>Every effect object made so far, reused.</summary>
        public readonly System.Collections.Generic.List<TouchEffect> effectsBuffer_ = new System.Collections.Generic.List<TouchEffect>();

        public static TouchEffectManager GetInstance() => instance_ ??= new TouchEffectManager();

        public TouchEffect AddEffect(SurfaceBase? surface, int id, float x, float y, TouchComponent? component) => AddEffect(surface, id, x, y, component, null);

        /// <summary>
        /// The pool grows only when each object in it is running. A returned effect may be handed
        /// out again once it has ended, so callers should not hold on to it.
        /// </summary>
        public TouchEffect AddEffect(SurfaceBase? surface, int id, float x, float y, TouchComponent? component, object? arg)
        {
            TouchEffect? fx = null;
            foreach (TouchEffect e in effectsBuffer_)
            {
                if (e.running_) continue;
                fx = e;
                break;
            }
            if (fx == null)
            {
                fx = new TouchEffect();
                effectsBuffer_.Add(fx);
            }
            fx.Init(surface, id, x, y, component, arg);
            Add(fx);
            return fx;
        }

        /// <summary>
        /// The effect must not be listed already: a second entry would be stepped twice a frame,
        /// and removing one would mark the object free while the other remains.
        /// </summary>
        public void Add(TouchEffect effect)
        {
            effect.running_ = true;
            effects.Add(effect);
        }

        public void Clear()
        {
            // Without clearing the flags, the pooled objects would count as busy and not be
            // reused.
            foreach (TouchEffect e in effects) e.running_ = false;
            effects.Clear();
        }

        public void RemoveEffect(int index)
        {
            effects[index].running_ = false;
            effects.RemoveAt(index);
        }

        public void RemoveEffect(TouchEffect effect)
        {
            int i = effects.IndexOf(effect);
            if (i >= 0) RemoveEffect(i);
        }

        private void RemoveWhere(Predicate<TouchEffect> match)
        {
            // Runs backwards because a removal shifts the later entries down, which would make a
            // forward loop skip one.
            for (int i = effects.Count - 1; i >= 0; i--)
                if (match(effects[i])) RemoveEffect(i);
        }

        public void RemoveId(int id) => RemoveWhere(e => e.id_ == id);

        /// <summary>The effects of the surface started by a component of that kind.</summary>
        public void RemoveComponentId(SurfaceBase? surface, int componentId)
            => RemoveWhere(e => e.surface_ == surface && TouchComponent.GetId(e.key_) == componentId);

        /// <summary>
        /// Key 0 matches the surface's effects that were started without a component.
        /// </summary>
        public void RemoveComponentKey(SurfaceBase? surface, long key) => RemoveWhere(e => e.surface_ == surface && e.key_ == key);

        public void RemoveSurface(SurfaceBase? surface) => RemoveWhere(e => e.surface_ == surface);

        /// <summary>Steps every effect, last first, and removes those that ended.</summary>
        public void Frame()
        {
            for (int i = effects.Count - 1; i >= 0; i--)
                if (effects[i].Frame()) RemoveEffect(i);
        }

        /// <summary>Draws every effect in order; one that fails is logged and the others are still drawn.</summary>
        public void Draw(Graphics g)
        {
            // Loops over a copy, so a change to the list during drawing does not break the loop.
            foreach (TouchEffect e in effects.ToArray())
            {
                try
                {
                    e.Draw(g);
                }
                catch (Exception ex)
                {
                    Log.Info(ex);
                }
            }
        }
    }
}
