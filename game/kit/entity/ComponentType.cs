/*
 * Numbers the component slots and turns a slot number into a fresh component object. The constants
 * are the shared vocabulary: a caller passes one to the factory, whose switch picks the matching
 * class and returns it as IComponent. The two halves are tied only by these numbers, so adding a
 * slot means a new constant, a higher Counts and a new case. Nothing is stored between calls, so
 * they may come in any order.
 */
namespace game.kit.entity
{
    /// <summary>Component slot numbers.</summary>
    public static class ComponentType
    {
        /// <summary>
        /// Slot numbers run from 0 to 34 without a gap or a repeat; a further slot would take 35
        /// and push Counts to 36.
        /// </summary>
        public const int Position = 0;
        public const int Speed = 1;
        public const int Seb = 2;
        public const int Camera = 3;
        public const int Depth = 4;
        public const int Cell = 5;
        public const int Color = 6;
        public const int Image = 7;
        public const int Equip = 8;
        public const int MapChip = 9;
        public const int Animation = 10;
        public const int Map = 11;
        public const int Direction = 12;
        public const int SyncAnimation = 13;
        public const int Human = 14;
        public const int ModifyAnimation = 15;
        public const int Monster = 16;
        public const int Button = 17;
        public const int Fukidashi = 18;
        /// <summary>
        /// Has a number but no case in the factory, so Create(19) answers null.
        /// </summary>
        public const int Gauge = 19;
        public const int AI = 20;
        public const int Invisible = 21;
        public const int Garbage = 22;
        public const int Parameter = 23;
        public const int Enemy = 24;
        public const int Battle = 25;
        public const int Effect = 26;
        public const int Projectile = 27;
        public const int Input = 28;
        public const int Bullet = 29;
        public const int Player = 30;
        public const int Emitter = 31;
        public const int Collision = 32;
        public const int Damage = 33;
        public const int Drop = 34;
        /// <summary>
        /// One past the highest slot, 34 + 1 = 35, so an array of this length has an index for each
        /// slot. It is no slot itself and has to be raised by hand when one is added.
        /// </summary>
        public const int Counts = 35;
    }

    public static class ComponentFactory
    {
        /// <summary>A new empty component for a slot number; null for Gauge, Parameter and unknown numbers.</summary>
        public static IComponent? Create(int type)
        {
            // Case labels must differ, so two handled slots given the same number stop the build;
            // a clash with Gauge or Parameter would not, as neither has a label here.
            switch (type)
            {
                case ComponentType.Position: return new PositionComponent();
                case ComponentType.Speed: return new SpeedComponent();
                case ComponentType.Seb: return new SebComponent();
                case ComponentType.Camera: return new CameraComponent();
                case ComponentType.Depth: return new DepthComponent();
                case ComponentType.Cell: return new CellComponent();
                case ComponentType.Color: return new ColorComponent();
                case ComponentType.Image: return new ImageComponent();
                case ComponentType.Equip: return new EquipComponent();
                case ComponentType.MapChip: return new MapChipComponent();
                case ComponentType.Animation: return new AnimationComponent();
                case ComponentType.Map: return new MapComponent();
                case ComponentType.Direction: return new DirectionComponent();
                case ComponentType.SyncAnimation: return new SyncAnimationComponent();
                case ComponentType.Human: return new HumanComponent();
                case ComponentType.ModifyAnimation: return new ModifyAnimationComponent();
                case ComponentType.Monster: return new MonsterComponent();
                case ComponentType.Button: return new ButtonComponent();
                case ComponentType.Fukidashi: return new FukidashiComponent();
                // The cases step from 18 to 20 here, and further down from 22 to 24; 19 and 23
                // fall through to the default.
                case ComponentType.AI: return new AIComponent();
                case ComponentType.Invisible: return new InvisibleComponent();
                case ComponentType.Garbage: return new GarbageComponent();
                case ComponentType.Enemy: return new EnemyComponent();
                case ComponentType.Battle: return new BattleComponent();
                case ComponentType.Effect: return new EffectComponent();
                case ComponentType.Projectile: return new ProjectileComponent();
                case ComponentType.Input: return new InputComponent();
                case ComponentType.Bullet: return new BulletComponent();
                case ComponentType.Player: return new PlayerComponent();
                case ComponentType.Emitter: return new EmitterComponent();
                case ComponentType.Collision: return new CollisionComponent();
                case ComponentType.Damage: return new DamageComponent();
                case ComponentType.Drop: return new DropComponent();
                // Also reached by negative numbers and by Counts or above. A slot added without
                // its case ends here with no compile error, so callers have to check for null.
                default: return null;
            }
        }
    }
}
