/*
 * Builds a data archive from a small fixture content folder and reads it back the way the game
 * does. JarPacker lists the packed entries, JarInflater fetches them by name, and a DataTables
 * reader turns one table into typed rows. The build must come first, since each later step works
 * on the bytes it wrote.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using tools.content;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.grounds;

namespace game.tests.content
{
    /// <summary>The built data archive is what the game's loader reads.</summary>
    public class DataArchiveTests
    {
        [Fact]
        public void TheLoaderFindsEveryTableByItsName_AndItsReadersReadTheRows()
        {
            using ContentFixture fixture = new ContentFixture();
            fixture.Table(Tables.MapchipWMap, 3, i => new[] { (1, "chip" + i), (4, (2 << i).ToString(System.Globalization.CultureInfo.InvariantCulture)) })
                .Put("text/talk.txt", "0\t0\t0\t-1\tこんにちは")
                .Put("tables/README.md", "notes")
                .Put(EnglishSource.RelativePath, "こんにちは\tHello");
            // the boot asks for "TenantData.txt" and "tenantData.txt": one entry answers both
            fixture.Put("tables/tenantData.txt", ContentFixture.Row(Tables.Tenant, 0));
            // The output lies beside the content folder but under the fixture's root, so Dispose
            // removes it too.
            string output = Path.Combine(fixture.Root, "Data");
            DataArchive.Build(fixture.Content, output);

            byte[] archive = File.ReadAllBytes(Path.Combine(output, DataArchive.FileName));
            // README.md is left out, and text.txt appears without being authored, made from the
            // English source's row.
            Assert.Equal(new[] { "mapchip_wmap.txt", "talk.txt", "tenantData.txt", "text.txt" },
                JarPacker.ReadEntries(archive).Select(e => e.Key).ToArray());
            using JarInflater jar = new JarInflater(archive);
            Assert.NotNull(jar.GetData("TenantData.txt"));
            Assert.Equal("0\t0\t0\t-1\tこんにちは", Encoding.UTF8.GetString(jar.GetData("talk.txt")!));

            BaseData[] chips = DataTables.MapchipWMapTable.Read(jar.GetData(DataTables.MapchipWMapTable.FileName)!);
            Assert.Equal(new[] { 0, 1, 2 }, chips.Select(c => c.id_).ToArray());
            // The flags are 2 << i for rows 0 to 2.
            Assert.Equal(new[] { 2, 4, 8 }, chips.Select(c => c.flag_).ToArray());
        }
    }
}
