namespace Mellowpop.Board.Runtime;

/// <summary>
/// The automatic play tester as the board sees it. A tester registers itself in <see cref="Current"/>.
/// </summary>
internal interface IPlayTester
{
    static IPlayTester? Current
    {
        get => PerHost<IPlayTester>.Value;
        set => PerHost<IPlayTester>.Value = value;
    }

    /// <summary>The tester while it drives the level, else null.</summary>
    static IPlayTester? Running => Current is { isAutoMatchingModel: true } tester ? tester : null;

    bool isAutoMatchingModel { get; }

    /// <summary>The test rounds still to play.</summary>
    int autoTestTimce { get; set; }

    void StarAutoMatching();

    /// <summary>May replace the frame's input phase and screen position with the tester's own.</summary>
    void MyInteractInfo(ref EliminateInteraction.InteractType interType, ref Vector2 position);

    /// <summary>Hears every frame the moves left and, by slot, the target kinds and their remaining counts.</summary>
    void ReportProgress(int movesLeft, ReadOnlySpan<EliminateItemType> targetTypes, ReadOnlySpan<int> targetCounts);

    /// <summary>Hears of an effect that starts, and pauses before its next move accordingly.</summary>
    void ParticleSet(Node effect);
}
