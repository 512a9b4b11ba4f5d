using System.Runtime.InteropServices;
using Mellowpop.Client.Account;
using Mellowpop.Client.Core;
using Mellowpop.Engine.Audio;
using Mellowpop.Engine.Platform;
using Mellowpop.Engine.Storage;
using Mellowpop.Standins.Publisher;
using Mellowpop.Tools;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Mellowpop.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions(string? DataFolder, string? Template, string[] AssetFolders, int? Seed)
{
    /// <summary>Is handed the host before the game boots, for a tool that watches the game.</summary>
    public Action<Host>? Attach { get; init; }
}

/// <summary>Puts the data folder, the window, the sound and the game together.</summary>
public static class DesktopGame
{
    /// <summary>
    /// Logged with the first frame of the home screen, or of a new player's first level, from under which the launch
    /// screen has begun to go.
    /// </summary>
    public const string EnteredMessage = "The game is on the screen.";

    public const string FirstFrameMessage = "The first frame is drawn.";

    private const string Icon = "app/icon";

    /// <summary>Runs the game to its end, and gives the exit code.</summary>
    public static int Launch(LaunchOptions launch)
    {
        try
        {
            Run(launch);
            return 0;
        }
        catch (Exception exception) when (Refusal.IsForThePlayer(exception))
        {
            Refusal.Tell(exception);
            return 1;
        }
    }

    private static void Run(LaunchOptions launch)
    {
        // A scene for development has no screen that would let the collector go on.
        if (launch.Template is null)
        {
            StartGarbage.HoldBack();
        }

        using var data = DataFolder.Open(launch.DataFolder);
        StartProfile.Begin(data.Path);
        var settings = Settings.Load(data.Path, launch.AssetFolders);
        ControlViewModel.RequirePassWord(settings.Configuration);
        LanguageService.CheckDeviceLanguage(settings.Configuration);
        var audio = settings.Read<AudioSettings>(AudioSettings.Section);
        var logBytes = settings.Read<LogSettings>(LogSettings.Section).MaxKilobytes * 1024L;
        var clocks = ClockSettings.Read(settings);
        using var log = new LogFile(data.Combine(LogFile.FileName), logBytes);
        try
        {
            using var backend = new LocalBackend(settings, data.Path, clocks.Server(TimeProvider.System), log);
            using var window = new GameWindow(settings.Read<WindowSettings>(WindowSettings.Section));
            var told = new QuitLog(log, Console.Error);
            using var host = new Host(new HostOptions
            {
                Seed = launch.Seed ?? Random.Shared.Next(),
                Clock = clocks.Device(TimeProvider.System),
                AssetFolders = [.. launch.AssetFolders, Assets.GameFolder],
                DataFolder = data.Path,
                Settings = WithSystemDefaults(backend.Configuration),
                Logger = told,
                SurvivesExceptions = true,
                IsRefusal = Refusal.IsForThePlayer,
            });
            told.Watch(host);
            launch.Attach?.Invoke(host);
            Play(host, window, audio, launch.Template ?? GameStart.BootTemplate);
        }
        catch (Exception exception) when (Refusal.IsForThePlayer(exception))
        {
            log.LogError("The game refused to start. {Reason}", exception.Message);
            throw;
        }
        catch (Exception exception)
        {
            log.LogCritical(exception, "The game ended.");
            throw;
        }
    }

    private static IConfiguration WithSystemDefaults(IConfiguration settings) => new ConfigurationBuilder()
        .AddInMemoryCollection([new(LanguageService.DeviceLanguageSetting, SystemLocale.Tag())])
        .AddConfiguration(settings)
        .Build();

    private static void Play(Host host, GameWindow window, AudioSettings audio, string template)
    {
        var drawing = (window.Context, window.Renderer, window.IsWithoutGraphicsDevice) switch
        {
            (not null, var renderer, _) => $"with GL ({renderer})",
            (null, { } renderer, _) => $"on the CPU, as GL's renderer is {renderer}",
            (null, null, true) => "on the CPU, as there is no graphics device",
            _ => "on the CPU",
        };
        Log.Info($"Started with seed {host.Options.Seed}, drawing {drawing}.");
        Preparation.Start();

        // Only the game's own start has a screen to wait for; a scene for development plans at once.
        Preparation.Current!.IsHeld = template == GameStart.BootTemplate;
        NativeHeap.KeepTrimmed();
        LevelGarbage.CollectOnLeaving(NativeHeap.TrimSoon);
        LevelGarbage.AgeOnEntering();

        // Its drawing is read on another thread while the rest is put together.
        var icon = Assets.Get<Picture>(Icon);
        using var sound = audio.Enabled ? new AudioDevice(AudioMixer.Current) : null;
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var termination = QuitOn(PosixSignal.SIGTERM, host);
        var loop = new FrameLoop(host, window);
        App.Current.LinkOpened += OpenInSystem;
        DesktopPublisher.Install();
        host.Invoke(() => Template.Get(template).Create());
        window.SetIcon(icon);
        ClosingScript.RunOnStart();
        LogEntry(loop);
        loop.Run();
    }

    private static void LogEntry(FrameLoop loop)
    {
        loop.Drawn += First;
        loop.Drawn += Check;

        void First()
        {
            Log.Info(FirstFrameMessage);
            loop.Drawn -= First;
        }

        void Check()
        {
            if (PerHost<GameStart>.Value is { HasCome: true })
            {
                Log.Info(EnteredMessage);
                loop.Drawn -= Check;
                loop.Drawn += Settle;
            }
        }

        // What the start compiled, the pages made under the launch screen among it, is its profile; the planned
        // templates and the collector wait until that screen has faded, which they would make stutter.
        void Settle()
        {
            if (PerHost<GameStart>.Value is { HasSettled: true })
            {
                StartProfile.End();
                Preparation.Current!.IsHeld = false;
                StartGarbage.ReleaseSoon();
                loop.Drawn -= Settle;
            }
        }
    }

    /// <summary>A link that the system could not open is told to the game, which tells the player.</summary>
    private static async void OpenInSystem(Uri link)
    {
        // Taken on the game's thread: the game may have ended by the time that the answer comes.
        var app = App.Current;
        if (!await SystemLink.Open(link).ConfigureAwait(false))
        {
            app.ReportLinkFailed(link);
        }
    }

    /// <summary>Ends the game as closing its window does, so that it saves.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, Host host) =>
        PosixSignalRegistration.Create(signal, received =>
        {
            // A second signal ends a game that hangs.
            received.Cancel = !host.IsQuitRequested;
            host.Quit();
        });
}
