/*
 * Supplies the fixed word lists that make simulated team members look like people.
 * TeamSimulation.Act picks a chat line by a seeded roll bounded by the list's length and posts it
 * for a simulated member. Order and length therefore shape the result: the same seed and step give
 * the same line only while the list is unchanged.
 */
namespace Mellowpop.Standins.Server.Teams.Simulation;

/// <summary>What simulated team members are called and say.</summary>
internal static class SimulatedNames
{
    /// <summary>A prime count, so that any stride below it visits every name before repeating one.</summary>
    public static readonly string[] Nicks =
    [
        "Aiko", "Bramble", "CandyKing", "Dorota", "Elif", "FudgeMonster", "Gus", "Hiroshi", "Isla", "Jazz_B",
        "Kasia", "Lollo", "Mirela", "Nils", "Oona", "PopRocket", "Quinn", "Rosa M", "Sami", "Tuuli", "Ugo",
        "Vesna", "Wally", "Xiomara", "Yara", "Zed", "applecake", "Björn", "Chiara", "Dmitri", "Élodie", "Farah",
        "Giulia", "Hamza", "Ines", "Jonas", "Keiko", "Leila", "Malte", "Nadia", "Olek", "Pia", "Rashid", "Sanne",
        "Timo", "Uma", "Viktor", "Wiebke", "Yusra", "Zofia", "choco_chan", "SweetPea", "Lumi", "Marek", "Nene",
        "Otis", "Paloma", "Radu", "Sakura", "Teodor", "Ulla", "Valentina", "Willem", "Yoshi", "Zara", "Аня",
        "Миша", "Оля", "小雨", "明明", "さくら", "ゆうと", "민지", "Kemal", "Liv", "Moana", "Noel", "Orla",
        "Pavel", "Renske", "Sven-Erik", "Tilda", "Ulrik", "Vera", "Wanda", "Ximena", "Yves", "Zoltan", "Amadou",
    ];

    /// <summary>
    /// The caller reads Length, now 30, so a line can be added without touching it. Each line has
    /// to make sense alone, since the pick takes no account of what was said before it.
    /// </summary>
    public static readonly string[] ChatLines =
    [
        "Hello team!", "Good luck everyone", "Who's stuck on a hard level?", "Thanks for the lives!",
        "That bomb combo was huge", "Back after dinner", "Anyone need lives? Ask away", "Level up!",
        "So close on the last move...", "Morning all", "Finally beat it!", "Rainbow plus rocket, wow",
        "Need one more star", "Keep going, we're climbing", "Hi from Lisbon", "Coffee and candy time",
        "This ice is tough", "Great week, team", "Happy to help", "Nearly out of moves again",
        "Gute Nacht!", "¡Hola equipo!", "Merci pour les vies", "Привет всем", "みんながんばろう", "加油!",
        "Off to bed, see you tomorrow", "Who else loves the bees?", "Three-star streak!", "Lunch break level",
    ];
}
