namespace Mellowpop.Board.Model;

partial class EliminateUtility
{
    private const int LetterCount = 26;
    private const int UpperCaseOffset = 'A' - LetterCount;

    /// <summary>Reads the letter code: "a" to "z" are 0 to 25, "A" to "Z" are 26 to 51. Rejects nothing.</summary>
    public static int WordToNumber(char word) => char.IsAsciiLetterLower(word) ? word - 'a' : word - UpperCaseOffset;

    /// <summary>Writes the letter code. Only 0 to 51 read back as the same number.</summary>
    public static char NumberToWord(int number) => (char)(number + (number < LetterCount ? 'a' : UpperCaseOffset));
}
