/*
 * Defines the data that an entity carries, with one class per aspect, such as position, image, AI
 * or battle. Classes without fields act as markers that count by their presence alone. BaseEntity
 * keeps at most one component for each type number, and on loading it gets an empty one from
 * ComponentFactory, which then reads its own data. Writing a field raises no event: only Add,
 * Remove and Change on the entity do, and those events keep the manager's subsets current. Entity
 * fields are plain references that nothing here clears when their target is destroyed, so check
 * them with IsAlive before use.
 */
using System.Collections.Generic;
using venmar.util;
using zbt.math;
using game.rules.core;
using game.view;
using game.view.editor;
using zbt.entity;

namespace game.kit.entity
{
    public class PositionComponent : IComponent
    {
        public float x;
        public float y;
        public float z;
        public float offsetX;
        public float offsetY;
        public float offsetZ;
        /// <summary>
        /// Being non-null and alive does not prove it is still the same parent: Entity.Reuse can
        /// give the same object a new id and clear its destroyed flag.
        /// </summary>
        public Entity? parent;
    }

    public class SpeedComponent : IComponent
    {
        public float vx;
        public float vy;
        public float vz;
    }

    public class SebComponent : IComponent
    {
        [Bytes(1, 4)] public int res;
        [Bytes(2, 4)] public int id;
        [Bytes(1, 4)] public int frame;
        /// <summary>
        /// Null in a new component. The layer property does not allocate it, so assign an array of
        /// at least one element before using layer.
        /// </summary>
        [Bytes(1, 1)] public int[]? layers;

        /// <summary>Element 0 of layers; setting it first cuts a longer array down to one element.</summary>
        public int layer
        {
            // The null-forgiving mark only silences the compiler: a null array still throws here,
            // and so does an empty one.
            get => layers![0];
            set
            {
                // A longer array is replaced, not trimmed in place, so other holders of it keep
                // their values. With layers {3, 5, 7}, setting 9 leaves this component with a new
                // {9}. A one-element array is written directly, and every holder of that array
                // sees the change.
                if (layers != null && layers.Length > 1)
                {
                    layers = new int[1];
                }
                layers![0] = value;
            }
        }
    }

    public class CameraComponent : IComponent
    {
        public int angle;
        public int scale;
    }

    public class DepthComponent : IComponent
    {
        /// <summary>
        /// Only extra carries a Bytes mark; depth is marked NotSerialized and starts at 0 in a new
        /// component.
        /// </summary>
        [NotSerialized] public int depth;
        [Bytes(2, 4)] public int extra;
    }

    public class CellComponent : IComponent
    {
        [Bytes(2, 4)] public int xi;
        [Bytes(2, 4)] public int yi;
        public Entity? parent;
        /// <summary>
        /// Stays null until some code assigns a list, so a cell without children may hold either
        /// null or an empty list.
        /// </summary>
        public List<Entity>? children;
    }

    public class ColorComponent : IComponent
    {
        [NotSerialized] public int r;
        [NotSerialized] public int g;
        [NotSerialized] public int b;
        [NotSerialized] public int a;
    }

    public class ImageComponent : IComponent
    {
        [Bytes(1, 1)] public AppData.RSRES[]? resIds;
        [Bytes(2, 1)] public int[]? texIds;
        [Bytes(2, 1)] public int[]? texUList;
        [Bytes(2, 1)] public int[]? texVList;
        [Bytes(2, 1)] public int[]? texWList;
        [Bytes(2, 1)] public int[]? texHList;

        /// <summary>
        /// This property and those below read and write element 0 of their arrays. Unlike
        /// SebComponent.layer, setting one keeps the array and its further elements: with texIds
        /// {4, 8}, setting texId to 6 gives {6, 8}. A null or empty array throws, so fill the
        /// arrays first.
        /// </summary>
        public AppData.RSRES resId { get => resIds![0]; set => resIds![0] = value; }

        public int texId { get => texIds![0]; set => texIds![0] = value; }

        public int texU { get => texUList![0]; set => texUList![0] = value; }

        public int texV { get => texVList![0]; set => texVList![0] = value; }

        public int texW { get => texWList![0]; set => texWList![0] = value; }

        public int texH { get => texHList![0]; set => texHList![0] = value; }
    }

    public class EquipComponent : IComponent
    {
        public const int SLOT_WEAPON = 0;
        public const int SLOT_SHIELD = 1;
        public const int SLOT_HAT = 2;
        public const int SLOT_CLOTH = 3;
        /// <summary>
        /// One past the last slot, so a loop that runs while the slot is below SLOT_END visits 0 to
        /// 3. A new slot goes before it and raises it by one.
        /// </summary>
        public const int SLOT_END = 4;

        /// <summary>
        /// Nothing here sizes the array; to be indexed by every slot constant it needs at least
        /// SLOT_END elements.
        /// </summary>
        [Bytes(2, 1)] public int[]? dataIds;
    }

