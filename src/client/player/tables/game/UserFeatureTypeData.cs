/*
 * Declares rows that give a function type number a name and a description, as plain data without
 * logic.
 */
namespace Mellowpop.Client.Player;

public sealed class UserFeatureTypeData : ConfigureDataBase<UserFeatureTypeData.Item>
{
    public sealed class Item : IdRow
    {
        public int FunctionType;
        public string Name = "";
        public string Describe = "";
    }
}
