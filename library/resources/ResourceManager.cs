using System;

namespace venmar.util
{
    // Placeholder: resource packs and their list files are not read yet; a set stays empty.
    public class ResourceManager
    {
        /// <summary>The set's images by slot; an empty slot is null.</summary>
        public venmar.ui.Image?[] img = Array.Empty<venmar.ui.Image?>();

        /// <summary>The set's sprite animations by slot.</summary>
        public Seb?[] seb = Array.Empty<Seb?>();

        /// <summary>The set's folder, the prefix of its images' full names.</summary>
        public string folderName = "";

        /// <summary>The resource archive held in a numbered record; archives in record stores are not read yet.</summary>
        public static JarInflater OpenJarCache(int rsId, int rcId)
        {
            throw new NotImplementedException("resource archives in record stores are not read yet");
        }

        public ResourceManager()
        {
        }

        public void Load(byte[] data, int m3dVer)
        {
            throw new NotImplementedException("loading a resource set from a pack is not built yet");
        }

        /// <summary>Loads the resource pack of that name embedded in the assembly.</summary>
        public void Load(System.Reflection.Assembly assembly, string name)
        {
            throw new NotImplementedException("loading a resource set from a pack is not built yet");
        }

        public void Load(string directory, int m3dVer)
        {
            throw new NotImplementedException("loading a resource set from a pack is not built yet");
        }

        /// <summary>Disposes the set's images and empties its slots.</summary>
        public void Dispose()
        {
            foreach (venmar.ui.Image? i in img) i?.Dispose();
            img = Array.Empty<venmar.ui.Image?>();
            seb = Array.Empty<Seb?>();
        }

        /// <summary>Closes every cached archive; packs are not read yet, so none is cached.</summary>
        public static void CloseJarCache()
        {
        }

        /// <summary>Draws sprite animation number <paramref name="seb"/> of the set at its current frame.</summary>
        public void DrawSeb(venmar.ui.Graphics g, float x, float y, int seb)
        {
            throw new NotImplementedException("drawing a sprite animation is not built yet");
        }
    }
}
