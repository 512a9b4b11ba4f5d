namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The groups whose rasters share pages of the atlas. The art of one folder is a group of its own, unless content
/// names a folder whose pictures it is drawn among, whose pages it then shares.
/// </summary>
internal sealed class AtlasGroups : IAsset<AtlasGroups>
{
    private const string FileName = "atlas-groups.yaml";

    private readonly Dictionary<string, string> hosts;

    private AtlasGroups(Dictionary<string, string> hosts) => this.hosts = hosts;

    /// <summary>The group of a picture of the given name, by its top folder.</summary>
    public static string Of(string picture)
    {
        var folder = picture[..Math.Max(0, picture.IndexOf('/'))];
        return Assets.Get<AtlasGroups>(FileName).hosts.GetValueOrDefault(folder, folder);
    }

    static AtlasGroups? IAsset<AtlasGroups>.Load(string name)
    {
        var content = Assets.ReadYaml(name);
        var hosts = content?.As<Dictionary<string, string>>() ?? [];
        foreach (var (folder, host) in hosts)
        {
            if (hosts.ContainsKey(host))
            {
                throw content!.Error($"'{folder}' shares the pages of '{host}', which shares those of another");
            }
        }

        return new(hosts);
    }
}
