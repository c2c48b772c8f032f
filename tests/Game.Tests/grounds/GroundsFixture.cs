using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.data;
using venmar.m3d4.util3d;
using venmar.util;
using static game.tests.data.DataFixture;
using static game.tests.data.FacilityRows;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Group = game.rules.grounds.Group;
using Camera = game.rules.match.Camera;

namespace game.tests.grounds
{
    /// <summary>
    /// A 12 x 12 grounds grid inside the club (chip 0 everywhere), an item table, and facility rows written
    /// in the tests; everything the facilities keep class-wide is put back before and after a test. The
    /// camera stands at (10, 20) over a 240 x 280 view, so that a map-screen point (x, y) is at
    /// (x + 110, 160 - y) in the view and at (x + 120, 140 - y) in the still layer.
    /// </summary>
    public sealed class GroundsScope : IDisposable
    {
        public readonly FacilityScope S = new FacilityScope();
        public AppData App => S.App;

        public GroundsScope(int w = 12, int h = 12)
        {
            Clear();
            S.Game(month: 5);
            S.Chips(Chip(0), Chip(1, img: 1, seb: 1), Chip(2, img: 2, seb: 2), Chip(3, img: 3, seb: 3), Chip(4, img: 4, seb: 4));
            Items(4);
            S.Grounds(w, h);
            foreach (MapchipMain c in S.AllCells)
            {
                c.SetDataId(0);
            }
            Camera.SetDrawCenter(0, 0, 240, 280);
            Camera.pos = new Vector3D(10, 20, 0);
        }

        public void Dispose()
        {
            Clear();
            S.Dispose();
        }

        private void Clear()
        {
            SchoolManager school = SchoolManager.GetInstance();
            school.playerList_ = new Vector<Player>();
            school.tenantList_ = new Vector<Tenant>();
            App.ClearZSortObjects();
            App.frmGame_ = null;
            App.resCom_ = null;
            App.resBasketCom_ = null;
            App.resCommonEffect_ = null;
            App.resBaseball_ = null;
            App.resSound_ = null;
            Camera.GetInstance().subTenant_ = null;
            UserData.GetInstance().selectUniform_ = 0;
        }

        /// <summary>An item table of n rows, none held.</summary>
        public ItemData[] Items(int n)
        {
            return Load(DataTables.Item, Enumerable.Range(0, n).Select(i => Row(i, "item" + i, i, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1000,
                "", 5, "", -1, "<0>を上げる", 0, 0)).ToArray());
        }

        public TenantData[] Tenants(params string[] rows) => S.Tenants(rows);

        /// <summary>A facility of a row built at (x, y), standing (or under construction with processBuild when the row has one).</summary>
        public Tenant Put(int row, int x, int y, int rotate = 0, bool processBuild = false)
        {
            return TenantData.Build(new[] { x, y }, row, rotate, false, processBuild);
        }

        public MapchipMain Cell(int x, int y) => S.Cell(x, y);

        public Vector<Tenant> TenantList => SchoolManager.GetInstance().tenantList_;

        /// <summary>The records of the depth list, each "type id depth img seb frame x y", in list order.</summary>
        public List<string> Queued()
        {
            List<string> list = new List<string>();
            for (int i = 0; i < App.gameObjectSize_[0]; i++)
            {
                int[] r = App.gameObjects_[0][i];
                list.Add(string.Join(" ", r.Take(AppData.GOBJP_Y + 1)));
            }
            return list;
        }

        /// <summary>The view position of a map-screen point with the camera of the scope.</summary>
        public static (int x, int y) View(int[] spos) => (spos[0] + 110, 160 - spos[1]);

        /// <summary>The still-layer y of a map-screen point.</summary>
        public static int Still(int[] spos) => 140 - spos[1];
    }

    /// <summary>A grounds character standing on a cell, with a display id, in a group or not.</summary>
    public static class Characters
    {
        public static Player At(int schoolId, int x, int y, bool grouped = true)
        {
            Player p = new Player();
            p.paramI_[Player.PARAMI_SCHOOLID] = schoolId;
            p.address_ = new[] { x, y };
            p.group_ = grouped ? new Group() : null;
            SchoolManager.GetInstance().playerList_.AddElement(p);
            return p;
        }
    }
}
