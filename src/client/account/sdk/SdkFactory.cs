/*
 * Pairs each platform with its SDK class; the default factory inherits the base method and so
 * yields the plain OstraSDK.
 */
namespace Mellowpop.Client.Account;

public abstract class SdkFactory
{
    public virtual OstraSDK CreateOstraSdk() => new();
}

public sealed class DefaultSdkFactory : SdkFactory;

public sealed class AndroidSdkFactory : SdkFactory
{
    public override OstraSDK CreateOstraSdk() => new AndroidOstraSDK();
}

public sealed class IOSSdkFactory : SdkFactory
{
    public override OstraSDK CreateOstraSdk() => new IosOstraSDK();
}
