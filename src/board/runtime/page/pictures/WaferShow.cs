/*
 * Keeps whole and bursting wafers in two batches, each with its own picture. Burst moves a wafer
 * from one batch to the other, locks its cells against falling and starts Crumble, which explodes
 * the cells in order of distance from the hit. When the last one is done, the wafer's pieces are
 * discarded and the bursting picture is redrawn. Both batches share one decal, which Draw shows
 * only while rendering.
 */
namespace Mellowpop.Board.Runtime;

/// <summary>Draws a page's wafer biscuits, and bursts a broken one cell by cell from where it was hit.</summary>
internal sealed class WaferShow(EliminatePage page, Node root, Node layerRoot)
{
    private const float BurstSecondsPerCell = 0.1f;
    private const float FallLockAfterBurst = 0.3f;
    private const int DecalOrder = 100;

    private readonly EliminateManager manager = page.manager;
    private readonly Batch whole = new(page, EliminateConstant.WAFER_BISCUITS_MERGE, layerRoot);
    private readonly Batch bursting = new(page, EliminateConstant.WAFER_BISCUITS_DESTROY_MERGE, layerRoot);
    private Node? decal;

    private readonly record struct Crumb(Node Mask, float Delay, EliminateItem Listener);

    /// <summary>The wafers that share one picture.</summary>
    private sealed class Batch(EliminatePage page, string template, Node parent)
    {
        public readonly List<(EliminateItem Wafer, List<EliminateTrainPath> Pieces)> Wafers = [];
        public readonly MergedPicture Picture = new(page.manager, template, parent);
        /// <summary>
        /// Two textures, because the plain one serves as mask while the decorated one is shown;
        /// rendering both into one would overwrite the mask.
        /// </summary>
        public readonly PageTexture Plain = page.NewTexture(), Decorated = page.NewTexture();
    }

    public void Add(EliminateItem wafer, EliminateItem[] listeners) =>
        whole.Wafers.Add((wafer, page.TraceListeners(listeners, EliminateConstant.WAFER_BISCUITS_PART_SHOW, root)));

    public void DrawWhole() => Draw(whole);

    public void Burst(EliminateItem wafer, EliminateItem hitListener, EliminateItem[] listeners)
    {
        // A wafer that was never added, or is already bursting, is not found and nothing happens.
        int index = whole.Wafers.FindIndex(entry => entry.Wafer == wafer);
        if (index < 0)
        {
            return;
        }

        var entry = whole.Wafers[index];
        whole.Wafers.RemoveAt(index);
        bursting.Wafers.Add(entry);
        Draw(whole);

        // The list is built at once because MakeCrumb has effects: it creates the masks and locks
        // the cells.
        var crumbs = listeners.Select(listener => MakeCrumb(listener, hitListener.parentGrid)).ToList();
        Draw(bursting);
        page.StartRoutine(Crumble(entry, crumbs));
    }

    private Crumb MakeCrumb(EliminateItem listener, EliminateGrid hit)
    {
        var cell = listener.parentGrid;
        var mask = manager.CreateObject(EliminateConstant.WAFER_BISCUITS_DESTROY_ITEM_MASK, root);
        mask.Position = cell.Node.Position;
        // Straight-line distance in cells. For a hit at (2, 2), the cell at (5, 6) is 5 away, so
        // it explodes after 0.5 seconds and is locked for 0.8; the hit cell itself has delay 0 and
        // is locked for 0.3.
        float delay = BurstSecondsPerCell * float.Hypot(cell.hIndex - hit.hIndex, cell.wIndex - hit.wIndex);
        cell.FallLockCountDown(delay + FallLockAfterBurst);
        return new Crumb(mask, delay, listener);
    }

    private IEnumerator<Wait> Crumble((EliminateItem Wafer, List<EliminateTrainPath> Pieces) entry, List<Crumb> crumbs)
    {
        for (float time = 0; crumbs.Count > 0; time += Time.Delta)
        {
            // Runs backwards so that RemoveAt does not shift entries still to be visited.
            for (int i = crumbs.Count - 1; i >= 0; i--)
            {
                if (Time.HasLeft(crumbs[i].Delay - time))
                {
                    continue;
                }

                Explode(crumbs[i]);
                crumbs.RemoveAt(i);
            }

            // Also reached after the last explosion, so the bursting picture stays until the next
            // frame.
            yield return Wait.NextFrame;
        }

        // Taken out before the redraw so that the discarded pieces are not rendered; other wafers
        // still bursting stay in the batch.
        bursting.Wafers.Remove(entry);
        foreach (var piece in entry.Pieces)
        {
            piece.Node.Discard();
        }

        Draw(bursting);
    }

    private void Explode(Crumb crumb)
    {
        manager.PlaySound(EliminateSoundType.WaferBiscuitsBomb, crumb.Mask.Position, timeControl: true);
        manager.ShowBaseParticle(EliminateConstant.PARTICLE_WAFER_BISCTUIS_BOMB, crumb.Mask.Position);
        crumb.Mask.Discard();
        // The listener may have gone during the delay. Sound, particle and removal of the mask
        // happen regardless, but only a living, active listener is destroyed.
        if (!crumb.Listener.IsAlive() || !crumb.Listener.Node.Active)
        {
            return;
        }

        crumb.Listener.itemController = null;
        crumb.Listener.FromControllerDestroy();
    }

    private void Draw(Batch batch)
    {
        var pieces = batch.Wafers.SelectMany(entry => entry.Pieces).ToList();
        if (pieces.Count == 0)
        {
            batch.Picture.Hide();
            return;
        }

        // Made once, from the pieces of whichever batch is drawn first, and then used for both.
        decal ??= CreateDecal(pieces);
        // Rendered while the decal is hidden, so it holds the bare shapes and can be the mask. The
        // second render takes in the decal as well, because it captures whatever is shown in the
        // layer.
        var plain = batch.Plain.Render(pieces);
        decal.Active = true;
        batch.Picture.Show(batch.Decorated.Render(pieces), mask: plain);
        decal.Active = false;
    }

    /// <summary>
    /// A hidden object that, when shown, draws the wafer pattern cut to the shapes of the first drawing.
    /// </summary>
    private Node CreateDecal(List<EliminateTrainPath> pieces)
    {
        // Each stencil copies the position and state of a piece, so together they repeat its
        // outline with another template.
        var stencils = pieces.ConvertAll(piece =>
        {
            var stencil = manager.Create<EliminateTrainPath>(EliminateConstant.WAFER_BISCUITS_DECAL_MASK, root);
            stencil.Node.Position = piece.Node.Position;
            stencil.SetShow(piece.GetState());
            return stencil;
        });
        var shapes = page.NewTexture().Render(stencils);
        foreach (var stencil in stencils)
        {
            stencil.Node.Discard();
        }

        var node = manager.CreateObject(EliminateConstant.WAFER_BISCUITS_DECAL, root);
        node.Position = Vector2.Zero;
        // Captures what is shown before the node is hidden. Afterwards the "mask" child shows this
        // pattern cut by the stencil shapes, and the "decal" child is switched off.
        var pattern = page.NewTexture().Render();
        var cut = node.Child("mask");
        cut.SetTexture(Material.MainTextureName, pattern);
        cut.SetTexture(MergedPicture.MaskTexture, shapes);
        cut.Require<Renderer>().Order = DecalOrder;
        cut.LocalScale = manager.ViewSize;
        cut.Active = true;
        node.Child("decal").Active = false;
        node.Active = false;
        return node;
    }
}
