namespace Mellowpop.Client.Core;

public sealed class SettingException(string key, string reason) : Exception($"Bad setting '{key}': {reason}");
