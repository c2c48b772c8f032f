using System;
using System.Collections.Generic;
using System.Linq;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.match;
using game.screens;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>
    /// A match ready to draw: the tables, the two teams and the ball, the indoor court of the home stadium
    /// (mapMatch00) with the opponent's floor, the match screen's view; the depth-sorted list read back as records.
    /// </summary>
    public sealed class DrawCourt : IDisposable
    {
        public readonly MatchScope S = new MatchScope();
        public readonly Team[] Teams;
        public readonly Map Map;

        public DrawCourt()
        {
            Teams = S.MakeTeams();
            Map = Map.CreateMap(0, "mapMatch00", MatchScope.ReadContent);
            Camera.SetDrawCenter(0, BasketForm.VIEW_Y, ScreenAreas.MATCH_START_W, ScreenAreas.MATCH_START_H);
            Camera.pos.Set(0, 0, 0);
            S.App.ClearZSortObjects();
        }

        public void Dispose()
        {
            S.App.ClearZSortObjects();
            S.Dispose();
        }

        /// <summary>One record of the list: type, image, sheet, frame, depth, x, y, dark.</summary>
        public sealed record Rec(int Type, int Img, int Seb, int Frame, int Depth, int X, int Y, bool Dark);

        /// <summary>The records in the list's order (sorted first when asked).</summary>
        public List<Rec> Records(bool sorted = false)
        {
            AppData hub = S.App;
            if (sorted)
            {
                hub.zsort(0);
            }
            return Enumerable.Range(0, hub.gameObjectSize_[0]).Select(i =>
            {
                int[] r = hub.gameObjects_[0][i];
                return new Rec(r[AppData.GOBJP_TYPE], r[AppData.GOBJP_IMG], r[AppData.GOBJP_SEB], r[AppData.GOBJP_FRAME], r[AppData.GOBJP_DEPTH],
                    r[AppData.GOBJP_X], r[AppData.GOBJP_Y], r[AppData.GOBJP_DARK] == 1);
            }).ToList();
        }

        public void Clear() => S.App.ClearZSortObjects();
    }
}

namespace game.tests.match
{
    /// <summary>The recording backend and a recording graphics that names its pictures and records its texts.</summary>
    public sealed class CharacterDrawRecorder : IDisposable
    {
        private readonly IDisposable backend_;
        public readonly venmar.engine.RecordingDrawBackend Backend = new venmar.engine.RecordingDrawBackend(240, 280);
        internal readonly game.tests.kit.KitGraphics G = new game.tests.kit.KitGraphics();

        public CharacterDrawRecorder()
        {
            backend_ = venmar.engine.DrawBackend.Use(Backend);
            G.ResetRender();
        }

        public void Dispose() => backend_.Dispose();
    }
}
