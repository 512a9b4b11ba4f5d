namespace Mellowpop.Client.Core;

/// <summary>The running game's one instance of a class, made at first use.</summary>
public class Singleton<T>
    where T : class, new()
{
    public static T S => PerHost.Get<T>();
}
