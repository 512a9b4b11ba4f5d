/*
 * Starts the game again and again on one data folder, and checks at each start that the player
 * found is one that the kill before could have left. A round starts the game, compares, then kills
 * it amid its saves, which sets what the next round may find. The last round only compares, and
 * the log is searched for errors at the end.
 */
using System.Diagnostics;
using Mellowpop.Desktop.Startup;

namespace Mellowpop.Workshop.Soak;

/// <summary>Kills the game while it saves. The next start must hold the last finished save or the next.</summary>
internal static class KillTrial
{
    public const int Kills = 5;

    private const float LongestSavingSeconds = 0.4f;

    public static void Run(Trial trial)
    {
        // Null until the first kill, so the first start may find any player.
        Belongings[]? allowed = null;
        for (int kills = 0; kills <= Kills; kills++)
        {
            var starting = Stopwatch.StartNew();
            using (var game = new GameProcess(trial.DataFolder, keepsSaving: kills < Kills))
            {
                var found = game.ReadPlayer() ?? throw new FindingException($"The game did not start: {game.Errors}");
                starting.Stop();
                Trial.Require(
                    allowed?.Contains(found) != false,
                    $"The start found {found}, and not {string.Join(" or ", allowed?.AsEnumerable() ?? [])}.");
                if (kills < Kills)
                {
                    allowed = Kill(trial, game, found);
                }
            }

            // This kill leaves the allowed pair as it was: a start cut short must not change the
            // player.
            if (kills < Kills && trial.OneIn(Kills))
            {
                KillWhileStarting(trial, starting.Elapsed);
            }
        }

        string? error = File.ReadLines(Path.Combine(trial.DataFolder, LogFile.FileName))
            .FirstOrDefault(line => line.Contains(" Error: ") || line.Contains(" Critical: "));
        Trial.Require(error is null, $"An error was logged: {error}");
    }

    /// <returns>What the next start may find.</returns>
    private static Belongings[] Kill(Trial trial, GameProcess game, Belongings found)
    {
        int last = game.KillWhileSaving(TimeSpan.FromSeconds(trial.Chance.Range(0, LongestSavingSeconds)));
        trial.Note($"start with {found}, kill after save {last}");
        trial.Count("Kills: while saving");
        // If 12 is the last line read whole, save 13 may have finished with its line cut off, so
        // both are allowed.
        return [GameProcess.Saved(last), GameProcess.Saved(last + 1)];
    }

    /// <summary>A start writes as well, in its second half.</summary>
    private static void KillWhileStarting(Trial trial, TimeSpan start)
    {
        using var game = new GameProcess(trial.DataFolder, keepsSaving: false);
        Thread.Sleep(start * trial.Chance.Range(0.3f, 1));
        trial.Note("kill while starting");
        trial.Count("Kills: while starting");
    }
}
