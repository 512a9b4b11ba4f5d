namespace Mellowpop.Client.Account;

/// <summary>Keeps every default, and only creates the receiver that the native side looks for.</summary>
public sealed class IosOstraSDK : OstraSDK
{
    public IosOstraSDK() => _ = IosCallback.Instance;
}
