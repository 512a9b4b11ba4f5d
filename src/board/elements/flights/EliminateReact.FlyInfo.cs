namespace Mellowpop.Board.Rules;

partial class EliminateReact
{
    /// <summary>One item's flight to a goal counter or a collector.</summary>
    public sealed class FlyInfo
    {
        public EliminateItemType itemType;

        /// <summary>What the flight counts for; with <see cref="subType"/> it also names the flying object.</summary>
        public EliminateItemType targetType;

        public EliminateItemType subType;
        public Vector2 position;
        public float eulerAngle;
        public Vector2 scale;

        /// <summary>Seconds before take-off; negative for none.</summary>
        public float delay = -1;

        public EliminateFlyType flyType;

        /// <summary>Replaces the flying object's own picture.</summary>
        public Picture? sprite;

        /// <summary>An upright flight at natural size that starts at once.</summary>
        public static FlyInfo From(Vector2 position, EliminateItemType targetType, EliminateFlyType flyType) =>
            new FlyInfo().SetFlyInfo(position, Vector2.One, 0, targetType, flyType, -1);

        /// <summary>The flight that an item starts itself, with no sub-kind.</summary>
        public static FlyInfo From(EliminateItem item, EliminateItemType targetType) =>
            new FlyInfo().SetFlyInfo(item, targetType, -1, EliminateItemType.None);

        /// <summary>The item chooses where the flight starts and may replace the delay.</summary>
        public FlyInfo SetFlyInfo(
            EliminateItem flyItem, EliminateItemType targetType, float delay, EliminateItemType subType)
        {
            this.subType = subType;
            flyItem.GetTargetFlyInfo(ref position, ref scale, ref eulerAngle, ref delay, subType);
            return SetFlyInfo(position, scale, eulerAngle, targetType, flyItem.FlyType(), delay);
        }

        public FlyInfo SetFlyInfo(
            Vector2 position, Vector2 scale, float angle, EliminateItemType targetType, EliminateFlyType flyType,
            float delay)
        {
            this.position = position;
            this.scale = scale;
            eulerAngle = angle;
            this.targetType = targetType;
            this.flyType = flyType;
            this.delay = delay;
            return this;
        }
    }
}
