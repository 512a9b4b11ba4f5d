/*
 * Manages what lies behind and around the board: the camera, the background, the screen shake and
 * the entrance. InitialBackground creates the background nodes on first use and shows the live
 * picture; ReplaceGridsBackground later renders it with the cell frames into textures and switches
 * to the baked one. A shake brings the live parts back until ShakeScreenComplete. The two
 * backgrounds are switched together by ShowLiveBackground, while isBackgroundBaked records which
 * one belongs on screen at rest.
 */
namespace Mellowpop.Board.Runtime;

// During play the background and the cell frames are one baked picture; they are drawn live only while the view moves.
partial class EliminateManager
{
    /// <summary>
    /// Material values copied from the live background to the cover, so that both tint the same
    /// picture alike.
    /// </summary>
    private static readonly string[] BackgroundTints =
        ["_OffsetRed", "_OffsetGreen", "_OffsetBlue", "_MultiRed", "_MultiGreen", "_MultiBlue"];

    public string backgroundName = "normal";

    /// <summary>What the music goes by when it is not <see cref="backgroundName"/>.</summary>
    public string? musicName;

    public Picture? backgroundSprite;

    private Node backgroundGO = null!;
    private Node backgroundStaticGO = null!;
    private Node backgroundCover = null!;
    private RenderTexture? backgroundGridMaskRenderTexture;
    private RenderTexture? backgroundMergeRenderTexture;
    /// <summary>
    /// Stays true during a shake although the live background is visible then, which tells
    /// ShakeScreenComplete whether to go back to the baked one.
    /// </summary>
    private bool isBackgroundBaked;

    /// <summary>What the board camera sees, in world units.</summary>
    public Vector2 ViewSize => new Vector2(baseCamera.Aspect, 1) * (2 * baseCamera.Size);

    public static void ScreenTopOffset(out float offsetScreenScale, out float offsetGridsScale) =>
        (offsetScreenScale, offsetGridsScale) = BoardFraming.TopOffset(Screen.Size, Screen.SafeArea);

    /// <summary>
    /// The camera's Size is half the height of the view: Size 7 at an aspect of 0.5 gives 7 wide
    /// and 14 high.
    /// </summary>
    public void ScreenScale(out float xScale, out float yScale) => (xScale, yScale) = (ViewSize.X, ViewSize.Y);

    /// <summary>The board comes in as the picture over it lifts: its pieces drop into place, its goals beat.</summary>
    public void ShowEntrance()
    {
        if (!isShowing || currentPage is null)
        {
            return;
        }

        StartRoutine(new BoardEntrance(currentPage).Play());
        gamingUI.PresentGoals();
    }

    public void ShakeScreen(ScreenShakeArea area, bool isScreenShake, bool isVibrate)
    {
        var shake = baseCamera.Node.Require<EliminateScreenShake>();
        string state = shake.ShakeName(area, enableVibration, isScreenShake, isVibrate);
        // An empty name means that there is nothing to play for this combination of area and
        // settings.
        if (state.Length == 0)
        {
            return;
        }

        var animator = baseCamera.Node.Require<Animator>();
        // The same shake is not restarted while it is still running; a different one replaces it.
        if (animator.CurrentState == state && animator.IsPlaying)
        {
            return;
        }

        currentPage.ShowPageGridBackground(true);
        ShowLiveBackground(true);
        animator.Play(state);
    }

    public void ShakeScreenComplete()
    {
        if (currentPage is null)
        {
            return;
        }

        currentPage.ShowPageGridBackground(false);

        // A page change that began during the shake needs the live background.
        if (isBackgroundBaked)
        {
            ShowLiveBackground(false);
        }
    }

    public void Vibrate(VibrateType vibrateType)
    {
        if (enableVibration)
        {
            Vibration.Vibrate(vibrateType);
        }
    }

    private Camera CreateCamera()
    {
        var camera = Create<Camera>(EliminateConstant.BaseCamera, Node);
        camera.Size = BoardFraming.CameraSize(Screen.Size, Screen.SafeArea);
        camera.Node.Require<EliminateMessager>().manager = this;
        return camera;
    }

    /// <summary>The picture behind the board, as the level shows it.</summary>
    internal Picture? ShownBackground => backgroundGO is null ? null : ShowOf(backgroundGO).Picture;

