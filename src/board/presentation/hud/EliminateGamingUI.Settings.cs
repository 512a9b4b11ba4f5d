namespace Mellowpop.Board.Presentation;

partial class EliminateGamingUI
{
    /// <summary>Each with the children "normal", "hard" and "super_hard".</summary>
    public Node settingUnfoldButton = null!;
    public Node settingFoldButton = null!;

    /// <summary>Darkens the screen, and holds the fold button, the three buttons and their markers.</summary>
    public Image settingFoldPanel = null!;

    /// <summary>Each with the children "on" and "off".</summary>
    public Node settingMusicButton = null!;
    public Node settingSoundButton = null!;

    public Node settingExitButton = null!;
    public Node settingMusicPosition = null!;
    public Node settingSoundPosition = null!;
    public Node settingExitPosition = null!;
    public Node settingHidePosition = null!;

    /// <summary>Over the time of a slide, how far a button is out: 0 hidden, 1 in line with the fold button.</summary>
    public Curve settingMusicShowRateCurve = Curve.Linear;
    public Curve settingSoundShowRateCurve = Curve.Linear;
    public Curve settingExitShowRateCurve = Curve.Linear;
    public Curve settingMusicHideRateCurve = new((0, 1), (1, 0));
    public Curve settingSoundHideRateCurve = new((0, 1), (1, 0));
    public Curve settingExitHideRateCurve = new((0, 1), (1, 0));

    public float settingShowSpeed = 2;
    public float settingHideSpeed = 3;

    /// <summary>The last level that cannot be left.</summary>
    public int hideExitButtonLevel = 2;

    private Node[] settingButtons = [];
    private float[] settingButtonYs = [];
    private float settingHideX;
    private float settingShowX;
    private float settingPanelAlpha;
    private bool settingShowing;
    private Routine? settingSlide;

    /// <summary>Opens or closes the panel.</summary>
    public void SettingButtonClicked()
    {
        if (!enableInteraction || manager.isWin || manager.isPageMove || manager.ShouldTutoral()
            || IsFunctionButtonClicked())
        {
            return;
        }

        PlaySound(EliminateSoundType.ButtonClicked, settingFoldButton.Position);
        SetSettingShowing(!settingShowing);
        if (settingShowing)
        {
            manager.SetButtonClicked();
        }
    }

    public void SettingPanelForceHide()
    {
        if (settingShowing)
        {
            SetSettingShowing(false);
        }
    }

    public void SetMusic() => SwitchAudio(!manager.muteSound, manager.muteMusic, settingMusicPosition);

    public void SetSound() => SwitchAudio(manager.muteSound, !manager.muteMusic, settingSoundPosition);

    public void SetMusicAndSoundState()
    {
        ShowSwitch(settingMusicButton, !manager.muteMusic);
        ShowSwitch(settingSoundButton, !manager.muteSound);
    }

    public void BackButtonClicked()
    {
        if (manager.isPageMove || IsFunctionButtonClicked())
        {
            return;
        }

        SettingButtonClicked();
        PlaySound(EliminateSoundType.ButtonClicked, settingExitButton.Position);
        if (!manager.ShouldTutoral() && !manager.IsWin() && !manager.IsLose())
        {
            manager.BackButtonClicked();
        }
    }

    /// <summary>
    /// The exit, pressed from the keyboard with the checks of a click. The panel need not be open, and stays closed.
    /// </summary>
    public void BackKeyPressed()
    {
        if (!settingExitButton.Active)
        {
            return;
        }

        if (settingShowing)
        {
            BackButtonClicked();
            return;
        }

        if (!enableInteraction || manager.isWin || manager.isPageMove || manager.ShouldTutoral()
            || IsFunctionButtonClicked())
        {
            return;
        }

        PlaySound(EliminateSoundType.ButtonClicked, settingExitButton.Position);
        if (!manager.IsWin() && !manager.IsLose())
        {
            manager.BackButtonClicked();
        }
    }

    private static void ShowSwitch(Node button, bool isOn) =>
        (button.Child("on").Active, button.Child("off").Active) = (isOn, !isOn);

    private void InitializeSetting()
    {
        foreach (var button in (Node[])[settingUnfoldButton, settingFoldButton])
        {
            DifficultyLooks.ShowChild(manager.levelDifficulty, button);
            button.OnClick(SettingButtonClicked);
        }

        settingMusicButton.OnClick(SetMusic);
        settingSoundButton.OnClick(SetSound);
        settingExitButton.OnClick(BackButtonClicked);
        settingExitButton.Active = manager.currentLevel > hideExitButtonLevel;
        settingButtons = [settingMusicButton, settingSoundButton, settingExitButton];
        MeasureSettings(settingButtons);
        settingPanelAlpha = settingFoldPanel.Color.A;
        settingFoldPanel.Node.Active = false;
        SetMusicAndSoundState();
    }

    private void MeasureSettings(Node[] rows)
    {
        settingHideX = settingHidePosition.LocalPosition.X;
        settingShowX = settingFoldButton.LocalPosition.X;
        settingButtonYs = Array.ConvertAll(rows, row => row.LocalPosition.Y);
    }

    private void SwitchAudio(bool soundOn, bool musicOn, Node clickedAt)
    {
        if (manager.isPageMove)
        {
            return;
        }

        manager.SetMusicAndSound(soundOn, musicOn);
        manager.NotifyMusicAndSoundChanged();
        PlaySound(EliminateSoundType.ButtonClicked, clickedAt.Position);
    }

    private void SetSettingShowing(bool showing)
    {
        settingShowing = showing;
        manager.enableInteraction = !showing;
        StopRoutine(settingSlide);
        settingSlide = StartRoutine(showing ? ShowSettingPanel() : HideSettingPanel());
    }

    private IEnumerator<Wait> ShowSettingPanel()
    {
        // The canvas may have been laid out anew since set-up.
        if (settingHidePosition.LocalPosition.X != settingHideX)
        {
            MeasureSettings([settingMusicPosition, settingSoundPosition, settingExitPosition]);
        }

        Curve[] curves = [settingMusicShowRateCurve, settingSoundShowRateCurve, settingExitShowRateCurve];
        yield return Wait.For(SlideSettings(curves, settingShowSpeed, from: 0, to: 1));
    }

    private IEnumerator<Wait> HideSettingPanel()
    {
        Curve[] curves = [settingMusicHideRateCurve, settingSoundHideRateCurve, settingExitHideRateCurve];
        yield return Wait.For(SlideSettings(curves, settingHideSpeed, from: 1, to: 0));
        (settingFoldPanel.Node.Active, settingUnfoldButton.Active) = (false, true);
    }

    private IEnumerator<Wait> SlideSettings(Curve[] curves, float speed, float from, float to)
    {
        (settingFoldPanel.Node.Active, settingUnfoldButton.Active) = (true, false);
        for (var rate = 0f; rate < 1; rate += speed * Time.Delta)
        {
            settingFoldPanel.Color = Color.Black.WithAlpha(Calc.Lerp(from, to, rate) * settingPanelAlpha);
            for (var i = 0; i < curves.Length; i++)
            {
                PlaceSettingButton(i, curves[i].Evaluate(rate));
            }

            yield return Wait.NextFrame;
        }

        for (var i = 0; i < curves.Length; i++)
        {
            PlaceSettingButton(i, to);
        }
    }

    private void PlaceSettingButton(int index, float shareOut) =>
        settingButtons[index].LocalPosition =
            new(float.Lerp(settingHideX, settingShowX, shareOut), settingButtonYs[index]);
}
