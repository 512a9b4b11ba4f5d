namespace Mellowpop.Workshop.Windows;

/// <summary>
/// A feature's windows, for pictures and checks. Every class that implements this is found by itself.
/// </summary>
internal interface IWindowSamples
{
    IEnumerable<WindowSample> All { get; }
}

/// <summary>A way to get a window onto an empty screen with believable data.</summary>
/// <param name="Name">The window's name, with a suffix such as ".video" for a further state of it.</param>
/// <param name="Open">Opens it. This may step the game, for example to click on to that state.</param>
internal sealed record WindowSample(string Name, Action<GameDriver> Open)
{
    public static IReadOnlyList<WindowSample> All { get; } =
    [
        .. typeof(WindowSample).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IWindowSamples)))
            .SelectMany(type => ((IWindowSamples)Activator.CreateInstance(type)!).All)
            .OrderBy(sample => sample.Name, StringComparer.Ordinal),
    ];

    /// <summary>
    /// The player who sees it. Only a sample that shows the backend's data needs to ask for the backend.
    /// </summary>
    public GameSetup Setup { get; init; } = Player(level: 1);

    /// <summary>For a window of dated content: the date that the clocks start at.</summary>
    public DateTimeOffset? StartTime { get; init; }

    /// <summary>
    /// For a window of the server's made-up players: the seed that draws them, where the usual one draws none of what
    /// the window is to show.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>How long the window takes to look its best, once it has come.</summary>
    public float Seconds { get; init; } = 0.5f;

    public static GameSetup Player(int level) => new() { Level = level, EntersGame = false, UsesBackend = false };

    public static WindowSample Named(string name) => All.FirstOrDefault(sample => sample.Name == name)
        ?? throw new ContentException($"No window '{name}'. There are: {string.Join(", ", All.Select(s => s.Name))}.");

    /// <summary>Starts a game, opens the window and looks at each of so many steps that follow, without settling.</summary>
    public void Film(HostOptions host, string language, int count, Action<GameDriver> look) =>
        Show(host, language, draws: true, seconds: null, driver =>
        {
            for (var frame = 0; frame < count; frame++, driver.Host.Step())
            {
                look(driver);
            }

            return 0;
        }, settles: false);

    /// <summary>Starts a game, opens the window and looks at the result.</summary>
    public T Show<T>(
        HostOptions host, string language, bool draws, float? seconds, Func<GameDriver, T> look, bool settles = true)
    {
        var dated = StartTime is { } start ? host with { StartTime = start } : host;
        dated = Seed is { } seed ? dated with { Seed = seed } : dated;
        using var driver = new GameDriver(Setup with { Host = dated, Language = language, Draws = draws });

        // A device in traditional Chinese starts in the simplified script, so the language is chosen as in settings.
        var chosen = InterfaceLanguage.All.Single(known => known.Tag == language).Language;
        driver.Host.Invoke(() => LanguageService.Current.SetLanguage(chosen));

        // Between its steps the sample calls game code as a player's step would, so that what the game awaits comes
        // back in a later step rather than on a thread of its own, which a slow backend answer would otherwise meet.
        driver.Host.Invoke(() => Open(driver));
        if (settles)
        {
            driver.Settle();
            driver.Run(seconds ?? Seconds);
        }

        return look(driver);
    }
}