    private void InitialBackground()
    {
        if (backgroundGO is null)
        {
            CreateBackgrounds();
        }

        // A picture set directly wins over the name. The lookup by name has its own fallback, and
        // if that finds nothing too, the nodes keep the picture they have.
        var picture = backgroundSprite
            ?? backgroundStaticGO.Require<EliminateBackground>().BackgroundSprite(backgroundName);
        if (picture is not null)
        {
            CoverViewWith(picture, backgroundGO!);
            CoverViewWith(picture, backgroundCover);
        }

        backgroundCover.Active = true;
        backgroundCover.Require<Animator>().Play("show");
        ShowLiveBackground(true);
    }

    private void CreateBackgrounds()
    {
        backgroundGO = CreateObject(EliminateConstant.LEVEL_BACKGROUND, baseCamera.Node);
        backgroundCover = CreateObject(EliminateConstant.LEVEL_BACKGROUND_COVER, Node);
        backgroundCover.Require<EliminateMessager>().manager = this;
        backgroundStaticGO = CreateObject(EliminateConstant.BACKGROUND_GRIDS_STATIC, baseCamera.Node);

        var (source, cover) = (ShowOf(backgroundGO).Material, ShowOf(backgroundCover).Material);
        foreach (string tint in BackgroundTints)
        {
            cover.SetFloat(tint, source.GetFloat(tint));
        }
    }

    private void CoverViewWith(Picture picture, Node background)
    {
        ShowOf(background).Picture = picture;
        // The larger ratio scales both axes, so the picture keeps its proportions and leaves no
        // gap: a 10 by 10 picture in a view of 7 by 14 is scaled by 1.4 to 14 by 14 and overhangs
        // at the sides.
        var scale = ViewSize / picture.WorldSize;
        background.LocalScale = new Vector2(MathF.Max(scale.X, scale.Y));
    }

    private void ReplaceGridsBackground(Node root)
    {
        // Two renderings in a fixed order: the first with both backgrounds hidden, for the mask of
        // the grids alone, the second with the live background back, for the merged picture.
        // Leaving the static node active would draw an earlier bake into the new one.
        backgroundStaticGO.Active = backgroundGO.Active = false;
        EliminateUtility.CreateGridsMaskTexture(baseCamera, maskCamera, ref backgroundGridMaskRenderTexture);
        backgroundGO.Active = true;
        EliminateUtility.CreateGridsMaskTexture(baseCamera, maskCamera, ref backgroundMergeRenderTexture);
        Material.SetGlobalTexture("_GridMaskTexture", backgroundGridMaskRenderTexture);
        UseBakedBackground(true);

        // The parent is set first, because the position and scale that follow are relative to it.
        backgroundStaticGO.SetParent(root);
        backgroundStaticGO.LocalPosition = Vector2.Zero;
        backgroundStaticGO.LocalScale = ViewSize;
        backgroundStaticGO.SetTexture(Material.MainTextureName, backgroundMergeRenderTexture);
        currentPage.SetGridBackground(backgroundGridMaskRenderTexture, ViewSize.X, ViewSize.Y);
        ShowLiveBackground(false);
        // The static pieces may go only now: they had to be visible while the textures were
        // rendered.
        currentPage.HideBackgroundStaticPieces();
    }

    private void ShowLiveBackground(bool isLive) =>
        (backgroundGO.Active, backgroundStaticGO.Active) = (isLive, !isLive);

    /// <summary>
    /// The flag and the shader's default value change together, so that drawing and bookkeeping
    /// agree on whether a grid mask is in use.
    /// </summary>
    private void UseBakedBackground(bool isBaked)
    {
        isBackgroundBaked = isBaked;
        Material.SetGlobalFloat("_GridMaskDefaultValue", isBaked ? 1 : 0);
    }

    private void ReleaseBakedBackground()
    {
        backgroundGridMaskRenderTexture?.Release();
        backgroundMergeRenderTexture?.Release();
        // Cleared along with the release, so that no later bake is handed a released texture.
        backgroundGridMaskRenderTexture = backgroundMergeRenderTexture = null;
    }

    private static Sprite ShowOf(Node background) => background.Child("show").Require<Sprite>();
}
