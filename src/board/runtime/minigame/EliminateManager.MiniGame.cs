namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    /// <summary>When set, the levels shown from now on get this mini game beside their board.</summary>
    public Template? MiniGameTemplate { get; set; }

    private HashSet<EliminateItemType> babyTargetTypes = [];

    public void SetBabyTargets(EliminateItemType[]? babyTargetTypes) =>
        this.babyTargetTypes = [.. babyTargetTypes ?? []];

    /// <summary>Whether the kind is drawn with its baby look.</summary>
    public bool IsBabyItemType(EliminateItemType itemType) => babyTargetTypes.Contains(itemType);

    public bool IsMiniGameItemType(EliminateItemType itemType) => itemType.IsMiniGamePiece();

    // The baby has no counters of its own: no kind is its target, so nothing flies to it as one.
    public bool IsBabyTarget(EliminateItemType itemType) => false;

    public Vector2 GetBabyTargetShowPosition(EliminateItemType itemType) => Vector2.Zero;

    public void AddBabyTarget(EliminateItemType itemType) { }

    public void MiniGameGenerateAndFly(
        EliminateItemType itemType, Vector2 position, IReadOnlyList<EliminateGrid> itemGrids, float delay) =>
        miniGame?.GenerateAndFly(itemType, position, itemGrids, delay);

    private void CreateMiniGame()
    {
        miniGame = MiniGameTemplate?.Create(Node).Require<EliminateMiniGame>();
        miniGame?.Initialize(this);
    }
}
