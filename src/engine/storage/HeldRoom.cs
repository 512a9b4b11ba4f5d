namespace Mellowpop.Engine.Storage;

/// <summary>
/// Room on the data folder's disk, held for a write that must not fail for want of it, such as that of a payment with
/// what it buys. Giving it back just before that write leaves the room to it; a game that ends meanwhile leaves the
/// room to its next start, which gives it back.
/// </summary>
public sealed class HeldRoom : IDisposable
{
    private string? path;

    /// <param name="path">The file that holds the room; none without a data folder.</param>
    internal HeldRoom(string? path) => this.path = path;

    /// <summary>Gives the room back. Only the first call does.</summary>
    public void Dispose()
    {
        if (path is not null)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The folder was made read-only meanwhile: the next start gives the room back.
            }

            path = null;
        }
    }
}
