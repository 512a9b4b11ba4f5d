using Mellowpop.Board.Presentation;
using Mellowpop.Board.Runtime;
using Mellowpop.Engine.Input;
using Mellowpop.Engine.Scenes;
using Mellowpop.Engine.UI;

namespace Mellowpop.Board.Tests;

/// <summary>What a player sees of the display and does with it.</summary>
internal static class HudPlay
{
    /// <summary>No line of three, even after a booster has cleared a part. Swapping a2 and a1 matches reds.</summary>
    public const string Sweets = """
        b r r y p
        r y p b g
        p b g r y
        g p y g b
        y g b p r
        """;

    /// <summary>Cleared cells stay empty, and pieces fall straight.</summary>
    public const string NoRefill = "spawn: none\nslide: false\n";

    extension(PlayedBoard board)
    {
        public EliminateGamingUI Hud => board.Manager.gamingUI;

        public EliminateCoverUI Overlay => board.Manager.uiCover.Require<EliminateCoverUI>();

        public Node Button(PropType booster) => booster switch
        {
            PropType.Hammer => board.Hud.hammerGO,
            PropType.Horizon => board.Hud.horizonGO,
            PropType.Vertical => board.Hud.verticalGO,
            _ => board.Hud.shuffleGO,
        };

        public void Select(PropType booster) => board.Host.Click(board.Button(booster));

        public void Use(PropType booster, string cell)
        {
            board.Select(booster);
            board.Tap(cell);
        }

        public void RunToWin() => board.RunUntil(() => board.IsWinReported, "the win");

        /// <summary>Follows the hints until the level is won or lost. A name saves a picture of each cascade.</summary>
        public void PlayOut(string? film = null)
        {
            const int MostGestures = 100;
            board.Settle();
            for (int gesture = 0; !board.IsOver; gesture++)
            {
                Assert.True(gesture < MostGestures, $"The level doesn't end:\n{board}");
                board.StartHintedMove();
                if (film is not null)
                {
                    board.Film($"{film}-{gesture:00}", 0.55f);
                }

                board.Settle();
            }
        }

        /// <summary>Saves a picture at each of these seconds from now.</summary>
        public void Film(string name, params float[] moments)
        {
            foreach (var (moment, before) in moments.Zip(moments.Prepend(0)))
            {
                board.Host.Run(moment - before);
                board.SavePicture(FormattableString.Invariant($"{name}-{moment:00.00}"));
            }
        }
    }

    /// <summary>The visible texts on and below a node.</summary>
    public static string[] Texts(this Node node) =>
        [.. node.GetAllInChildren<Label>(includeInactive: false).Where(label => label.Color.A > 0).Select(l => l.Text)];
}
