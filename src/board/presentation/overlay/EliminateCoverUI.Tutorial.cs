using System.Globalization;

namespace Mellowpop.Board.Presentation;

partial class EliminateCoverUI
{
    // The text's layout has settled after this many frames.
    private const int HintResizeFrames = 3;

    /// <summary>Darkens the screen through its material, which reads the holes from the image's texture.</summary>
    public Image tutoralMask = null!;

    /// <summary>Animated, with the children "panel", which grows with the text, and "contain".</summary>
    public Node tutoralHint = null!;

    public Label[] tutoralHintContains = [];

    /// <summary>Stamps on the hole layer, each shaped like the part of the display that it uncovers.</summary>
    public Node tutoralHoleTargetGO = null!;
    public Node tutoralHoleInteractionGO = null!;
    public Node tutoralHoleBearGO = null!;
    public Node tutoralHoleHammerGO = null!;
    public Node tutoralHoleHorizonGO = null!;
    public Node tutoralHoleVerticalGO = null!;
    public Node tutoralHoleDiceGO = null!;

    public Node handHook = null!;
    public Animator handAnimator = null!;
    public Node tutoralArrow = null!;
    public Node tutoralArrowPositionTarget = null!;
    public Node tutoralArrowPositionMove = null!;
    public Node tutoralArrowPositionHammer = null!;
    public Node tutoralArrowPositionHorizon = null!;
    public Node tutoralArrowPositionVertical = null!;
    public Node tutoralArrowPositionDice = null!;

    private UiRect currentHintPanelRect = null!;
    private Vector2 originHintPanelSize;
    private int hintChangeSizeCountDown;

    // The dim of the wave that went last, as far as it had faded in, on the step it went: one wave hands its dim to
    // the next as a window does, so that a wave shown on that same step takes it over as it was rather than fading
    // in again from a bright board.
    private (int Frame, string? State, float Shown)? leftDim;

    // The first five by PropType, with the bear for None.
    private Node[] Holes =>
    [
        tutoralHoleHammerGO, tutoralHoleHorizonGO, tutoralHoleVerticalGO, tutoralHoleDiceGO, tutoralHoleBearGO,
        tutoralHoleTargetGO, tutoralHoleInteractionGO,
    ];

    /// <param name="contain">The hint, or its language id. An empty one shows only the mask.</param>
    /// <param name="screenPosition">Where the hint stands.</param>
    /// <param name="mask">The picture of the holes.</param>
    public void ShowTutoral(string contain, Vector2 screenPosition, RenderTexture? mask)
    {
        ShowHint(contain, screenPosition);
        hintChangeSizeCountDown = HintResizeFrames;
        tutoralMask.Texture = mask;
        bool isHandedOn = !tutoralMask.Node.Active && leftDim?.Frame == Time.Frame;
        tutoralMask.Node.Active = true;
        if (isHandedOn && leftDim is { State: { } state, Shown: var shown })
        {
            EliminateAnimator.Play(tutoralMask.Node.Get<Animator>(), state, shown);
        }

        leftDim = null;
    }

    /// <summary>Shows a hint without darkening the screen.</summary>
    public void ShowTutoral(string contain, Vector2 screenPosition)
    {
        ShowHint(contain, screenPosition);
        tutoralMask.Node.Active = false;
    }

    public void HideTutoral()
    {
        if (tutoralMask.Node.Active)
        {
            var fade = tutoralMask.Node.Get<Animator>();
            float length = fade?.StateLength ?? 0;
            leftDim = (Time.Frame, fade?.CurrentState, length > 0 ? Math.Min(1, fade!.StateTime / length) : 1);
        }

        tutoralMask.Node.Active = tutoralHint.Active = false;
    }

    /// <summary>Shows the hand swiping in a direction or, with none, tapping.</summary>
    public void ShowHand(Vector2 handScreenPosition, EliminateDirection moveDir)
    {
        handHook.Position = coverCamera.ScreenToWorld(handScreenPosition);
        handHook.Active = true;
        var state = moveDir == EliminateDirection.None ? "click" : moveDir.LowerName();
        EliminateAnimator.Play(handAnimator, state);
    }

    public void HideHandAndArrow() => handHook.Active = tutoralArrow.Active = false;

    public void ShowTutoralArrow(bool isTarget, bool isInteraction, PropType propType)
    {
        var marker = propType switch
        {
            _ when isTarget => tutoralArrowPositionTarget,
            _ when isInteraction => tutoralArrowPositionMove,
            PropType.Hammer => tutoralArrowPositionHammer,
            PropType.Horizon => tutoralArrowPositionHorizon,
            PropType.Vertical => tutoralArrowPositionVertical,
            PropType.Shuffle => tutoralArrowPositionDice,
            _ => tutoralArrowPositionTarget,
        };
        (tutoralArrow.Position, tutoralArrow.Rotation) = (marker.Position, marker.Rotation);
        tutoralArrow.Active = true;
    }

    /// <summary>Shows one stamp, for as long as the tutorial renders its mask.</summary>
    public void ShowTutoralUIHole(bool isTarget, bool isInteraction, PropType propType)
    {
        HideTutoralUIHole();
        var hole = propType switch
        {
            _ when isTarget => tutoralHoleTargetGO,
            _ when isInteraction => tutoralHoleInteractionGO,
            >= PropType.Hammer and <= PropType.None => Holes[(int)propType],
            _ => null,
        };
        hole?.Active = true;
    }

    public void HideTutoralUIHole() => Holes.SetActive(false);

    private void InitialTutoralHint()
    {
        currentHintPanelRect = tutoralHint.Child("panel").Require<UiRect>();
        originHintPanelSize = currentHintPanelRect.Size;
    }

    private void ShowHint(string contain, Vector2 screenPosition)
    {
        var text = int.TryParse(contain, CultureInfo.InvariantCulture, out var languageId)
            ? manager.GetLocalizationTextByID(languageId)
            : contain;
        tutoralHint.Active = text.Length > 0;
        if (tutoralHint.Active)
        {
            tutoralHint.Position = coverCamera.ScreenToWorld(screenPosition);
            Array.ForEach(tutoralHintContains, label => label.Text = text);
            EliminateAnimator.Play(tutoralHint.Get<Animator>(), "show");
        }
    }

    private void FixHintInforPanelSize()
    {
        if (hintChangeSizeCountDown > 0 && tutoralHint.Active)
        {
            hintChangeSizeCountDown--;
            var textHeight = tutoralHint.Child("contain").Require<UiRect>().ActualSize.Y;
            currentHintPanelRect.Size = originHintPanelSize + new Vector2(0, textHeight);
        }
    }
}
