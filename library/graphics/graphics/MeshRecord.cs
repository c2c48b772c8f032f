using System.Collections.Generic;

namespace venmar.graphics
{
    /// <summary>
    /// Which index ranges a stretch of drawing produced, so that a static mesh can lose them later
    /// without being drawn again: entry i says that Groups[i] received Indicies[i][1] indices starting
    /// at index position Indicies[i][0].
    /// </summary>
    public class MeshRecord
    {
        public List<MeshBuilder.Group>? Groups = new List<MeshBuilder.Group>();
        public List<int[]>? Indicies = new List<int[]>();

        public void Add(MeshBuilder.Group group, int index, int length)
        {
            Groups ??= new List<MeshBuilder.Group>();
            Indicies ??= new List<int[]>();
            Groups.Add(group);
            Indicies.Add(new[] { index, length });
        }

        /// <summary>Marks every recorded index for removal; false when the record was disposed.</summary>
        public bool Delete()
        {
            if (Groups == null || Indicies == null)
            {
                return false;
            }
            for (int i = Groups.Count - 1; i >= 0; i--)
            {
                int[] entry = Indicies[i];
                for (int k = entry[0]; k < entry[0] + entry[1]; k++)
                {
                    Groups[i].RemoveIndex(k);
                }
            }
            return true;
        }

        /// <summary>Appends the other record's entries (the index arrays are shared, not copied).</summary>
        public void Combine(MeshRecord record)
        {
            Groups ??= new List<MeshBuilder.Group>();
            Indicies ??= new List<int[]>();
            if (record.Groups == null || record.Indicies == null)
            {
                return;
            }
            Groups.AddRange(record.Groups);
            Indicies.AddRange(record.Indicies);
        }

        public static MeshRecord? Combine(MeshRecord? record1, MeshRecord? record2)
        {
            if (record1 == null)
            {
                return record2;
            }
            if (record2 != null)
            {
                record1.Combine(record2);
            }
            return record1;
        }

        public void Dispose()
        {
            Groups?.Clear();
            Indicies?.Clear();
            Groups = null;
            Indicies = null;
        }
    }
}
