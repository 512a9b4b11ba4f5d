/*
 * Turns the per-host UseSdk choice and the native platform into a factory; set the choice first,
 * as CreateSdkFactory reads it.
 */
namespace Mellowpop.Client.Account;

/// <summary>Chooses the SDK for the platform.</summary>
public static class Sdk
{
    public static bool UseSdk
    {
        get => PerHost.Get<Choice>().UseSdk;
        set => PerHost.Get<Choice>().UseSdk = value;
    }

    /// <summary>
    /// A missing native side gives null, which lands on the default just as a false UseSdk does.
    /// </summary>
    public static SdkFactory CreateSdkFactory() => (UseSdk ? Native.Side?.Kind : null) switch
    {
        NativeKind.Android => new AndroidSdkFactory(),
        NativeKind.Ios => new IOSSdkFactory(),
        _ => new DefaultSdkFactory(),
    };

    private sealed class Choice
    {
        public bool UseSdk { get; set; }
    }
}
