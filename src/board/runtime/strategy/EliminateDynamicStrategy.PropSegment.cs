namespace Mellowpop.Board.Runtime;

partial class EliminateDynamicStrategy
{
    /// <summary>Who may get a plan, when, and what it brings. Every pair is an inclusive window (from, to).</summary>
    public sealed class PropSegment
    {
        public string name = "";
        public Qualification qualification = new();
        public Condition condition = new();
        public Generate generate = new();

        /// <summary>Worked out for each level; not authored.</summary>
        public bool isQualified;

        public enum PropType
        {
            Exchange,
            Bomb,
            Horizon,
            Vertical,
            Missile,
        }

        /// <summary>Chances from 0 to 1 that are held against the level's draws, and the levels concerned.</summary>
        public sealed class Qualification
        {
            private const float NotTested = float.PositiveInfinity;

            public int number;
            public float strategyNormalRate, strategyEasyRate, strategyHardRate, strategyAlmostWinRate;
            public float branchMainRate, branchARate, branchBRate, branchCRate;
            public float branchDRate, branchERate, branchFRate, branchGRate;
            public float playerTagDefault, playerTagA, playerTagB, playerTagC;
            public float playerTagD, playerTagE, playerTagF, playerTagG;
            public float levelDifficultyNormalRate, levelDifficultyHardRate, levelDifficultySuperHardRate;
            public Vector2[] includeLevelRates = [];
            public Vector2[] includeLevelNumbers = [];
            public Vector2[] excludeLevelRates = [];
            public Vector2[] excludeLevelNumbers = [];

            internal float RateOf(DynamicStrategy kind) =>
                Pick((int)kind, strategyNormalRate, strategyHardRate, strategyEasyRate, strategyAlmostWinRate);

            internal float RateOf(LevelDifficulty difficulty) =>
                Pick((int)difficulty, levelDifficultyNormalRate, levelDifficultyHardRate, levelDifficultySuperHardRate);

            internal float BranchRateOf(PlayerType group) => Pick(
                (int)group, branchMainRate, branchARate, branchBRate, branchCRate, branchDRate, branchERate,
                branchFRate, branchGRate);

            internal float TagRateOf(PlayerType group) => Pick(
                (int)group, playerTagDefault, playerTagA, playerTagB, playerTagC, playerTagD, playerTagE, playerTagF,
                playerTagG);

            internal bool Covers(int level, int totalLevels)
            {
                float ratio = (float)level / totalLevels;
                return !excludeLevelRates.AnyHolds(ratio) && !excludeLevelNumbers.AnyHolds(level)
                    && (includeLevelRates.AnyHolds(ratio) || includeLevelNumbers.AnyHolds(level));
            }

            private static float Pick(int index, params ReadOnlySpan<float> rates) =>
                index >= 0 && index < rates.Length ? rates[index] : NotTested;
        }

        /// <summary>Tested after every move. An empty list of windows, or -1, sets no condition.</summary>
        public sealed class Condition
        {
            public Vector2[] targetRates = [];
            public Vector2[] targetLeftNumbers = [];
            public int targetAdvanceStep = -1;
            public Vector2[] targetAdvanceRate = [];
            public Vector2[] targetAdvanceNumber = [];
            public Vector2[] stepRates = [];
            public int stepGap = -1;
            public Vector2[] stepLeft = [];
            public int exchangeNotGenerateStep = -1;
            public int bombNotGenerateStep = -1;
            public int horizonNotGenerateStep = -1;
            public int verticalNotGenerateStep = -1;
            public int missileNotGenerateStep = -1;
            public bool clearNotGenerateStepCount = true;

            /// <summary>The five "moves without" bounds, in the order of <see cref="PropType"/>.</summary>
            internal int[] NotGenerateSteps =>
            [
                exchangeNotGenerateStep, bombNotGenerateStep, horizonNotGenerateStep, verticalNotGenerateStep,
                missileNotGenerateStep,
            ];
        }

        /// <summary>
        /// How many pieces of each kind to plan, and which kinds should lie near each other. The "inter" pieces are
        /// not made by the cascade but left one swap away for the player.
        /// </summary>
        public sealed class Generate
        {
            public Vector2 exchangeRange, bombRange, horizonRange, verticalRange, missileRange, matchRange;
            public PropType[] exchangeGather = [], bombGather = [], horizonGather = [];
            public PropType[] verticalGather = [], missileGather = [];
            public Vector2 interExchangeRange, interBombRange, interHorizonRange, interVerticalRange, interMissileRange;
            public PropType[] interExchangeGather = [], interBombGather = [], interHorizonGather = [];
            public PropType[] interVerticalGather = [], interMissileGather = [];

            /// <summary>The budget of rehearsals.</summary>
            public Vector2 times = new(10, 20);

            /// <summary>The rounds of one rehearsal.</summary>
            public Vector2 depth = new(10, 20);

            internal Vector2[] Ranges =>
                [exchangeRange, bombRange, horizonRange, verticalRange, missileRange, matchRange];

            internal Vector2[] InterRanges =>
                [interExchangeRange, interBombRange, interHorizonRange, interVerticalRange, interMissileRange];

            internal PropType[][] Gathers => [exchangeGather, bombGather, horizonGather, verticalGather, missileGather];

            internal PropType[][] InterGathers =>
                [interExchangeGather, interBombGather, interHorizonGather, interVerticalGather, interMissileGather];
        }
    }
}
