namespace Mellowpop.Board.Model;

/// <summary>A page's tutorial. At depth d its waves are separated by symbol d and their fields by d + 1.</summary>
internal sealed class EliminateTutoralData
{
    public TutoralWave[] waves = [];

    public static EliminateTutoralData ToTutoralData(string tutoralString, int symbolIndex) =>
        new()
        {
            waves = Array.ConvertAll(
                tutoralString.Split(EliminateConstant.SplitSymbol[symbolIndex]),
                wave => ReadWave(new RecordReader("tutorial wave", wave, symbolIndex + 1, leastFields: 6))),
        };

    public static string ToTutoralString(EliminateTutoralData tutoralData, int symbolIndex) =>
        string.Join(
            EliminateConstant.SplitSymbol[symbolIndex],
            tutoralData.waves.Select(wave => WriteWave(wave, symbolIndex + 1)));

    private static TutoralWave ReadWave(RecordReader fields)
    {
        var options = fields.Packed(5, length: 5);
        var wave = new TutoralWave
        {
            info = fields[4],
            isInOrder = options[0] == '1',
            enableTap = options[1] == '1',
            infoH = EliminateUtility.WordToNumber(options[2]),
            infoW = EliminateUtility.WordToNumber(options[3]),
            uiProp = (PropType)fields.Digit(options[4]),
            target = fields.IntOr(6, -1),
        };
        fields.Require(Enum.IsDefined(wave.uiProp), "asks for an unknown booster");
        (wave.interactGridsH, wave.interactGridsW) = fields.Cells(0);
        (wave.showGridsH, wave.showGridsW) = fields.Cells(2);
        if (fields.IsPresent(7))
        {
            (wave.missleGridH, wave.missleGridW) = fields.Cells(7);
        }

        return wave;
    }

    private static string WriteWave(TutoralWave wave, int depth) =>
        new RecordWriter(depth)
            .Letters(wave.interactGridsH)
            .Letters(wave.interactGridsW)
            .Letters(wave.showGridsH)
            .Letters(wave.showGridsW)
            .Text(string.Concat(wave.info.Where(character => !EliminateConstant.SplitSymbol.Contains(character))))
            .Text($"{RecordWriter.FlagOf(wave.isInOrder)}{RecordWriter.FlagOf(wave.enableTap)}"
                + $"{RecordWriter.LettersOf(wave.infoH, wave.infoW)}{wave.uiProp:D}")
            .NumberIf(wave.target >= 0, wave.target)
            .Letters(wave.missleGridH)
            .Letters(wave.missleGridW)
            .ToString();

    /// <summary>One instruction to the player. Row and column arrays pair up by position.</summary>
    public sealed class TutoralWave
    {
        /// <summary>The cells that the player must use.</summary>
        public int[] interactGridsH = [];
        public int[] interactGridsW = [];

        /// <summary>The cells that the mask leaves uncovered.</summary>
        public int[] showGridsH = [];
        public int[] showGridsW = [];

        /// <summary>The hint: a language id in decimal, or the text itself. Empty shows no hint.</summary>
        public string info = "";

        public bool isInOrder;
        public bool enableTap;

        /// <summary>The cell at which the hint stands.</summary>
        public int infoH;
        public int infoW;

        public PropType uiProp = PropType.None;

        /// <summary>What the mask leaves uncovered: 1 the goals, 0 the moves, otherwise the wave's booster.</summary>
        public int target = -1;

        /// <summary>When there are any, the only cells that a missile may aim at.</summary>
        public int[] missleGridH = [];
        public int[] missleGridW = [];
    }
}
