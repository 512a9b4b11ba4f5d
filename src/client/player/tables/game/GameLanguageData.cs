namespace Mellowpop.Client.Player;

/// <summary>The board's text ids that differ from the client's.</summary>
public sealed class GameLanguageData : ConfigureDataBase<GameLanguageData.Item>
{
    public int ToLanguageId(int gameTextId) => GetItem(gameTextId)?.LanguageId ?? gameTextId;

    public sealed class Item : ConfigureParser
    {
        public int GameTextId;
        public int LanguageId;

        internal override int Key => GameTextId;
    }
}
