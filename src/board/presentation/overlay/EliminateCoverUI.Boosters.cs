namespace Mellowpop.Board.Presentation;

partial class EliminateCoverUI
{
    /// <summary>Has the darkening image at "propMaskCanvas/propMask".</summary>
    public Node uiPropMask = null!;

    /// <summary>The pieces of one cell's hole: an <see cref="EliminateGridBackground"/> on the hole layer.</summary>
    public Template? uiPropMaskGrid;

    public Node uiPropMaskGridRoot = null!;

    /// <summary>Copies of the display's booster buttons, which show above the mask.</summary>
    public Node uiHammer = null!;
    public Node uiHorizon = null!;
    public Node uiVertical = null!;
    public Node uiShuffle = null!;

    /// <summary>Each with the texts "head" and "contain".</summary>
    public Node hammerHintGO = null!;
    public Node horizonHintGO = null!;
    public Node verticalHintGO = null!;
    public Node shuffleHintGO = null!;

    private HoleStamps? holeStamps;
    private RenderTexture? uiPropMaskRenderTexture;

    // These three by PropType.
    private Node[] PropCopies => field ??= [uiHammer, uiHorizon, uiVertical, uiShuffle];

    private Node[] PropHints => field ??= [hammerHintGO, horizonHintGO, verticalHintGO, shuffleHintGO];

    private BoosterButton[] PropButtons => field ??= Array.ConvertAll(PropCopies, copy => new BoosterButton(copy));

    /// <summary>Makes the button copies act as the display's buttons.</summary>
    public void SetGamingUI(EliminateGamingUI gamingUI)
    {
        uiHammer.OnClick(gamingUI.OnHammerClicked);
        uiHorizon.OnClick(gamingUI.OnHorizonClicked);
        uiVertical.OnClick(gamingUI.OnVerticalClicked);
        uiShuffle.OnClick(gamingUI.OnShuffleClicked);
    }

    /// <summary>Darkens all but the board's cells and a selected booster's button.</summary>
    public void ShowPropMask(EliminateManager manager, BoosterButton propRoot, PropType propType) =>
        ShowPropMask(manager, propRoot, propType, _ => true);

    /// <summary>The same, but keeps bright only the cells where the hammer would do something.</summary>
    public void ShowPropHammerMask(EliminateManager manager, BoosterButton hammerRoot) =>
        ShowPropMask(
            manager,
            hammerRoot,
            PropType.Hammer,
            grid => grid.TryNormalDestroy(EliminateItemType.All).Count > 0
                || grid.GetMatchItem()?.GetItemType() is EliminateItemType.DyeBag or EliminateItemType.DyeOnlyBag);

    public void HidePropMask()
    {
        uiPropMask.Active = false;
        PropCopies.SetActive(false);
        PropHints.SetActive(false);
    }

    public void UpdatePropShowState(PropType propType, BoosterButton original) =>
        PropButtons[(int)propType].CopyFrom(original);

    public void UpdatePropFreeTime(PropType propType, string text) =>
        PropButtons.ElementAtOrDefault((int)propType)?.ShowFreeTime(text);

    private void InitialPropHints()
    {
        foreach (var (hint, texts) in PropHints.Zip(BoardTexts.BoosterHints))
        {
            ShowText(hint.Child("head"), texts.Head);
            ShowText(hint.Child("contain"), texts.Contain);
        }
    }

    private void ShowPropMask(
        EliminateManager manager, BoosterButton button, PropType propType, Func<EliminateGrid, bool> isBright)
    {
        UpdatePropShowState(propType, button);
        PropCopies.ShowOnly((int)propType);
        PropHints.ShowOnly((int)propType);
        uiPropMask.Active = true;
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return;
        }

        if (uiPropMaskGrid is not null)
        {
            holeStamps ??= new(uiPropMaskGrid, uiPropMaskGridRoot);
            holeStamps.Stamp((h, w) => grids.At(h, w) is { } grid && isBright(grid), manager.GetGridPosition);
        }

        EliminateUtility.CreateTutoralMask(manager.maskCamera, ref uiPropMaskRenderTexture);
        uiPropMask.Child("propMaskCanvas/propMask").Require<Image>().Texture = uiPropMaskRenderTexture;
        holeStamps?.Hide();
    }
}
