/*
 * Declares rows that give a feature type number a lower and an upper float bound and a
 * description.
 */
namespace Mellowpop.Client.Player;

public sealed class UserFeatureData : ConfigureDataBase<UserFeatureData.Item>
{
    public sealed class Item : IdRow
    {
        public int FeatureType;
        public float MinRange;
        public float MaxRange;
        public string Describe = "";
    }
}
