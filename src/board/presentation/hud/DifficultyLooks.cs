namespace Mellowpop.Board.Presentation;

internal static class DifficultyLooks
{
    /// <summary>Shows the one of three looks that belongs to a difficulty. An unset difficulty changes none.</summary>
    public static void Show(LevelDifficulty difficulty, params ReadOnlySpan<Node> normalHardAndSuperHard)
    {
        if (difficulty is < LevelDifficulty.Normal or > LevelDifficulty.SuperHard)
        {
            return;
        }

        for (var i = 0; i < normalHardAndSuperHard.Length; i++)
        {
            normalHardAndSuperHard[i].Active = i == (int)difficulty;
        }
    }

    /// <summary>The same for the children whose names end in "normal", "hard" and "super_hard".</summary>
    public static void ShowChild(LevelDifficulty difficulty, Node parent, string prefix = "") =>
        Show(
            difficulty,
            parent.Child(prefix + "normal"),
            parent.Child(prefix + "hard"),
            parent.Child(prefix + "super_hard"));
}
