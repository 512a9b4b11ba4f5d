namespace Mellowpop.Board.Presentation;

/// <summary>
/// The overlay above the board and the display: the tutorial, the booster mask, the win banner and the booster
/// basket. It only draws; others decide what and when.
/// </summary>
internal sealed partial class EliminateCoverUI : Component
{
    private const string FireworksEffect = EliminateConstant.PARTICLE_UI_FIREWORKS;

    public Camera coverCamera = null!;
    public Node levelCompleteGO = null!;
    public Node levelCompleteText = null!;

    /// <summary>Has its text in the child "Text".</summary>
    public Node tapToContinueGO = null!;

    public int tapToContinueLanguageID = BoardTexts.TapToContinue;

    private EliminateManager manager = null!;

    public void InitialCoverUI(EliminateManager manager)
    {
        this.manager = manager;
        InitialPropHints();
    }

    public void PlayLevelCompleteAnimation()
    {
        ShowText(levelCompleteText, BoardTexts.LevelComplete);
        levelCompleteGO.Active = true;
        manager.PlaySound(EliminateSoundType.PromptBannerDownShow, Vector2.Zero, false, 0);
        var screenBottom = manager.GetScreenCornerPosition(EliminateSceneCorner.BottomLeft).Y;
        manager.ShowBaseParticle(FireworksEffect, new(0, screenBottom));
    }

    public void OnLevelCompleteAnimaDone() => levelCompleteGO.Active = false;

    public void PlayTapToContinue()
    {
        if (manager.tapToContinueEnable && manager.tapToContinueShow)
        {
            ShowText(tapToContinueGO.Child("Text"), tapToContinueLanguageID);
            tapToContinueGO.Active = true;
        }
    }

    public void HideTapToContinue() => tapToContinueGO.Active = false;

    /// <summary>The point of the overlay that lies over a point of the board's world.</summary>
    public Vector2 MainToCoverPosition(Vector2 position) =>
        coverCamera.ScreenToWorld(manager.baseCamera.WorldToScreen(position));

    // Not with each page's set-up: by then an earlier hint may have stretched the panel.
    protected override void OnCreated() => InitialTutoralHint();

    protected override void OnUpdate() => FixHintInforPanelSize();

    protected override void OnDestroyed() => uiPropMaskRenderTexture?.Release();

    private void ShowText(Node label, int languageId) =>
        label.Require<Label>().Text = manager.GetLocalizationTextByID(languageId);
}
