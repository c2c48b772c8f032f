using venmar.m3d4.util3d;
using venmar.ui;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.screens
{
    // The match screen's view of the court: the view's size below the top band (refreshed by every draw), the
    // court area at the zoom (set by each still-layer render), the size of the window seen last, the redraws
    // asked for, and the still layer's lay-out with the camera at the origin. The screen keeps one.
    public sealed class MatchCourtView
    {
        // pending re-renders of the court's still layer
        private int updateStaticRenderNum;
        // the view size seen last
        private int saveViewW_, saveViewH_;
        private readonly Vector3D staticLive_ = new Vector3D();

        /// <summary>The view's width below the top band (240 until the first draw).</summary>
        public int ViewW { get; set; } = ScreenAreas.MATCH_START_W;

        /// <summary>The view's height below the top band (219 until the first draw).</summary>
        public int ViewH { get; set; } = ScreenAreas.MATCH_START_H;

        /// <summary>The court area's width at the zoom, set by each static render (240 until the first).</summary>
        public int GameViewW { get; set; } = ScreenAreas.MATCH_START_W;

        /// <summary>The court area's height at the zoom, set by each static render (219 until the first).</summary>
        public int GameViewH { get; set; } = ScreenAreas.MATCH_START_H;

        /// <summary>Whether a full redraw was asked for.</summary>
        public bool AllDrawAsked { get; private set; }

        /// <summary>Whether re-renders of the court's still layer are pending.</summary>
        public bool StaticRenderAsked { get; private set; }

        /// <summary>A full redraw with two re-renders of the court's still layer.</summary>
        public void SetAllDraw()
        {
            AllDrawAsked = true;
            StaticRenderAsked = true;
            updateStaticRenderNum = 2;
        }

        /// <summary>Two re-renders of the court's still layer (the season's chips changed).</summary>
        public void update_staticRender()
        {
            StaticRenderAsked = true;
            updateStaticRenderNum = 2;
        }

        /// <summary>One re-render of the still layer done: the requests end with the last.</summary>
        public void StaticRendered()
        {
            if (StaticRenderAsked && --updateStaticRenderNum <= 0)
            {
                StaticRenderAsked = false;
            }
        }

        /// <summary>Remembers the window's game size (<paramref name="w"/> x <paramref name="h"/>); true when it changed since the last seen.</summary>
        public bool WindowChanged(int w, int h)
        {
            if (saveViewW_ == 0 && saveViewH_ == 0)
            {
                saveViewW_ = w;
                saveViewH_ = h;
            }
            else if (w != saveViewW_ || h != saveViewH_)
            {
                saveViewW_ = w;
                saveViewH_ = h;
                return true;
            }
            return false;
        }

        /// <summary>
        /// The still layer worked out with the camera at the origin and moved by the camera (its pieces sorted
        /// in the depth list, not drawn yet), with (dx, dy) the camera's shift; whether its pieces are those the
        /// court's picture was painted with is noted on the way.
        /// </summary>
        public void Layout_staticLayer(Graphics g, AppData hub, Map map, MatchCourtPicture court, out int dx, out int dy)
        {
            Vector3D live = staticLive_;
            live.Set(Camera.pos);
            Camera.staticRender_cameraPos_.Set(live);
            Camera.pos.Set(0, 0, 0);
            hub.ClearZSortObjects();
            map.Draw(g, true);
            Camera.pos.Set(live);
            court.NoteRecords(hub);
            dx = -(int)live.x_;
            dy = (int)live.y_;
            int[][] list = hub.gameObjects_[0];
            for (int i = 0; i < hub.gameObjectSize_[0]; i++)
            {
                list[i][AppData.GOBJP_X] += dx;
                list[i][AppData.GOBJP_Y] += dy;
            }
            hub.zsort(0);
        }
    }
}