    public class MapChipComponent : IComponent
    {
        [Bytes(2, 4)] public int dataId;
        public int staffId;
        [NotSerialized] public int[]? visitingHumanIds_;
    }

    public class AnimationComponent : IComponent
    {
        [Bytes(1, 4)] public int rate;
        [Bytes(2, 4)] public int backup;
    }

    public class MapComponent : IComponent
    {
        public int width;
        public int height;
        public int sizeW;
        public int sizeH;
        public int stepX;
        public int stepZ;
        public int areaWidth;
        public int areaHeight;
        /// <summary>
        /// Jagged, so each row has its own length and nothing here ties the lengths to width and
        /// height. Code that changes the dimensions has to rebuild the arrays itself.
        /// </summary>
        public Entity[][]? mapChips;
        public Entity[][]? areas;
    }

    public class DirectionComponent : IComponent
    {
        [Bytes(1, 4)] public Direction.ID dir;
        public bool locked;
    }

    /// <summary>
    /// Has no fields: its presence in the slot is the whole information. Adding or removing it
    /// raises the entity's events, so subsets that filter on it follow at once, which a boolean
    /// field would not achieve.
    /// </summary>
    public class SyncAnimationComponent : IComponent
    {
    }

    public class HumanComponent : IComponent
    {
        public List<int[]>? scripts;
        public int charaDataId;
        public int level_;
        public int exp;
        [NotSerialized] public int state;
        public int posOffsetX;
        public int posOffsetZ;
        [NotSerialized] public int attackFrame;
        [NotSerialized] public Entity? opponent;
        [Bytes(2, 1)] public int[]? imgIds;
        [Bytes(1, 1)] public int[]? frontResIds;
        [Bytes(2, 1)] public int[]? frontImgIds;
        [Bytes(1, 1)] public int[]? backResIds;
        [Bytes(2, 1)] public int[]? backImgIds;
        [NotSerialized] public int frame;
        [NotSerialized] public int animType;
        [NotSerialized] public int invincibleTime;
        [NotSerialized] public int formationIndex;
        [NotSerialized] public float dashSpeed;

        /// <summary>
        /// Stores the number as given, with no range check and no effect on exp or other fields.
        /// The backing field is public, so code can also bypass this method.
        /// </summary>
        public void SetLevel(int level)
        {
            level_ = level;
        }

        public int GetLevel()
        {
            return level_;
        }
    }

    public class ModifyAnimationComponent : IComponent
    {
        public enum Type
        {
            Pop = 0,
            Swing = 1,
            Fold = 2,
            Blink = 3,
            Shake = 4,
            FadeOut = 5,
            FadeIn = 6,
            Rotate = 7,
            Tornado = 8,
            Skew = 9,
            /// <summary>
            /// The empty choice is 10, not 0. A new component therefore starts as Pop, the zero
            /// value, and code that wants no animation has to set None explicitly.
            /// </summary>
            None = 10,
        }

        [Bytes(1, 4)] public Type type;
        public float x;
        public float y;
        public float z;
        public float scaleX;
        public float scaleY;
        [Bytes(2, 4)] public int angle;
        [Bytes(2, 4)] public int frame;
        [Bytes(2, 4)] public int maxFrame;
        [Bytes(1, 4)] public int anchor;
        public bool destroy;
        public bool loop;
        [Bytes(2, 4)] public int alpha;
    }

    public class MonsterComponent : IComponent
    {
        /// <summary>
        /// Consecutive from 0, so a zeroed int reads as STATE_NONE. This component has no state
        /// field of its own to hold them.
        /// </summary>
        public const int STATE_NONE = 0;
        public const int STATE_SLEEP = 1;
        public const int STATE_PATROL = 2;
        public const int STATE_CHASE = 3;
        public const int STATE_BATTLE = 4;
        public const int STATE_ATTACK = 5;

        [Bytes(2, 4)] public int dataId;
        [Bytes(2, 4)] public int targetXi;
        [Bytes(2, 4)] public int targetYi;
    }

    public class ButtonComponent : IComponent
    {
        [Bytes(2, 4)] public Key.STATE id;
        public int value;
        /// <summary>
        /// The name is legal because dynamic is a keyword only where a type is expected.
        /// </summary>
        public bool dynamic;
        public bool autoDestroy;
        [Bytes(2, 4)] public int scale;
        public string? text;
        [Bytes(2, 4)] public int textOffsetX;
        [Bytes(2, 4)] public int textOffsetY;
        public Entity? parent;
        [Bytes(2, 4)] public int offsetX;
        [Bytes(2, 4)] public int offsetY;
        public bool isHover;
    }

