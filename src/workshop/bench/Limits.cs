namespace Mellowpop.Workshop.Bench;

/// <summary>
/// How far each figure may fall back before the benchmark fails: a bar a little beyond what the game gives today, in
/// whole runs on a quiet machine, so that a change that makes it slower or larger is caught. A goal that is met with
/// room to spare is its own bar; one met by a hair leaves the bar where the figure's repeats spread. Move a bar with
/// the figures once a change has made them better. Figures that follow the speed of the machine alone, such as a
/// frame's milliseconds, have none; those set against a floor of the same run do.
/// </summary>
internal static class Limits
{
    private static readonly Dictionary<string, Limit> Bars = new()
    {
        // A busy frame's own work, its steps and its drawing, over the floor's placing and drawing of its sprites, in
        // the level played again (see the frame's benchmark). On four cores with four renderer threads, in five whole
        // runs on a quiet machine: 9.29-10.43, and taking turns with them, a build whose busy frames' steps and drawing
        // took a quarter longer, 10.9-12.3 in three. Beside other work, at loads of 3 to 6, 9.27 and 10.17 against
        // 12.11 and 13.08. The bar lies between them, a few hundredths from either.
        ["busy_frame_own_cpu_vs_floor"] = Limit.AtMost(10.65),

        // A busy frame's draw calls and changes of image, which the machine does not move, the median of 2400 frames:
        // 6 and 4. At this level the board's pictures fill its page of 1024 pixels down to its last 52 rows, so that a
        // larger text finds no room there and is drawn from its own image, two more calls in about a third of the busy
        // frames: from the 78th of the first 600 on, and from the 111th when a flight's shadow was a copy of its own
        // picture. The frames fall about half on either side of 5, and the two pictures of the soft shadow tip the
        // median from 5 to 6. Texts grow a page no further, and pictures come before texts, on purpose (see the
        // atlas): letting pictures leave the texts their room gave 4 and 2, with the page doubled, 12 MB more.
        ["busy_frame_draws"] = Limit.AtMost(6),
        ["busy_frame_image_changes"] = Limit.AtMost(5),

        // A busy frame's wall time over the floor's, as the window shows it: 1.07 at the median and 2.08 at the 99th
        // hundredth, at loads of 15 to 20, where handing the frame to GL takes most of both. On all of a quiet
        // machine's 15 cores 1.28-1.39 and 3.1-3.19, on five of them 1.11 and 2.55, the same build. On four cores with
        // four renderer threads, in 13 whole runs at loads of 5 to 21: 0.97-1.08 and 2.4-3.25, 2.6-3.16 at loads under
        // 8, which a quarter more work in the steps and the drawing barely moves (0.99-1.11 and 2.41-4.53). The
        // map's last level against its first, each over its own floor: 1.1.
        ["frame_vs_floor"] = Limit.AtMost(1.3),
        ["frame_p99_vs_floor"] = Limit.AtMost(3.3),
        ["map_last_vs_first"] = Limit.AtMost(1.3),

        // 0.19-0.20, 0.14-0.17, 0.03 and, under the start-up window, 0.23-0.24 cores, its repeats up to 0.31.
        ["home_rest_cores"] = Limit.AtMost(0.25),
        ["board_rest_cores"] = Limit.AtMost(0.22),
        ["still_rest_cores"] = Limit.AtMost(0.05),
        ["home_popup_rest_cores"] = Limit.AtMost(0.3),

        // The share of the screen's pixels painted a step at rest, at loads of 17 to 28: the home page 3.5%, a hard
        // board 2.4% and the settings page none; under the start's windows, the challenge's tip at level 30 and the
        // prize wheel at level 12 2%, the crown streak's window at the next start 6%. Still is what the windows'
        // benchmark counts as still.
        ["home_rest_painted"] = Limit.AtMost(0.05),
        ["board_rest_painted"] = Limit.AtMost(0.035),
        ["still_rest_painted"] = Limit.AtMost(0.001),
        ["home_popup_rest_painted"] = Limit.AtMost(0.03),
        ["home_popup_early_rest_painted"] = Limit.AtMost(0.03),
        ["home_popup_next_rest_painted"] = Limit.AtMost(0.08),

        // Under the prize wheel at level 12, 0.2-0.24 in the game and 0.18-0.28 in its own program, which was 0.23
        // at level 30; the two differed by 0.04. All on a loaded machine.
        ["home_popup_early_rest_cores"] = Limit.AtMost(0.3),
        ["program_rest_cores"] = Limit.AtMost(0.3),
        ["program_early_rest_cores"] = Limit.AtMost(0.3),

        // Under the crown streak's window at that player's next start, 0.24-0.27 in the game and 0.27 in its own
        // program, which under Xvfb took 0.24 and 0.25 of a core in three minutes left alone, at loads of 6 to 53.
        // Two builds of the same figures side by side later read 0.27-0.32 and 0.27-0.34 over three tries each at
        // loads of 1.4 to 7.8.
        ["home_popup_next_rest_cores"] = Limit.AtMost(0.36),
        ["program_next_rest_cores"] = Limit.AtMost(0.36),
        ["program_vs_game_rest_cores"] = Limit.AtMost(0.1),

        // The worst of 215 resting windows, on a machine loaded past its cores, all under turning rays: the free
        // gifts' 0.75-0.86 cores, 57% of the pixels, the rewards' 0.75-0.83, 60-62%, the won window over a board
        // 0.51-0.88, 32-39%; 22 windows past their goals. Before the backdrop under the rays and the painting around
        // the panel in front of them, 1.27-1.8 cores and 61-71%, and 32 windows past their goals. With large soft rays
        // turned at half the resolution, the worst four: the star rank's won window 0.74, the rewards' 0.69, the won
        // window 0.56, the free gifts' 0.51, where they were 0.82, 0.73, 0.52 and 0.70 on the same loaded machine.
        // Painted around each opaque card and panel in front of the rays, not only the largest: of 221 windows the
        // worst 0.62, the star rank's won window, and 0.60-0.85 in runs of the worst four alone at load 11-15, where
        // the build before gave 0.75-0.94; the most pixels painted 54% (60%). Once a part's pixels also ended at the
        // clips that it is drawn in and grey pictures were made grey once, 19 of 221 windows past their goals where
        // 25 were, at loads of 5 to 17; the golden pass's list 17-12% painted, not 26-18%. The whole run of both at
        // loads of 9 to 19: 21 of 230 past their goals, the worst 0.72, at most 54% painted. With turned plain
        // pictures filled from their shapes from 100 pixels across, at loads of 1 to 7: 11 of 230 past their goals,
        // where the build before gave 19 at loads of 0 to 12, the worst 0.53 (0.66), all under rays. With moves
        // under a pixel left unpainted and the rays shaded only where they show, at loads of 2 to 5: 11 past their
        // goals, the worst 0.52, at most 52% painted. Measured once their openings have ended, at loads of 1 to 2: 11
        // of 231 past their goals, the worst 0.37, where the won level's collection had read 0.52 while its chest flew.
        // With the rays filled only where their beams' edges sweep, at loads of 1 to 3: 9 of 229 past their goals, the
        // worst 0.40, at most 20% painted; 14 before the windows on which nothing moves came back to 0.04-0.05.
        // At a player's pace, once the other threads are quiet, at loads of 17 to 24: 61 of 229 past their goals,
        // among them most of the 33 on which nothing moves, at 0.06-0.16 as the home screen steps under them (over the
        // pages that open them, the language and team join windows took 0.02-0.04); the worst the free gifts' 0.47,
        // at most 19% painted. A later run, at loads of 0.5 to 33: 58 past, the free gifts' 0.53 and the golden pass's
        // bank 0.52, which had read 0.38-0.47 and 0.44 before. With each window over the page or the board that the
        // game opens it over, at loads of 18 to 22: 54 of 240 past their goals, the worst the free gifts' 0.49, at
        // most 19% painted; the language window and the team and ranking pages' windows at 0.03-0.06 where over the
        // home page they had read 0.11-0.23.
        ["window_rest_cores"] = Limit.AtMost(0.6),
        ["window_rest_painted"] = Limit.AtMost(0.22),
        ["window_rest_over_goal"] = Limit.AtMost(58),

        // The start over a bare window's start on the same libraries, taken between the game's starts from the same
        // files in the same state, so that it follows the machine: its seconds, 0.09-0.15, move with the load as much as
        // the game's. To the home screen with its five pages in, 0.9-1.2 s, cold 7.1-8.3 times the bare window's and
        // warm 7.2-11.7, the first frame 3.2-3.6 and 2.9-5.4, in four whole runs at loads of 5 to 45, where the
        // pages beside the home page took 40-50 ms of the game thread warm and 80-130 ms cold.
        ["start_cold_first_frame_vs_bare"] = Limit.AtMost(4.5),
        ["start_cold_home_vs_bare"] = Limit.AtMost(10),
        ["start_warm_first_frame_vs_bare"] = Limit.AtMost(6.5),
        ["start_warm_home_vs_bare"] = Limit.AtMost(13),

        // All threads: 22 bytes on the map and 2 on a board, of which 22 and 2 on the game's own thread. Before the
        // clocks reused their texts' layouts and painting tools, and the texts' language was read once, 294 on the map;
        // before the music made its buffers as it opened, 705 and 1204. Until a looping piece went once round its
        // notes' bookkeeping as it opened, taking then the buffers of its first time round, 441 on the map: two note
        // buffers of 377 KB each that the map's piece made 18 and 21 s into its first time round. The board's pieces
        // need more than the budgets hold and still make some every time round, though none fell in the board's
        // stretch measured; the other threads add 2 to 6 bytes a frame. The piece also made a new room of 24 KB each time round, every
        // 148 s, before it reused its first: 2.7 bytes a frame at a player's pace.
        ["idle_bytes_per_frame"] = Limit.AtMost(32),

        // The game's own thread, which the machine's load leaves alone: 22 on the map, where each of three clocks makes
        // an image of its text and a run of its glyphs each second, and 2 on a board. It was 293 on the map.
        ["idle_own_bytes_per_frame"] = Limit.AtMost(30),

        // 179-182 MB, 3.61-3.67 times the bare window's.
        ["home_mb"] = Limit.AtMost(190),
        ["home_vs_bare_mb"] = Limit.AtMost(3.8),

        // 325-330 times real time; the command with warm workers 356-468 per core, its first with none 263-346. All
        // three follow the machine's slow spells by up to a fifth.
        ["headless_x_realtime"] = Limit.AtLeast(270),
        ["playtest_x_realtime_per_core"] = Limit.AtLeast(300),
        ["playtest_cold_x_realtime_per_core"] = Limit.AtLeast(250),

        // 77-91 ms, the first of a process 533-756 ms; 357 MB at most, 28 MB grown over 50 levels. Before the atlas's
        // pages had a cap, 372-376 MB and 59-65 MB, which kept growing with the levels' new kinds of pieces; before
        // the parsed pictures had one and the atlas's was 40 MB rather than 48, 365-373 MB and 41-43 MB. With the
        // music's note buffers held for two pieces at a time, 16 MB written through, 336-339 MB at most and 22-24 MB
        // grown in six runs, where the build before, whose buffers came and went with the pieces, gave 336 and 14.7.
        ["level_load_ms"] = Limit.AtMost(120),
        ["first_level_load_ms"] = Limit.AtMost(700),
        ["peak_mb"] = Limit.AtMost(380),
        ["growth_mb"] = Limit.AtMost(35),

        // With --in-turn 300, from the sixtieth level to the last: 11.2 MB once the atlas's pages for texts kept to its
        // cap, against 12.3 from the build before beside it; it was 15.8 and 24.4 before the C heap was held to two
        // arenas, a level left kept at most 480 templates and trimmed the C heap, and the game driver's log let go
        // of information. The figure of one level swings by a few MB from run to run, so the ten-level means are
        // printed beside it. What still grows is content met for the first time and code first run. Its goal is 10 MB.
        // With --in-turn 200: 6.95 and 7.58 MB, the means of ten +10.7 and +11.5 (the managed heap +3.7, the C heap
        // +4.5), once a template let go of what its file said when planned and was kept only within the library's cap,
        // by the board too, and found again while still held elsewhere; 9.11 and +13.6 (+5.6, +4.7) before, when 547
        // templates were alive after 200 levels beside the cap of 480. The C heap's share is not yet split.
        // With --in-turn 300 again: 11.79 MB and +9.3 (the managed heap +2.9, the C heap +2.5), the library holding
        // 446 templates beside those of the kept windows, which count against its cap; 12.99 and +10.8 (+3.4, +2.5)
        // from the build before, which held 481 beside them and no longer kept a closed level's board (2.4 MB less
        // managed heap at every level, its growth the same); 12.4 and +9.7 (+3.1, +3.1) from the build before both.
        // The working set stays between 297 and 306 MB from the 130th level to the 300th: what grows after the sixtieth
        // comes with the rest of the 171 levels, pictures, clips and code met for the first time.
        // Two runs side by side: 14.39 and 8.15 MB from the same play, the means of ten +9.8 and +9.5 (the managed heap
        // +3.0 and +4.1, the C heap +3.6 and +4.6). A single reading of the C heap swings by 5 MB or more from level to
        // level with the rasters of 256 KB or more, which lie outside its arenas and come and go with what a level
        // shows, so that the figure of one level hangs on where the sixtieth fell. Over 120 levels of another run, the
        // arenas' blocks in use grew 2 MB from the sixtieth, beside 1500 more methods compiled; of the Skia objects
        // that the game holds, the parsed pictures (550 to 600, within their budget) and the colour filters (240 to
        // 250) stayed level, while the images went from 102 to 134. So the figure is now the growth of ten levels'
        // mean, which read +9.3, +9.7, +9.8 and +9.5 at 300 levels over the last builds; the goal is 10.
        ["late_growth_mb"] = Limit.AtMost(11),

        // Ten of those levels played twice more, which bring no new content: a leak grows over the second round, a
        // cache does not. The working set's mean over the round -1.0 to +0.1 MB, the managed heap after a collection
        // 0.04 to 0.41 MB in six runs and 0.7 after 120 levels in turn, the music's note buffers in it 15.7 to 16.0 MB
        // at every round's end, whether one piece played or two. Before the pieces took their buffers from the mixer
        // and gave them back, that heap stood about 7.7 MB higher whenever a second piece's buffers were still alive,
        // and the figure was 7.7 either way in three runs of eleven. Held for one piece, 8 MB, the benchmark waiting
        // for the level's piece to die away before it weighs: 8.0 MB at every round's end, the figure -0.16 to 0.23
        // in three runs after 300 levels in turn. The goal for all growth after the first sixty levels is 10 MB.
        ["repeat_growth_mb"] = Limit.AtMost(10),
        ["repeat_heap_growth_mb"] = Limit.AtMost(1),
    };

    private static readonly List<string> Breaches = [];

    /// <summary>The words that follow a figure on its line: its bar, if it has one. A figure past it is noted.</summary>
    public static string Check(string name, double value)
    {
        if (!Bars.TryGetValue(name, out var bar))
        {
            return "";
        }

        if (!bar.Holds(value))
        {
            Breaches.Add(FormattableString.Invariant($"{name} {value:0.##} is past its limit, {bar}"));
        }

        return $" limit {bar}";
    }

    /// <summary>Whether every figure given so far in this process kept its bar; names those that did not.</summary>
    public static bool AreKept()
    {
        Breaches.ForEach(Figures.Explain);
        return Breaches.Count == 0;
    }

    /// <summary>A bar that a figure may reach but not pass, from above or from below.</summary>
    private readonly record struct Limit(double Bar, bool IsLeast)
    {
        public static Limit AtMost(double bar) => new(bar, IsLeast: false);

        public static Limit AtLeast(double bar) => new(bar, IsLeast: true);

        public bool Holds(double value) => IsLeast ? value >= Bar : value <= Bar;

        public override string ToString() => FormattableString.Invariant($"{(IsLeast ? "at least" : "at most")} {Bar}");
    }
}
