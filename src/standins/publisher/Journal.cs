namespace Mellowpop.Standins.Publisher;

/// <summary>A file in the data folder with a line of JSON for each entry. Nothing in it leaves the machine.</summary>
internal sealed class Journal(string fileName)
{
    /// <summary>Beyond this the file takes its predecessor's place and starts anew.</summary>
    private const long MostBytes = 1 << 20;

    public void Write(string name, object? data = null)
    {
        if (Host.Current.Options.DataFolder is not { } folder)
        {
            return;
        }

        try
        {
            var file = new FileInfo(Path.Combine(folder, fileName));
            if (file is { Exists: true, Length: > MostBytes })
            {
                File.Move(file.FullName, $"{file.FullName}.old", overwrite: true);
            }

            File.AppendAllLines(file.FullName, [JsonSerializer.Serialize(new { time = Time.UtcNow, name, data })]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{fileName} can't be written: {failure.Message}");
        }
    }
}
