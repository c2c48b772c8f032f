/*
 * Runs 3000 grounds steps on a fresh scope and writes the state of visitors, groups, money and
 * facilities to the test output for a person to read. It asserts nothing, so it fails only when
 * something throws.
 */
using System;
using System.Linq;
using Xunit;
using Xunit.Abstractions;

namespace game.tests.grounds
{
    [Collection("DataTables")]
    public class VisitSmokeTests
    {
        private readonly ITestOutputHelper out_;
        public VisitSmokeTests(ITestOutputHelper o) { out_ = o; }

        [Fact]
        public void Smoke()
        {
            using VisitScope v = new VisitScope();
            out_.WriteLine("areas " + v.School.tAreaList_.Size() + " seats " + v.School.guestSeatList_.Size() + " tenants " + v.School.tenantList_.Size());
            v.Steps(3000, i =>
            {
                // Steps counts from 0 and calls back after each step, so the ten reports come at
                // 0, 300 and so on up to 2700. A character without a script is written as -1.
                if (i % 300 == 0)
                {
                    out_.WriteLine(i + ": chars " + v.School.playerList_.Size() + " groups " + v.School.groupList_.Size() + " money " + v.App.save_!.lngs![0]
                        + " scripts " + string.Join(",", v.Characters.Select(c => c.GetFirstScript()?[0] ?? -1)));
                    foreach (Tenant t in v.Facilities)
                    {
                        out_.WriteLine("  " + t.Get_tenantData()!.tag_ + " st " + t.Get_state() + " use " + t.usePlayerList_.Size() + " q " + t.orderPlayerList_.Size() + " ustate " + t.param_.ints![Tenant.PARAMI_TENANTUSE_STATE] + " cnt " + t.param_.ints![Tenant.PARAMI_TENANTUSE_STATECNT] + " stock " + t.Get_stock() + " usetype " + t.Get_tenantData()!.useType_);
                    }
                }
            });
        }
    }
}
