using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.render
{
    // The world map drawn: the background pattern, the visible tiles (a flag tile as grass with a flag), the
    // cursor area's highlight, marker and rim, the spots' characters and the clouds, all through the
    // depth-sorted list.
    public static class WorldMapView
    {
        extension(Map self)
        {
            /// <summary>
            /// Queues the whole map in the depth-sorted list after drawing the background pattern: the visible
            /// tiles (a flag tile as grass with a flag, waving by the screen's <paramref name="frame"/>), the cursor
            /// area's highlight, marker and rim while <paramref name="cursorShown"/> (the screen in its normal
            /// state), the spots' characters and the clouds. A tile outside the club screen's view of
            /// <paramref name="viewW"/> x <paramref name="viewH"/> is left out.
            /// </summary>
            public void Draw_worldMap(Graphics g, int frame, bool cursorShown, int viewW, int viewH)
            {
                AppData hub = AppData.GetInstance();
                Pictures.Draw_backPattern(g, 0);
                int h = Map.MAPCHIP_FIELD_HNUM, w = Map.MAPCHIP_FIELD_WNUM;
                if (Map.MAPCHIP_IMG_DRAW.Length < h || Map.MAPCHIP_SPOS.Length < h)
                {
                    return;
                }
                int regionId = self.leagueData_?.id_ ?? -1;
                MapchipWMap[] chips = hub.mapchipWMap_;
                for (int row = h - 1; row >= 0; row--)
                {
                    for (int col = 0; col < w; col++)
                    {
                        int id = Map.MAPCHIP_IMG_DRAW[row][col];
                        if (id < 0 || id >= chips.Length)
                        {
                            continue;
                        }
                        MapchipWMap chip = chips[id];
                        bool flag = ReferenceEquals(chip, MapchipWMap.mapchipWMapData_flag);
                        if (flag && MapchipWMap.mapchipWMapData_grass != null)
                        {
                            chip = MapchipWMap.mapchipWMapData_grass;
                        }
                        Camera.ConvertScreenToCamera(Map.MAPCHIP_SPOS[row][col], self.camera_pos);
                        int cx = self.camera_pos[0], cy = self.camera_pos[1];
                        Image? img = Pictures.ImgOf(hub.resMapChipWMap_, chip.img_);
                        int imgH = img?.GetHeight() ?? 20;
                        if (cx + 40 < 0 || cx > viewW || cy + 10 < 0 || cy + 10 - imgH > viewH)
                        {
                            continue;
                        }
                        hub.InsertGameObject(AppData.GOBJTYPE_MAPCHIPWMAP, 0, cy - 9, chip.img_, chip.seb_, 0, cx, cy - 9, false, 0, 255);
                        if (flag)
                        {
                            WorldMapData? spot = self.GetWorldMapData(regionId, col, row);
                            int icon = spot == null ? Map.WM_FLAGICON_NOSPOT : spot.team_ < 0 ? Map.WM_FLAGICON_NOTEAM : FlagIcon(spot.team_);
                            hub.InsertGameObject(AppData.GOBJTYPE_ICON, Icons.ICON_WM_FLAG, cy - 8, icon, frame, 0, cx + 17, cy - 22, false, 0, 255);
                        }
                    }
                }
                if (cursorShown)
                {
                    self.Draw_cursorArea(hub, frame, regionId);
                }
                for (int i = 0; i < self.worldMapAreaList.Size(); i++)
                {
                    int[] area = self.worldMapAreaList.Get(i);
                    int ax = area[Map.WMAIDX_CENTER_X], ay = area[Map.WMAIDX_CENTER_Y];
                    if (!Map.IsInside(ax, ay))
                    {
                        continue;
                    }
                    WorldMapData? spot = self.GetWorldMapData(regionId, ax, ay);
                    if (spot == null)
                    {
                        continue;
                    }
                    Camera.ConvertScreenToCamera(Map.MAPCHIP_SPOS[ay][ax], self.camera_pos);
                    int cx = self.camera_pos[0], cy = self.camera_pos[1];
                    hub.InsertGameObject(AppData.GOBJTYPE_WMCHARA, spot.id_, cy + 13, Map.RESCOM_IMG_WM_HIGHLIGHT, Map.RESCOM_SEB_WM_HIGHLIGHT, frame, cx, cy - 9, false, 0, 255);
                }
                self.Draw_cloud(g);
            }

            private static int FlagIcon(int teamId)
            {
                TeamData[] teams = AppData.GetInstance().teamData_;
                return teamId >= 0 && teamId < teams.Length ? teams[teamId].Get_flagIconIndex() : Map.WM_FLAGICON_NOTEAM;
            }

            // The cursor area: every tile of the area under the world cursor gets the highlight and the rim, the
            // area's centre the bobbing marker when the cursor's spot is found.
            private void Draw_cursorArea(AppData hub, int frame, int regionId)
            {
                int[] cursor = self.GetWorldCursorAddress();
                int[]? area = self.GetWorldMapAreaData(regionId, cursor[0], cursor[1]);
                if (area == null)
                {
                    return;
                }
                WorldMapData? spot = self.GetWorldMapData(regionId, cursor[0], cursor[1]);
                bool found = spot != null && spot.state_ == BaseData.STATE_FINDED;
                int x1 = Math.Min(area[Map.WMAIDX_AX], area[Map.WMAIDX_AX2]), x2 = Math.Max(area[Map.WMAIDX_AX], area[Map.WMAIDX_AX2]);
                int y1 = Math.Min(area[Map.WMAIDX_AY], area[Map.WMAIDX_AY2]), y2 = Math.Max(area[Map.WMAIDX_AY], area[Map.WMAIDX_AY2]);
                for (int y = y1; y <= y2; y++)
                {
                    for (int x = x1; x <= x2; x++)
                    {
                        if (!Map.IsInside(x, y) || Map.MAPCHIP_IMG_DRAW[y][x] == -1)
                        {
                            continue;
                        }
                        Camera.ConvertScreenToCamera(Map.MAPCHIP_SPOS[y][x], self.camera_pos);
                        int cx = self.camera_pos[0], cy = self.camera_pos[1];
                        hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, cy - 8, Map.RESCOM_IMG_WM_HIGHLIGHT, Map.RESCOM_SEB_WM_HIGHLIGHT, 0, cx, cy - 14, false, 0, 255);
                        if (found && x == area[Map.WMAIDX_CENTER_X] && y == area[Map.WMAIDX_CENTER_Y])
                        {
                            int lift = frame % 16 >= 8 ? 2 : 0;
                            hub.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB, 0, cy + 13, Map.RESBASKETCOM_WM_MARKER, Map.RESBASKETCOM_WM_MARKER, 0, cx + 17, cy - 47 - lift, false, 0, 255);
                        }
                        hub.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB, 0, cy - 10, Map.RESBASKETCOM_WM_AREA_FRAME, Map.RESBASKETCOM_WM_AREA_FRAME, 0, cx, cy - 6, false, 0, 255);
                    }
                }
            }

            /// <summary>Queues every cloud at its view position, blended by its opacity.</summary>
            public void Draw_cloud(Graphics g)
            {
                AppData hub = AppData.GetInstance();
                for (int i = 0; i < self.cloudList.Size(); i++)
                {
                    int[] c = self.cloudList.Get(i);
                    Camera.ConvertScreenToCamera(c[Map.CLOUD_PX], c[Map.CLOUD_PY], self.camera_pos);
                    int cx = self.camera_pos[0], cy = self.camera_pos[1];
                    hub.InsertGameObject(AppData.GOBJTYPE_CLOUD_ALPHA, c[Map.CLOUD_ALPHA], cy + 10, Map.RESCOM2_IMG_CLOUD, Map.RESCOM2_SEB_CLOUD, 0, cx, cy, false, 0, 255);
                }
            }
        }
    }
}
