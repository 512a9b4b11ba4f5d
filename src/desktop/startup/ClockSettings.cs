using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Mellowpop.Engine.Storage;

namespace Mellowpop.Desktop.Startup;

/// <summary>
/// How far the device's clock and the server's run from the real time, so that a player can be tried on any date.
/// </summary>
public sealed class ClockSettings
{
    public const string Section = "Clocks";

    private const string Farthest = "3650.00:00:00";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Of the game's own clock: its days, its timers of lives and offers.</summary>
    [Range(typeof(TimeSpan), "-" + Farthest, Farthest)]
    public TimeSpan DeviceOffset { get; set; }

    /// <summary>Of the clock of the server that the game runs inside itself, or that serves a data folder.</summary>
    [Range(typeof(TimeSpan), "-" + Farthest, Farthest)]
    public TimeSpan ServerOffset { get; set; }

    public static ClockSettings Read(Settings settings) => settings.Read<ClockSettings>(Section);

    /// <summary>The offsets that put both clocks on the date now.</summary>
    public static ClockSettings At(DateTimeOffset date, TimeProvider real)
    {
        var offset = date - real.GetUtcNow();
        return new() { DeviceOffset = offset, ServerOffset = offset };
    }

    public TimeProvider Device(TimeProvider real) => ShiftedClock.Of(real, DeviceOffset);

    public TimeProvider Server(TimeProvider real) => ShiftedClock.Of(real, ServerOffset);

    /// <summary>Writes the offsets into the data folder's settings file, keeping all else that it holds.</summary>
    /// <exception cref="StartupException">The file is malformed or cannot be written.</exception>
    public void SaveTo(string dataFolder)
    {
        string path = Path.Combine(dataFolder, Settings.FileName);
        try
        {
            var root = File.Exists(path)
                ? JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                    ?? throw new StartupException($"{path} does not hold an object of settings.")
                : [];
            root[Section] = new JsonObject
            {
                [nameof(DeviceOffset)] = DeviceOffset.ToString("c", CultureInfo.InvariantCulture),
                [nameof(ServerOffset)] = ServerOffset.ToString("c", CultureInfo.InvariantCulture),
            };
            WholeFile.WriteAllText(path, root.ToJsonString(Indented));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The clocks can't be set in {path}: {exception.Message}", exception);
        }
    }
}
