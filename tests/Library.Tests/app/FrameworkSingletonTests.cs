// Fields here are set by reflection or left at their defaults on purpose.
#pragma warning disable CS0649
using System;
using System.Collections.Generic;
using System.Drawing;
using System.IO;
using System.Numerics;
using venmar.engine;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.Frame
{
    /// <summary>
    /// A component with one field for each kind of value the settings reader is tried on. Three
    /// fields carry the attribute that copies a field on to a property, the others are only read
    /// from the settings.
    /// </summary>
    public class VenmarSoundInterface : InterfaceBase<VenmarSoundInterface>
    {
        /// <summary>
        /// The last argument picks the pass: true copies the field when the component is created,
        /// false when pending objects are started. So volume_ reaches Volume at once, while level_
        /// and missing_ wait for StartPending.
        /// </summary>
        [VenmarFrameworkField("", "", false, true)] private float volume_;
        [VenmarFrameworkField("", "", false, false)] private int level_;
        /// <summary>
        /// No property called Missing exists. The setting itself is still stored in the field, and
        /// the start pass then logs that the property was not found.
        /// </summary>
        [VenmarFrameworkField("", "", false, false)] private string? missing_;
        private long big_;
        private double ratio_;
        private bool loud_;
        private string? title_;
        private RectangleF area_;
        private EngineColor tint_;
        private Vector3 position_;
        private Guid other_;

        /// <summary>
        /// Begins at -1 so that even a copied 0 is visible as a write. The editor test depends on
        /// this.
        /// </summary>
        public float Volume { get; set; } = -1;
        public readonly List<object?> levels_ = new List<object?>();

        /// <summary>
        /// Registers a getter and a setter for level_, which has no property called Level. The
        /// setter only notes the value and leaves the field alone, so levels_ shows how often and
        /// with what the pass ran.
        /// </summary>
        public override void OnInitFieldAccessor() => Add("level_", () => level_, v => levels_.Add(v));

        public float VolumeField => volume_;
        public int LevelField => level_;
        public long BigField => big_;
        public double RatioField => ratio_;
        public bool LoudField => loud_;
        public string? TitleField => title_;
        public RectangleF AreaField => area_;
        public EngineColor TintField => tint_;
        public Vector3 PositionField => position_;
        /// <summary>
        /// The ending Field keeps this name apart from Missing, the name looked up for missing_.
        /// Renaming it to Missing would make the lookup succeed and the log check fail.
        /// </summary>
        public string? MissingField => missing_;
        public Guid OtherField => other_;
    }

    /// <summary>
    /// Its object gets the name Sound, the same as that of VenmarSoundInterface, so objects left
    /// over from one test could mix with those of another.
    /// </summary>
    public class Sound : InterfaceBase<Sound>
    {
    }

    /// <summary>Settings texts by path, a debug log to read, and no framework objects left behind.</summary>
    internal sealed class FrameworkScope : IDisposable
    {
        private readonly AppStateScope app_ = new AppStateScope();
        /// <summary>
        /// Field initializers run before the constructor body, so this holds the earlier writer
        /// before Log.Output is replaced.
        /// </summary>
        private readonly TextWriter log_ = Log.Output;
        private readonly StringWriter text_ = new StringWriter();
        public readonly Dictionary<string, string> settings_ = new Dictionary<string, string>();

        public FrameworkScope()
        {
            Config.PRINT = true;
            Log.Output = text_;
            FrameworkObject.DestroyAll();
            // A static field of a generic class exists once per type argument, so the reader has
            // to be set for each component type. A new component type used in these tests needs
            // its own line here.
            InterfaceBase<VenmarSoundInterface>.settingsReader_ = Read;
            InterfaceBase<Sound>.settingsReader_ = Read;
            InterfaceBase<framework.Mixer>.settingsReader_ = Read;
        }

        /// <summary>
        /// Gives null for a path without a text, so a test that sets nothing runs without settings.
        /// </summary>
        private string? Read(string path) => settings_.TryGetValue(path, out string? s) ? s : null;

        public string Log_ => text_.ToString();

        public void Dispose()
        {
            // Objects go first, while the log still points to the private writer, so whatever
            // their removal logs stays out of the normal output.
            FrameworkObject.DestroyAll();
            Log.Output = log_;
            app_.Dispose();
        }
    }

    [Collection("AppState")]
    public class FrameworkSingletonTests
    {
        [Fact]
        public void TheObjectIsNamedByThePartBetweenVenmarAndInterface()
        {
            // Two different types share the name Sound: the prefix Venmar and the ending Interface
            // are cut off where present. A property name gets a capital first letter and loses one
            // trailing underscore, so level__ keeps one.
            Assert.Equal("Sound", InterfaceBase<VenmarSoundInterface>.Name);
            Assert.Equal("Sound", InterfaceBase<Sound>.Name);
            Assert.Equal("Mixer", InterfaceBase<framework.Mixer>.Name);
            Assert.Equal("Volume", InterfaceBase<Sound>.PropertyName("volume_"));
            Assert.Equal("Level_", InterfaceBase<Sound>.PropertyName("level__"));
        }

        [Fact]
        public void InstantiateTwiceGivesOneObjectWithOneComponent()
        {
            using var scope = new FrameworkScope();
            Assert.False(InterfaceBase<Sound>.Exist());
            // Asking for the instance does not create it. Only Instantiate does that.
            Assert.Null(InterfaceBase<Sound>.GetInstance());
            FrameworkObject first = InterfaceBase<Sound>.Instantiate();
            FrameworkObject second = InterfaceBase<Sound>.Instantiate();
            Assert.Same(first, second);
            Assert.Single(first.Components);
            Assert.Null(first.Parent);
            Assert.Same(first.GetComponent<Sound>(), InterfaceBase<Sound>.GetInstance());

            // an object whose component has gone gets a new one
            first.Components[0].Destroy();
            // The object is found again and kept. Just the missing component is added, which
            // leaves one component and not two.
            Assert.Same(first, InterfaceBase<Sound>.Instantiate());
            Assert.Single(first.Components);

            first.Destroy();
            Assert.Null(InterfaceBase<Sound>.GetInstance());
        }

        [Fact]
        public void FrameworkTypesHangUnderTheSharedRoot()
        {
            using var scope = new FrameworkScope();
            FrameworkObject mixer = InterfaceBase<framework.Mixer>.Instantiate();
            // Mixer lies in a namespace ending in framework and gets the shared root as its
            // parent, while the object of Sound has none.
            Assert.Equal("VenmarFramework", mixer.Parent?.Name);
            Assert.Same(mixer.Parent, FrameworkObject.Find("VenmarFramework"));
        }

        [Fact]
        public void SettingsAreReadIntoTheFieldsAndAFaultyLineIsSkipped()
        {
            using var scope = new FrameworkScope();
            // The lines cover spaces around names and values, a missing equals sign, a thousands
            // comma (1,234.5 is read as 1234.5), a capital TRUE and a second equals sign, which
            // stays in the value because only the first one splits. A line that can't be used is
            // logged and the lines after it are still read.
            scope.settings_["SerializedObjects/VenmarSoundInterface"] = string.Join("\n",
                " volume_ = 0.5 ",
                "no equals sign here",
                "level_=7",
                "big_ = 12345678901",
                "ratio_ = 1,234.5",
                "loud_ = TRUE",
                "title_ = a = b",
                "area_ = (x:1.5, y:2, width:30, height:40)",
                "tint_ = -16711936",
                "position_ = (1, 2, 3)",
                "other_ = 00000000-0000-0000-0000-000000000001",
                "nosuch_ = 1",
                "missing_ = left",
                "");
            VenmarSoundInterface s = InterfaceBase<VenmarSoundInterface>.Instantiate().GetComponent<VenmarSoundInterface>()!;

            Assert.Equal(0.5f, s.VolumeField);
            Assert.Equal(7, s.LevelField);
            Assert.Equal(12345678901L, s.BigField);
            Assert.Equal(1234.5, s.RatioField);
            Assert.True(s.LoudField);
            Assert.Equal("a = b", s.TitleField);
            Assert.Equal(new RectangleF(1.5f, 2, 30, 40), s.AreaField);
            // -16711936 is 0xFF00FF00 as a signed int, opaque green.
            Assert.Equal(venmar.ui.Graphics.ArgbToColor(unchecked((int)0xFF00FF00)), s.TintField);
            // The Vector3 and Guid fields keep their default values although the text has a line
            // for each.
            Assert.Equal(Vector3.Zero, s.PositionField);
            Assert.Equal(Guid.Empty, s.OtherField);
            Assert.Equal("left", s.MissingField);
            Assert.Contains("no \"=\"", scope.Log_);
            Assert.Contains("un suppoerted type", scope.Log_);
            Assert.Contains("nosuch_", scope.Log_);
        }

        [Fact]
        public void MarkedFieldsReachTheirPropertiesInTheirOwnPass()
        {
            using var scope = new FrameworkScope();
            scope.settings_["SerializedObjects/VenmarSoundInterface"] = "volume_ = 0.5\nlevel_ = 3";
            VenmarSoundInterface s = InterfaceBase<VenmarSoundInterface>.Instantiate().GetComponent<VenmarSoundInterface>()!;

            // creation time: only volume_ is marked for it
            Assert.Equal(0.5f, s.Volume);
            Assert.Empty(s.levels_);
            Assert.DoesNotContain("プロパティ「Missing」が見つかりません", scope.Log_);

            // Runs the start of the waiting objects, which an engine frame would otherwise do. The
            // second pass happens here, so the message about Missing may appear only now.
            FrameworkObject.StartPending();
            Assert.Equal(new object?[] { 3 }, s.levels_);
            Assert.Contains("プロパティ「Missing」が見つかりません", scope.Log_);
        }

        [Fact]
        public void InTheEditorTheSettingsWaitForTheStart()
        {
            using var scope = new FrameworkScope();
            bool editor = Config.HOSTREL_EDITOR;
            try
            {
                Config.HOSTREL_EDITOR = true;
                scope.settings_["SerializedObjects/VenmarSoundInterface"] = "volume_ = 0.5";
                VenmarSoundInterface s = InterfaceBase<VenmarSoundInterface>.Instantiate().GetComponent<VenmarSoundInterface>()!;
                // The text is there but has not been read yet, so the field still has its default.
                Assert.Equal(0f, s.VolumeField);
                Assert.Equal(0f, s.Volume); // the creation-time pass ran on the unread field
            }
            finally
            {
                // The flag is static, so it is put back even when a check fails.
                Config.HOSTREL_EDITOR = editor;
            }
        }
    }
}

namespace venmar.tests.Frame.framework
{
    /// <summary>
    /// As empty as Sound. Its namespace is what sets it apart and what the test of the shared root
    /// needs.
    /// </summary>
    public class Mixer : InterfaceBase<Mixer>
    {
    }
}
