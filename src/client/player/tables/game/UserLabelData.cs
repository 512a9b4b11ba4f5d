/*
 * Declares label rows that refer to features and strategies by number.
 */
namespace Mellowpop.Client.Player;

public sealed class UserLabelData : ConfigureDataBase<UserLabelData.Item>
{
    public sealed class Item : IdRow
    {
        public string FeatureIds = "";
        public int StrategiesIds;
        public int Level;
        public string Describe = "";

        private List<int[]>? featureIdList;

        /// <summary>
        /// Parsed once, on the first call. Callers share the same list, and a later change to
        /// FeatureIds goes unnoticed.
        /// </summary>
        public List<int[]> GetFeatureIds() => featureIdList ??= Labels(FeatureIds);
    }
}
