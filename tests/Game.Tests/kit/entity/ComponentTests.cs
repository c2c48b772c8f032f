/*
 * Pins down the component classes and the factory that makes them from type numbers. Behaviour
 * tests set array-backed properties and check what happens to the array beneath. The others use
 * reflection to compare class names, storage widths and serialization marks with what is expected,
 * so renaming a class or a field can break them even though the code compiles.
 */
using System;
using System.Linq;
using System.Reflection;
using Xunit;
using zbt.entity;
using game.kit.entity;
using game.rules.core;
using game.screens;

namespace game.tests.kit.entity
{
    public class ComponentTests
    {
        [Theory]
        [InlineData(19)]
        [InlineData(23)]
        [InlineData(-1)]
        [InlineData(35)]
        public void FactoryHasNoClassFor(int type)
        {
            // A number without a class gives null rather than an exception, so callers must be
            // ready for it.
            Assert.Null(ComponentFactory.Create(type));
        }

        [Fact]
        public void FactoryMakesTheClassNamedAfterEachType()
        {
            // Counts is left out because it is the number of types and not a type. ToDictionary
            // throws when two constants share a value, so duplicates fail here; the loop below
            // then needs a name for each number it checks.
            var names = typeof(ComponentType).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.Name != nameof(ComponentType.Counts))
                .ToDictionary(f => (int)f.GetValue(null)!, f => f.Name);
            Assert.Equal(ComponentType.Counts, names.Count);
            for (int t = 0; t < ComponentType.Counts; t++)
            {
                IComponent? c = ComponentFactory.Create(t);
                // These two types are passed over before the null check, so the test demands no
                // class of them.
                if (t == ComponentType.Gauge || t == ComponentType.Parameter)
                {
                    continue;
                }
                Assert.NotNull(c);
                Assert.Equal(names[t] + "Component", c!.GetType().Name);
                // A second call must give a new object; a shared one would let two entities
                // overwrite each other's data.
                Assert.NotSame(c, ComponentFactory.Create(t));
            }
        }

        [Fact]
        public void NewPositionIsAllZero()
        {
            var p = Assert.IsType<PositionComponent>(ComponentFactory.Create(0));
            Assert.Equal((0f, 0f, 0f, 0f, 0f, 0f), (p.x, p.y, p.z, p.offsetX, p.offsetY, p.offsetZ));
            Assert.Null(p.parent);
        }

        [Fact]
        public void SebLayerCutsLongerArraysToOne()
        {
            var s = new SebComponent { layers = new[] { 1, 2, 3 } };
            // Setting layer on an array of three replaces it with a new array of one. An array
            // that already has length 1 is written in place, so references to it stay valid. With
            // no array at all the setter throws.
            s.layer = 5;
            Assert.Equal(new[] { 5 }, s.layers);
            s.layers = new[] { 7 };
            int[] before = s.layers;
            s.layer = 5;
            Assert.Same(before, s.layers);
            Assert.Equal(5, s.layer);
            Assert.Throws<NullReferenceException>(() => new SebComponent().layer = 1);
        }

        [Fact]
        public void ImagePropertiesUseElementZero()
        {
            var img = new ImageComponent { texIds = new[] { 1, 2 }, resIds = new AppData.RSRES[1] };
            // Unlike the layer of SebComponent, texId writes element 0 and leaves the array's
            // length and its other elements alone.
            img.texId = 9;
            Assert.Equal(new[] { 9, 2 }, img.texIds);
            // The array was made without values, so element 0 is the enum's zero value, which is
            // FORM_EDITOR.
            Assert.Equal(AppData.RSRES.FORM_EDITOR, img.resId);
        }

        [Fact]
        public void HumanLevelAndConstants()
        {
            var h = new HumanComponent();
            h.SetLevel(12);
            Assert.Equal(12, h.GetLevel());
            Assert.Equal(new[] { -36, 0, -20 }, FukidashiComponent.DEFUALT_OFFSET[FukidashiComponent.TYPE_MAPCHIP]);
        }

        [Theory]
        [InlineData(typeof(SebComponent), "id", 2, 4)]
        [InlineData(typeof(SebComponent), "layers", 1, 1)]
        [InlineData(typeof(HumanComponent), "imgIds", 2, 1)]
        [InlineData(typeof(ButtonComponent), "id", 2, 4)]
        public void StorageWidths(Type type, string field, int size, int lengthBytes)
        {
            // Fields are found by name, so a renamed or non-public field makes GetField return
            // null and the case fails with a NullReferenceException rather than a mismatch.
            var a = type.GetField(field)!.GetCustomAttribute<BytesAttribute>()!;
            Assert.Equal((size, lengthBytes), (a.size, a.arrayLengthBytes));
        }

        [Fact]
        public void NotSerializedMarks()
        {
            Assert.NotNull(typeof(DepthComponent).GetField("depth")!.GetCustomAttribute<NotSerializedAttribute>());
            // The mark belongs to single fields: depth is left out of serialization while extra in
            // the same class is not.
            Assert.Null(typeof(DepthComponent).GetField("extra")!.GetCustomAttribute<NotSerializedAttribute>());
            foreach (var t in new[] { typeof(BaseSystem), typeof(BaseIntervalSystem), typeof(BasePauseSystem), typeof(IInitSystem), typeof(IUpdateSystem) })
            {
                // With inherit set to false the mark must stand on each type itself; one taken
                // over from a base class doesn't count.
                Assert.NotNull(t.GetCustomAttribute<NotSerializedAttribute>(false));
            }
        }
    }
}
