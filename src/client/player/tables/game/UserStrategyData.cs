/*
 * Declares strategy rows, each with a main and a secondary type number.
 */
namespace Mellowpop.Client.Player;

public sealed class UserStrategyData : ConfigureDataBase<UserStrategyData.Item>
{
    public sealed class Item : IdRow
    {
        public int MainType;
        public int SecondaryType;
        public string Describe = "";
    }
}
