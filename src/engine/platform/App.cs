using System.Security.Cryptography;
using Mellowpop.Engine.Storage;

namespace Mellowpop.Engine.Platform;

/// <summary>The running program as the operating system knows it.</summary>
public sealed class App
{
    private const string DeviceIdFile = "device-id.txt";
    private const int DeviceIdLength = 32;

    private readonly Host host = Host.Current;

    /// <summary>With a web or mail address. The program that opens the window hands it to the system.</summary>
    public event Action<Uri>? LinkOpened;

    /// <summary>With an address that the system could not open, heard in a step of the game.</summary>
    public event Action<Uri>? LinkFailed;

    public static App Current => PerHost.Get<App>();

    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>Kept beside the <see cref="Preferences"/> and not among them, so it outlives a wiped store.</summary>
    public string DeviceId { get => field ??= LoadDeviceId(); set; }

    /// <summary>Refuses all but web and mail addresses, since the system would as readily run a program.</summary>
    public void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
        {
            LinkOpened?.Invoke(uri);
        }
        else
        {
            Log.Error($"'{address}' is not a web or mail address.");
        }
    }

    /// <summary>Tells that the system could not open the link, from any thread: it is heard at the next step.</summary>
    public void ReportLinkFailed(Uri link) => host.Post(() => LinkFailed?.Invoke(link));

    private static string LoadDeviceId()
    {
        var options = Host.Current.Options;
        if (options.DataFolder is null)
        {
            return options.Seed.ToString($"x{DeviceIdLength}", null);
        }

        var file = Path.Combine(options.DataFolder, DeviceIdFile);
        if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } stored)
        {
            return stored;
        }

        var id = RandomNumberGenerator.GetHexString(DeviceIdLength, lowercase: true);
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            WholeFile.WriteAllText(file, id);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{DeviceIdFile} can't be written: {failure.Message}");
        }

        return id;
    }
}
