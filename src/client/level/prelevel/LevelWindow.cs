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

    private Vector2? panelPlace;
    private Vector2? packPlace;
    private Vector2? multiplierPlace;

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
        Raise(panelGo, ref panelPlace, strip ? panelRoom : 0);
        Raise(nauticalGiftPackView.Node, ref packPlace, strip ? packRoom : 0);
        nauticalGiftPackView.Node.LocalScale = multipleView.Node.LocalScale = new Vector2(strip ? stripScale : 1);
        Raise(multipleView.Node, ref multiplierPlace, strip ? multiplierRoom : 0);
        foreach (var title in new[] { skyRaceButtomWindow.titleText, spaceMissionButtomWindow.titleText })
        {
            title.Node.Parent!.Active = !strip;
        }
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