    /// <summary>A speech balloon.</summary>
    public class FukidashiComponent : IComponent
    {
        /// <summary>
        /// Equal to the value dataId has in a new component, so a balloon starts with no id until
        /// one is assigned.
        /// </summary>
        public const int ID_NONE = 0;
        /// <summary>
        /// The type numbers double as row indexes into DEFUALT_OFFSET: TYPE_MAPCHIP is 1 and picks
        /// { -36, 0, -20 }. A new type needs a row at the same position.
        /// </summary>
        public const int TYPE_HUMAN = 0;
        public const int TYPE_MAPCHIP = 1;
        /// <summary>
        /// The first offset in both DEFUALT_OFFSET rows is minus half this width: 72 / 2 = 36.
        /// Change them together.
        /// </summary>
        public const int FUKIDASHI_BACK_WIDTH = 72;
        public const int FUKIDASHI_BACK_HEIGHT = 21;

        /// <summary>(offX, offY, offZ) per balloon type: human, map chip.</summary>
        public static readonly int[][] DEFUALT_OFFSET =
        {
            new[] { -36, 0, -30 },
            new[] { -36, 0, -20 },
        };

        [Bytes(2, 4)] public int dataId;
        [Bytes(1, 4)] public int type;
        [Bytes(2, 4)] public int frame;
        [Bytes(2, 4)] public int frameMax;
        /// <summary>
        /// Each balloon has its own copy of the three offsets. Adjust these and not the default
        /// rows, which are shared and remain writable although the array field is readonly.
        /// </summary>
        [Bytes(2, 4)] public int offX;
        [Bytes(2, 4)] public int offY;
        [Bytes(2, 4)] public int offZ;
        public Entity? parent;
    }

    public class AIComponent : IComponent
    {
        public CacheArray<int[]>? scripts;
        public int state;
        public int priorityState;
        public int nextState;
        public int phase;
        public int phaseBackup;
        public Entity? subject;
        public Entity? subject2;
        public Entity? subject3;
        public Entity? subject4;
        public int work1;
        public int work2;
        public int loopCounter;
    }

    public class InvisibleComponent : IComponent
    {
    }

    public class GarbageComponent : IComponent
    {
        public int frame;
    }

    public class EnemyComponent : IComponent
    {
        [NotSerialized] public int level;
        [NotSerialized] public int flag;
        [NotSerialized] public int state;
        [NotSerialized] public int frame;
        [NotSerialized] public int dataId;
        [NotSerialized] public Entity? target;
    }

    public class BattleComponent : IComponent
    {
        /// <summary>
        /// Null until a queue is assigned. EntityUtil's queue methods keep the order, so the entity
        /// at the front is still first after a round trip.
        /// </summary>
        public Queue<Entity>? opponents;
    }

    public class EffectComponent : IComponent
    {
        /// <summary>
        /// Zero is also the initial value of type, so an effect whose type was not set counts as
        /// normal.
        /// </summary>
        public const int TYPE_NORMAL = 0;
        public const int TYPE_DAMAGE_NUM = 1;
        public const int TYPE_TIME = 2;
        public const int TYPE_NUMBER = 3;
        public const int TYPE_LEVEL_UP = 4;
        public const int TYPE_JUMP_NUM = 5;
        public const int TYPE_WAREHOUSE_BALLOON = 6;
        public const int TYPE_STR_WITH_BG = 7;

        [Bytes(1, 4)] public int type;
        public int value;
        public bool depth;
        [Bytes(2, 4)] public int frame;
        [Bytes(2, 4)] public int maxFrame;
        public Entity? parent;
    }

    public class ProjectileComponent : IComponent
    {
        public Vector3 start;
        public Vector3 end;
        [Bytes(2, 4)] public int speed;
        [Bytes(2, 4)] public int maxHeight;
        [Bytes(2, 4)] public int frame;
        [Bytes(2, 4)] public int maxFrame;
        public Entity? parent;
    }

    public class InputComponent : IComponent
    {
    }

    public class BulletComponent : IComponent
    {
        [NotSerialized] public int dataId;
    }

    public class PlayerComponent : IComponent
    {
    }

    public class EmitterComponent : IComponent
    {
        [NotSerialized] public int category;
        [NotSerialized] public int type;
        [NotSerialized] public int interval;
        [NotSerialized] public int frame;
        [NotSerialized] public int maxEmitNum;
        [NotSerialized] public int arg1;
    }

    public class CollisionComponent : IComponent
    {
        [NotSerialized] public int radius;
        [NotSerialized] public int offsetX;
        [NotSerialized] public int offsetY;
        [NotSerialized] public int offsetZ;
        [NotSerialized] public bool visited;
    }

    public class DamageComponent : IComponent
    {
        [NotSerialized] public int value;
        [NotSerialized] public int attribute;
        [NotSerialized] public Entity? parent;
    }

    /// <summary>
    /// All fields are marked NotSerialized and start at zero. Fill them before passing the
    /// component to Add, because Add raises its event immediately and handlers would otherwise see
    /// the zeros.
    /// </summary>
    public class DropComponent : IComponent
    {
        [NotSerialized] public int type;
        [NotSerialized] public int value;
        [NotSerialized] public float x0;
        [NotSerialized] public float z0;
        [NotSerialized] public int frame;
    }
}
