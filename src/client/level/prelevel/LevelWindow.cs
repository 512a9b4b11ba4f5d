namespace Mellowpop.Client.Level;

/// <summary>The window before a level, in either skin.</summary>
public sealed class LevelWindow : LevelStartWindow<LevelViewModel>
{
    public Button[] closeBtns = null!;
    public Button[] playBtn = null!;
    public Label[] playText = null!;
    public Button videoButton = null!;
    public Label videoBtnText = null!;
    public Node notVideoButtonsGo = null!;
    public Node videoButtonsGo = null!;

    /// <summary>The title, in both skins.</summary>
    public Label hardLevelText = null!;

    /// <summary>The hard skin's warning.</summary>
    public Label? hardText;

    /// <summary>What turns the hard skin from violet to red.</summary>
    public Node[] superHardGos = [];
    public Label selectPropText = null!;
    public RushIcon[] rushIcons = null!;
    public Node tutoralMaskGo = null!;
    public Button tutoralCloseBtn = null!;
    public Label tutoralText = null!;
    public LevelMultipleCollectView multipleView = null!;

    /// <summary>All that the multiplier shows.</summary>
    public Node multiplierFace = null!;
    public LevelViewServiceEntry collectActivity = null!;
    public LevelStarRankEntry starRankActivity = null!;
    public LevelViewServiceEntry pirateTreasureActivity = null!;
    public NauticalGiftPackView nauticalGiftPackView = null!;
    public SkyRaceButtomWindow skyRaceButtomWindow = null!;
    public SpaceMissionButtomWindow spaceMissionButtomWindow = null!;

    /// <summary>The window's panel, which rises to make room for a race's strip.</summary>
    public Node panelGo = null!;

    /// <summary>In units: as far as the panel may rise with the bear above it still in sight.</summary>
    public float panelRoom = 70;

    /// <summary>In units: how far the festival's pack, which stands below the panel where a strip stands, rises
    /// above the panel's own place to stand on the strip's top.</summary>
    public float packRoom = 54;

    /// <summary>How large the pack and the multiplier, which stands behind it when both show, stand on the strip,
    /// where the panel leaves them too little room.</summary>
    public float stripScale = 1;

    /// <summary>In units: the same for the taller multiplier, which stands behind the pack when both show.</summary>
    public float multiplierRoom = 33;

    /// <summary>In units: how far the multiplier rises over its own place, to the panel's foot under the play
    /// buttons, when the festival's pack shows too and no strip does, so that the pack finds room under it.</summary>
    public float stackedMultiplierRoom = 70;

    /// <summary>In units: how far the pack then drops below its own place, under the multiplier.</summary>
    public float stackedPackDrop = 58;

    /// <summary>How large the pack and the multiplier stand one above the other.</summary>
    public float stackedScale = 0.85f;

    private Vector2? panelPlace;
    private Vector2? packPlace;
    private Vector2? multiplierPlace;
    private bool onStrip;

    /// <summary>Which of the pack and the multiplier showed when they were last placed.</summary>
    private (bool Pack, bool Multiplier)? placedFor;

    protected override int ReservedLayers => 5;

    protected override void OnBind(BindingSet<LevelViewModel> bindings)
    {
        ViewModel.MultipleCollectView = multipleView;
        (ViewModel.CollectActivity, ViewModel.PirateTreasureActivity) = (collectActivity, pirateTreasureActivity);
        ViewModel.NauticalGiftPack = nauticalGiftPackView;
        ViewModel.StarRankActivity = starRankActivity;
        (ViewModel.SkyRaceButtomWindow, ViewModel.SpaceMissionButtomWindow) =
            (skyRaceButtomWindow, spaceMissionButtomWindow);
        ViewModel.MakeRoomForStrip = MakeRoomForStrip;
        multipleView.InitialUI();
        bindings.Bind(playBtn, vm => vm.PlayCommand);
        bindings.Bind(hardLevelText, vm => vm.LevelText);
        bindings.Bind(closeBtns, vm => vm.CloseCommand);
        bindings.Bind(selectPropText, vm => vm.SelectPropTip);
        bindings.Bind(playText, vm => vm.PlayText);
        bindings.Bind(videoButton, vm => vm.VideoCommand);
        bindings.Bind(videoBtnText, vm => vm.VideoBtnText);
        bindings.Bind(videoButtonsGo, vm => vm.IsHasVideo);
        bindings.Bind(notVideoButtonsGo, vm => !vm.IsHasVideo);
        bindings.Bind([tutoralMaskGo, tutoralCloseBtn.Node], vm => vm.TutoralEnable);
        bindings.Bind(tutoralCloseBtn, vm => vm.TutoralCloseCommand);
        bindings.Bind(tutoralText, vm => vm.TutoralText);
        base.OnBind(bindings);
        foreach (var (index, icon) in rushIcons.Index())
        {
            bindings.Bind(icon.rushGos, vm => vm.RushIconVisible[index]);
        }

        if (hardText is not null)
        {
            bindings.Bind(hardText, vm => vm.HardLevelTip);
            bindings.Bind(superHardGos, vm => vm.LevelType == EliminateLevelType.SuperHardLevel);
        }
    }

    /// <summary>
    /// While a race's strip shows with the festival's pack or the multiplier, neither covers the other. They stand on
    /// the strip's top edge, where its name tag rides, so the tag gives way to them: the members show all the same.
    /// </summary>
    private void MakeRoomForStrip(bool strip)
    {
        onStrip = strip;
        Raise(panelGo, ref panelPlace, strip ? panelRoom : 0);
        foreach (var title in new[] { skyRaceButtomWindow.titleText, spaceMissionButtomWindow.titleText })
        {
            title.Node.Parent!.Active = !strip;
        }

        PlacePackAndMultiplier();
    }

    /// <summary>The pack may show or go while the window is open: when it is bought, or the festival ends.</summary>
    protected override void OnLateUpdate()
    {
        if (placedFor != (nauticalGiftPackView.Visible, multipleView.Visible))
        {
            PlacePackAndMultiplier();
        }
    }

    /// <summary>
    /// The pack and the multiplier share the place under the panel. When both show, the multiplier stands on the
    /// panel's foot under the play buttons and the pack below it, each whole with its own buttons. A race's strip
    /// leaves room for one only: there the pack stands in front of the multiplier, whose face goes until the pack
    /// does, lest its rule button peek over the pack's corner as though it were the pack's.
    /// </summary>
    private void PlacePackAndMultiplier()
    {
        var (pack, multiplier) = (nauticalGiftPackView.Visible, multipleView.Visible);
        placedFor = (pack, multiplier);
        var stacked = pack && multiplier && !onStrip;
        nauticalGiftPackView.Node.LocalScale = multipleView.Node.LocalScale =
            new Vector2(onStrip ? stripScale : stacked ? stackedScale : 1);
        Raise(nauticalGiftPackView.Node, ref packPlace, onStrip ? packRoom : stacked ? -stackedPackDrop : 0);
        Raise(multipleView.Node, ref multiplierPlace, onStrip ? multiplierRoom : stacked ? stackedMultiplierRoom : 0);
        multiplierFace.Active = !(pack && onStrip);
    }

    private static void Raise(Node node, ref Vector2? own, float height)
    {
        var rect = UiRect.Of(node);
        own ??= rect.At;
        rect.At = own.Value + new Vector2(0, height);
    }

    /// <summary>The parts of one lit win-streak crown.</summary>
    public sealed class RushIcon
    {
        public Node[] rushGos = null!;
    }
}
