// Writes library/platform/JavaPlugin.Zones.cs: the built-in raw UTC offsets of the Java time-zone ids,
// as the Java runtime of mid-2015 knew them (the table stands for the Android runtime of that time).
//
// Run from the repository root with a JDK (11 or later):  java tools/zones/MakeZoneTable.java
//
// The ids are the runtime's own list, less the zones the time-zone database added after 2015 and plus
// the two it has dropped since, and the Riyadh solar-time ids of the old runtimes with their Mideast
// twins. Each offset is the zone's standard offset (daylight saving left out) on 1 July 2015; a zone on
// daylight saving all year round then counts that offset as its standard one.
import java.io.*;
import java.nio.charset.StandardCharsets;
import java.time.*;
import java.util.*;

public class MakeZoneTable {
    static final Instant WHEN = Instant.parse("2015-07-01T00:00:00Z");

    static final String[] ADDED_LATER = {
        "America/Ciudad_Juarez", "America/Nuuk", "America/Punta_Arenas", "Asia/Atyrau", "Asia/Barnaul",
        "Asia/Famagusta", "Asia/Qostanay", "Asia/Tomsk", "Asia/Yangon", "Europe/Astrakhan", "Europe/Kirov",
        "Europe/Kyiv", "Europe/Saratov", "Europe/Ulyanovsk", "Pacific/Kanton",
    };
    // Dropped ids and the zone each one followed.
    static final String[][] DROPPED = { { "Canada/East-Saskatchewan", "America/Regina" } };
    // Solar time of Riyadh in 1987 to 1989: 3:07:04, kept to the minute by the old runtimes.
    static final String[] SOLAR = {
        "Asia/Riyadh87", "Asia/Riyadh88", "Asia/Riyadh89", "Mideast/Riyadh87", "Mideast/Riyadh88", "Mideast/Riyadh89",
    };
    static final int SOLAR_OFFSET = (3 * 60 + 7) * 60 * 1000;

    public static void main(String[] args) throws IOException {
        TreeMap<String, Integer> table = new TreeMap<>();
        Set<String> skip = new HashSet<>(Arrays.asList(ADDED_LATER));
        for (String id : TimeZone.getAvailableIDs()) {
            if (!skip.contains(id)) table.put(id, offsetOf(id));
        }
        for (String[] d : DROPPED) table.put(d[0], offsetOf(d[1]));
        for (String id : SOLAR) table.put(id, SOLAR_OFFSET);

        List<Map.Entry<String, Integer>> rows = new ArrayList<>(table.entrySet());
        rows.sort(Comparator.comparing((Map.Entry<String, Integer> e) -> e.getValue()).thenComparing(Map.Entry::getKey));

        StringBuilder sb = new StringBuilder();
        sb.append("// Written by tools/zones/MakeZoneTable.java; do not edit by hand.\n");
        sb.append("namespace venmar.util\n{\n    public static partial class JavaPlugin\n    {\n");
        sb.append("        /// <summary>Java time-zone ids and their raw UTC offsets in ms, in ascending order of offset.</summary>\n");
        sb.append("        private static readonly (string Id, int Offset)[] UTC_OFFSETS =\n        {\n");
        for (Map.Entry<String, Integer> e : rows) {
            sb.append("            (\"").append(e.getKey()).append("\", ").append(e.getValue()).append("),\n");
        }
        sb.append("        };\n    }\n}\n");
        try (Writer w = new OutputStreamWriter(new FileOutputStream("library/platform/JavaPlugin.Zones.cs"), StandardCharsets.UTF_8)) {
            w.write(sb.toString());
        }
        System.out.println(rows.size() + " ids written");
    }

    static int offsetOf(String id) {
        ZoneId zone;
        if (ZoneId.getAvailableZoneIds().contains(id)) zone = ZoneId.of(id);
        else if (ZoneId.SHORT_IDS.containsKey(id)) zone = ZoneId.of(ZoneId.SHORT_IDS.get(id));
        else return TimeZone.getTimeZone(id).getRawOffset(); // SystemV ids: fixed offsets
        java.time.zone.ZoneRules rules = zone.getRules();
        // A zone on daylight saving all year round (Chile in 2015) was on standard time for the runtime of then.
        boolean allYear = rules.isDaylightSavings(Instant.parse("2015-01-15T00:00:00Z")) && rules.isDaylightSavings(WHEN);
        return (allYear ? rules.getOffset(WHEN) : rules.getStandardOffset(WHEN)).getTotalSeconds() * 1000;
    }
}
