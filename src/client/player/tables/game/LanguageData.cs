namespace Mellowpop.Client.Player;

/// <summary>The interface texts of all features, from the files of <see cref="Folder"/>.</summary>
public sealed class LanguageData : ConfigureDataBase<LanguageData.Item>
{
    public const string Folder = "tables/texts";

    protected override IEnumerable<string> Files(string name) =>
        Assets.List(Folder, TableFile.Extension).Select(feature => $"{Folder}/{feature}");

    public sealed class Item : ConfigureParser
    {
        public int id;

        /// <summary>The name of its constant in <see cref="Texts"/>, if code shows it.</summary>
        public string name = "";
        public string en = "";
        public string chSi = "";
        public string chTr = "";
        public string jp = "";
        public string de = "";
        public string ru = "";
        public string fr = "";
        public string kr = "";
        public string ita = "";
        public string es = "";

        internal override int Key => id;
    }
}
