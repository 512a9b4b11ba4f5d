namespace Mellowpop.Desktop.Windowing;

/// <summary>Which of SDL's video drivers the window tries, in SDL's own order.</summary>
public static class VideoDrivers
{
    private const string Wayland = "wayland";

    /// <summary>
    /// The drivers to name to SDL, or null to leave its choice alone. Wayland is left out where its library can reach no
    /// compositor: trying it would only print the library's complaint on the standard error, over the line in which the
    /// game tells the player why it does not start.
    /// </summary>
    /// <param name="chosen">The drivers that the player named, if any; those stand.</param>
    /// <param name="compiled">The drivers that SDL has.</param>
    public static string? Choice(string? chosen, IEnumerable<string> compiled, Func<string, string?> environment) =>
        string.IsNullOrEmpty(chosen) && !CanReachWayland(environment)
            ? string.Join(',', compiled.Where(driver => driver != Wayland))
            : null;

    // Wayland's library connects to the socket that it was handed, to a display given by its path, or to a display's
    // name (by default "wayland-0") in the runtime folder. With none of these it can only complain.
    private static bool CanReachWayland(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("WAYLAND_SOCKET"))
        || Path.IsPathRooted(environment("WAYLAND_DISPLAY"))
        || !string.IsNullOrEmpty(environment("XDG_RUNTIME_DIR"));
}
