/*
 * Sets up the jigsaw pictures before play. InitializeOneJigsaw builds the frame and the pieces of
 * one picture and appends a Group to groupList; SortJigsaws then puts the groups in filling order
 * and stocks their free cells with placeholders. Both use the manager and page that Initialize
 * stores, so that call comes first. The first picture also renders the decal into a texture that
 * is kept until OnDestroyed releases it.
 */
namespace Mellowpop.Board.Elements;

// Building the frames and their hidden pieces.
partial class EliminateJigsaw
{
    public EliminateLayer itemLayer = EliminateLayer.Up1;
    public Node panel = null!;
    public Node pieceLeftTop = null!;
    public Node pieceTop = null!;
    public Node pieceRightTop = null!;
    public Node pieceLeft = null!;
    public Node pieceCenter = null!;
    public Node pieceRight = null!;
    public Node pieceLeftBottom = null!;
    public Node pieceBottom = null!;
    public Node pieceRightBottom = null!;

    /// <summary>The picture that the pieces show parts of; it is rendered once and then dropped.</summary>
    public Node? decal;

    public Material? pieceWithDecalMat;
    public Vector2 panelSizeAdd = new(0.08f);
    public Vector2 panelSizeStep = new(EliminateConstant.GRID_SIDE_SIZE);
    public Vector2 panelPositionOffset = new(0, -0.01f);

    private RenderTexture? decalTexture;

    public void InitializeOneJigsaw(EliminateItemData jigsawData, EliminateGrid?[,] grids)
    {
        RenderDecal();
        var size = jigsawData.collectData;
        var (top, left) = (jigsawData.gridH, jigsawData.gridW);
        // Rows count upwards and gridH names the top one, so the height is taken off: a picture 3
        // wide and 2 high at row 4, column 1 covers rows 3 to 4 and columns 1 to 3.
        var (bottom, right) = (top - (size.height - 1), left + (size.width - 1));
        // The count serves as an ID because finished groups stay in the list; only Initialize
        // empties it.
        var id = groupList.Count;
        var root = new Node($"jigsaw_{id}", Node)
        {
            Position = (page.GetGridPosition(top, left) + page.GetGridPosition(bottom, right)) / 2,
        };
        var pieceRoot = new Node("pieces", root);
        List<Piece> pieces =
        [
            .. PiecePlaces(top, bottom, left, right).Select(place => new Piece(
                place.Model.PlaceCopy(pieceRoot, page.GetGridPosition(place.H, place.W)), grids.At(place.H, place.W))),
        ];
        groupList.Add(new Group(id, size.count, root, pieceRoot, CreatePanel(root, size, id), pieces));
    }

    public void SortJigsaws()
    {
        // Swapping a and b in the weight alone sorts weights downwards and IDs upwards: weights 1,
        // 3, 3 with IDs 0, 1, 2 come out as IDs 1, 2, 0. The ID settles ties, as List.Sort is not
        // stable.
        groupList.Sort((a, b) => (b.Weight, a.ID).CompareTo((a.Weight, b.ID)));
        groupList.ForEach(SetPlaceHolders);
    }

    protected override void OnDestroyed() => decalTexture?.Release();

    private void RenderDecal()
    {
        if (decal is null)
        {
            return;
        }

        decal.SetParent(manager.GetEffectRoot());
        decal.Position = page.GetGridPosition(0, 0);
        decal.Active = true;
        EliminateUtility.CreateItemMergeTexture(manager.baseCamera, manager.maskCamera, ref decalTexture);
        pieceWithDecalMat?.SetTexture("_CoverTex", decalTexture);
        decal.Discard();
        decal = null;
    }

    private Node CreatePanel(Node root, EliminateCollectData size, int id)
    {
        var frame = panel.ShowCopy(root, root.ToWorld(panelPositionOffset));
        var sprite = frame.Require<Sprite>();
        sprite.Size = panelSizeAdd + (panelSizeStep * new Vector2(size.width, size.height));
        sprite.Order += id;
        return frame;
    }

    /// <summary>The corners, the top and bottom edges, the left and right edges, then the inside.</summary>
    private IEnumerable<(Node Model, int H, int W)> PiecePlaces(int top, int bottom, int left, int right)
    {
        // Range throws on a negative count, and a single column gives right - left - 1 = -1, hence
        // the floor of 0. For 3 by 2 cells the places are four corners, one top and one bottom,
        // six in all.
        var innerColumns = Enumerable.Range(left + 1, Math.Max(right - left - 1, 0));
        var innerRows = Enumerable.Range(bottom + 1, Math.Max(top - bottom - 1, 0)).Reverse();
        return
        [
            (pieceLeftTop, top, left),
            (pieceRightTop, top, right),
            (pieceLeftBottom, bottom, left),
            (pieceRightBottom, bottom, right),
            .. innerColumns.Select(w => (pieceTop, top, w)),
            .. innerColumns.Select(w => (pieceBottom, bottom, w)),
            .. innerRows.Select(h => (pieceLeft, h, left)),
            .. innerRows.Select(h => (pieceRight, h, right)),
            .. innerRows.SelectMany(h => innerColumns.Select(w => (pieceCenter, h, w))),
        ];
    }

    private void SetPlaceHolders(Group group)
    {
        foreach (var piece in group.Pieces)
        {
            // A place without a cell gets no placeholder, nor does one whose itemLayer is taken.
            // Those added are remembered, so that JigsawPanelDestroy can remove them with the
            // picture.
            if (piece.Grid is { } grid && grid.GetItemInLayer(itemLayer) is null)
            {
                var placeHolder = manager.TakeItem(EliminateItemType.JigsawListener);
                grid.ReplaceItem(placeHolder, shouldReset: true, shouldResetTrans: false, shouldFrush: true);
                group.PlaceHolders.Add(placeHolder);
            }
        }
    }
}
