namespace Mellowpop.Client.Player;

internal delegate ref T PlayerField<T>(PlayerData data);

/// <summary>One save part: the unit of change tracking, storing and uploading.</summary>
/// <param name="key">Its key in the store; null if only the server keeps it.</param>
internal abstract class SavePart(UserDataType type, string? key)
{
    public UserDataType Type => type;

    public string? Key => key;

    public abstract string Write(PlayerData data);

    /// <param name="text">Empty for the default.</param>
    public abstract void Read(PlayerData data, string text);

    public abstract object Upload(PlayerData data);

    public abstract void Download(PlayerData data, string text);

    public abstract void Copy(PlayerData source, PlayerData target);
}

internal sealed class SavePart<T>(UserDataType type, string? key, PlayerField<T> field, SaveForm<T> form)
    : SavePart(type, key)
{
    public override string Write(PlayerData data) => form.Write(field(data));

    public override void Read(PlayerData data, string text) =>
        field(data) = text.Length == 0 ? field(new PlayerData()) : form.Read(text);

    public override object Upload(PlayerData data) => form.Upload(field(data));

    public override void Download(PlayerData data, string text) => field(data) = form.Download(text);

    public override void Copy(PlayerData source, PlayerData target) => field(target) = field(source);
}
