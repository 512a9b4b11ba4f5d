using System.Collections.Concurrent;

namespace Mellowpop.Workshop.Windows;

/// <summary>Opens a window in every language, and refuses text that does not fit and errors in the log.</summary>
internal static class WindowCheck
{
    private const string CommandName = "window-check-worker";

    /// <summary>A ribbon's title that shrinks further stops reading as a title beside the others.</summary>
    private const float LeastTitleShare = 5f / 6;

    /// <summary>Each window starts a game for each language, which wants a core of its own, but not many.</summary>
    private const int MostWorkers = 8;

    // Ten languages of the busiest window take a few seconds of the processor; one that takes far more hangs.
    private static readonly TimeSpan LongestWindow = TimeSpan.FromMinutes(2);

    // A problem may take more than one line.
    private static readonly MessageLines<string, string?> Messages = MessageLines<string, string?>.Json;

    /// <summary>Checks windows for a check in another process, and answers with what it found, if anything.</summary>
    public static Command CreateWorkerCommand()
    {
        Command command = new(CommandName) { Hidden = true };
        command.SetAction(given => WorkerProcess<string, string?>.Serve(Messages, name =>
        {
            try
            {
                Verify(new Workbench(given).Options, name);
                return null;
            }
            catch (Exception exception)
            {
                return exception is ContentException ? exception.Message : exception.ToString();
            }
        }));
        return command;
    }

    /// <summary>
    /// Starts checking the windows in workers side by side, each started with the shared arguments: one after another,
    /// they took longer than all other checks and tests together. The problems come with the window that each was
    /// found in, to whoever reads them, until the last worker is done.
    /// </summary>
    public static IEnumerable<(string Name, string Problem)> Start(IReadOnlyCollection<string> names, string[] shared)
    {
        ConcurrentQueue<string> waiting = new(names);
        BlockingCollection<(string Name, string Problem)> found = [];
        var workers = Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount, 1, MostWorkers))
            .Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning))
            .ToArray();
        Task.WhenAll(workers).ContinueWith(_ => found.CompleteAdding(), TaskScheduler.Default);
        return found.GetConsumingEnumerable();

        void Work()
        {
            using WorkerProcess<string, string?> worker =
                new([CommandName, .. shared], LongestWindow, Messages, (name, what) => $"The window '{name}': {what}.");
            while (waiting.TryDequeue(out var name))
            {
                if (worker.Ask(name) is { } text)
                {
                    found.Add((name, text));
                }
            }
        }
    }

    public static void Verify(HostOptions host, string name)
    {
        var sample = WindowSample.Named(name);
        var faults = InterfaceLanguage.All
            .Select(language => language.Tag)
            .SelectMany(tag => sample.Show(host, tag, draws: false, seconds: null, driver => Faults(driver, tag)))
            .Distinct()
            .ToList();
        if (faults.Count > 0)
        {
            throw new ContentException(string.Join(Environment.NewLine, faults));
        }
    }

    private static List<string> Faults(GameDriver driver, string language) =>
    [
        .. driver.Log.Errors,
        .. Scene.Roots.SelectMany(root => root.GetAllInChildren<Label>())
            .Where(label => label.Node.ActiveInTree && label.Overflows)
            .Select(label => $"In {language}, \"{label.Text}\" overflows {label.Node.Parent?.Name}/{label.Node.Name}."),
        .. Scene.Roots.SelectMany(root => root.GetAllInChildren<Label>())
            .Where(label => label.Node.ActiveInTree && !label.Overflows && label.CutsWords)
            .Select(label => $"In {language}, \"{label.Text}\" breaks a word in {label.Node.Parent?.Name}/{label.Node.Name}."),
        .. Scene.Roots.SelectMany(root => root.GetAllInChildren<WidensForText>())
            .Select(ribbon => ribbon.Text)
            .OfType<Label>()
            .Where(title => title.Node.ActiveInTree && title.Layout.FontSize < title.Size * LeastTitleShare)
            .Select(title => $"In {language}, the title \"{title.Text}\" shrinks to {title.Layout.FontSize} of {title.Size}."),
        .. Scene.Roots.SelectMany(root => TextCrossings.In(root, language)),
    ];
}
