/*
 * Lays out the developer panel and ties its controls to ControlViewModel; it makes no decisions
 * about the values itself. OnBind sets the captions first and then calls one method for each
 * group: the code gate, the number fields, the switches and the ad toggles. Values flow from the
 * view model's properties to labels and nodes, and input flows back through its commands. The gate
 * and the tools are two nodes, and the view model's Show decides which is visible. OnHide empties
 * part of the fields for the next showing.
 */
namespace Mellowpop.Client.Account;

public sealed class ControlWindow : BoundWindow<ControlViewModel>
{
    /// <summary>The kit's switch shows its off state in this child, beside the on state that a row names.</summary>
    private const string OffState = "whenOff";

    /// <summary>
    /// The controls from here on are not assigned in this class, and null! only quiets the
    /// compiler. They must be filled in before OnBind runs, which uses them without a null check.
    /// </summary>
    public Label titleText = null!;
    public Label codeTipsText = null!;
    public Label openText = null!;
    public Label progressText = null!;
    public Label levelLabel = null!;
    public Label coinsLabel = null!;
    public Label livesLabel = null!;
    public Label passStarsLabel = null!;
    public Label islandLabel = null!;
    public Label switchesText = null!;
    public Label testWebUrlLabel = null!;
    public Label localTimeLabel = null!;
    public Label fpsLabel = null!;
    public Label firebaseLabel = null!;
    public Label adsText = null!;
    public Label addStepLabel = null!;
    public Label shopLabel = null!;
    public Label bannerLabel = null!;
    public Label maxLabel = null!;
    public Label accountText = null!;
    public Label copyText = null!;
    public Label campaignLabel = null!;
    public Label newPlayerLabel = null!;
    public Label intervalNumberText = null!;
    public Label intervalTimeText = null!;
    public Label levelControlText = null!;
    public Label adAddStepMaxText = null!;
    public Label adAddStepLevelText = null!;
    public Label freeCoinLevelText = null!;
    public Label difficulityLevelText = null!;
    public Label fireBaseTokenText = null!;
    /// <summary>
    /// The gate with the code field; encryptionGo holds the tools behind it. Show makes the first
    /// visible and hides the second, so each showing starts at the gate.
    /// </summary>
    public Node psdGo = null!;
    public Node encryptionGo = null!;
    /// <summary>
    /// The four SelectGo nodes are the on states of their switches. BindState looks for the
    /// matching off state under the same parent, so moving one of them in the layout breaks that
    /// link.
    /// </summary>
    public Node fpsSelectGo = null!;
    public Node testWebUrlSelectGo = null!;
    public Node localTimeSelectGo = null!;
    public Node firebaseSelectGo = null!;
    public InputField psdInputField = null!;
    public InputField levelInput = null!;
    public InputField goldInput = null!;
    public InputField lifeInput = null!;
    public InputField praloPassInput = null!;
    public InputField adventureIslandInput = null!;
    public InputField intervalNumberInput = null!;
    public InputField intervalTimeInput = null!;
    public InputField levelControlInput = null!;
    public InputField adAddStepMaxInput = null!;
    public InputField adAddStepLevelInput = null!;
    public InputField freeCoinLevelInput = null!;
    public InputField campaignInput = null!;
    public Button psdButton = null!;
    public Button maxButton = null!;
    public Button fpsButton = null!;
    public Button testWebUrlButton = null!;
    public Button localTimeButton = null!;
    public Button firebaseButton = null!;
    public Button fireBaseTokenCopyButton = null!;
    public Button createNewAccountBtn = null!;
    public Toggle ad_addStepEnableToggle = null!;
    public Toggle ad_shopEnableToggle = null!;
    public Toggle ad_bannerEnableToggle = null!;
    public ScrollView toolsScroll = null!;

    /// <summary>
    /// Built anew at each read, so it must not be read before the controls are filled in. A new
    /// fixed caption needs a label field and a row here; labels that show a value are bound in the
    /// methods below instead.
    /// </summary>
    private (Label Label, int Text)[] Captions =>
    [
        (titleText, Texts.ControlTitle), (codeTipsText, Texts.ControlCodeTips), (openText, Texts.ControlOpen),
        (psdInputField.Placeholder!, Texts.ControlCodeHint), (progressText, Texts.ControlProgress),
        (levelLabel, Texts.ControlLevel), (coinsLabel, Texts.ControlCoins), (livesLabel, Texts.ControlLives),
        (passStarsLabel, Texts.ControlPassStars), (islandLabel, Texts.ControlIslandFinds),
        (switchesText, Texts.ControlSwitches), (testWebUrlLabel, Texts.ControlTestServer),
        (localTimeLabel, Texts.ControlDeviceClock), (fpsLabel, Texts.ControlFrameRate),
        (firebaseLabel, Texts.ControlLocalMode), (adsText, Texts.ControlAds), (addStepLabel, Texts.ControlMoveVideos),
        (shopLabel, Texts.ControlShopVideo), (bannerLabel, Texts.ControlBanner), (maxLabel, Texts.ControlAdDebugger),
        (accountText, Texts.ControlAccount), (copyText, Texts.ControlCopy), (campaignLabel, Texts.ControlCampaign),
        (newPlayerLabel, Texts.ControlNewPlayer),
    ];

    /// <summary>Emptied at every hide; the others keep what was typed.</summary>
    private InputField[] Cleared =>
    [
        psdInputField, levelInput, goldInput, lifeInput, intervalNumberInput, intervalTimeInput, levelControlInput,
        adAddStepLevelInput, freeCoinLevelInput,
    ];

    protected override void OnBind(BindingSet<ControlViewModel> bindings)
    {
        // Each pass has its own text variable, so each lambda keeps the id of its own row.
        foreach (var (label, text) in Captions)
        {
            bindings.Bind(label, vm => vm.Caption(text));
        }

        BindGate(bindings);
        BindNumbers(bindings);
        BindSwitches(bindings);
        BindAds(bindings);
    }

    protected override void OnHide()
    {
        base.OnHide();
        // The code field is among them, so a showing that starts with the gate closed also starts
        // without the code typed last time.
        foreach (var input in Cleared)
        {
            input.Text = "";
        }
    }

    /// <summary>
    /// Shows one of two sibling nodes. With isOn true, whenOn is visible and its sibling hidden;
    /// with false it is the other way round.
    /// </summary>
    private static void BindState(BindingSet<ControlViewModel> bindings, Node whenOn, Func<ControlViewModel, bool> isOn)
    {
        bindings.Bind(whenOn, isOn);
        // A switch without a parent or without an off child is allowed: only its on state is bound
        // then.
        if (whenOn.Parent?.Find(OffState) is { } whenOff)
        {
            bindings.Bind(whenOff, vm => !isOn(vm));
        }
    }

    private void BindGate(BindingSet<ControlViewModel> bindings)
    {
        bindings.Bind(psdGo, vm => vm.PsdGoVisible);
        // Bound through a callback and not as plain visibility, because opening has a second
        // effect: the list goes to a fixed scroll position, wherever it was left before.
        bindings.Bind(vm => vm.EncryptionGoVisible, isOpen =>
        {
            encryptionGo.Active = isOpen;
            if (isOpen)
            {
                toolsScroll.VerticalPosition = 1;
            }
        });
        bindings.Bind(psdInputField, vm => vm.PsdInputEndCommand);
        // Submitting from the field runs the same command as the button. The submitted text is
        // dropped here, since the command takes no argument; the text reaches the view model
        // through PsdInputEndCommand.
        psdInputField.Submitted += _ => ViewModel.PsdSubmitCommand.Execute(null);
        bindings.Bind(psdButton, vm => vm.PsdSubmitCommand);
    }

    private void BindNumbers(BindingSet<ControlViewModel> bindings)
    {
        // The first five fields have only an input. From the interval number on, a label beside
        // the field shows the value in force, and the view model has to renew that label's text
        // when the value changes.
        bindings.Bind(levelInput, vm => vm.LevelInputEndCommand);
        bindings.Bind(goldInput, vm => vm.GoldInputEndCommand);
        bindings.Bind(lifeInput, vm => vm.LifeInputEndCommand);
        bindings.Bind(praloPassInput, vm => vm.PraloPassInputEndCommand);
        bindings.Bind(adventureIslandInput, vm => vm.AdventureIslandInputEndCommand);
        bindings.Bind(intervalNumberText, vm => vm.IntervalNumberText);
        bindings.Bind(intervalNumberInput, vm => vm.IntervalNumberInputEndCommand);
        bindings.Bind(intervalTimeText, vm => vm.IntervalTimeText);
        bindings.Bind(intervalTimeInput, vm => vm.IntervalTimeInputEndCommand);
        bindings.Bind(levelControlText, vm => vm.LevelControlText);
        bindings.Bind(levelControlInput, vm => vm.LevelControlInputEndCommand);
        bindings.Bind(adAddStepMaxText, vm => vm.AdAddStepMaxText);
        bindings.Bind(adAddStepMaxInput, vm => vm.AdAddStepMaxInputEndCommand);
        bindings.Bind(adAddStepLevelText, vm => vm.AdAddStepLevelText);
        bindings.Bind(adAddStepLevelInput, vm => vm.AdAddStepLevelInputEndCommand);
        bindings.Bind(freeCoinLevelText, vm => vm.FreeCoinLevelText);
        bindings.Bind(freeCoinLevelInput, vm => vm.FreeCoinLevelInputEndCommand);
        // Has no input beside it. Despite its name it shows the login count under the caption for
        // days played.
        bindings.Bind(difficulityLevelText, vm => vm.DifficulityLevelText);
        bindings.Bind(campaignInput, vm => vm.CampaignInputEndCommand);
        // The campaign in force appears as the field's placeholder, so typed text covers it. When
        // none is stored, the view model supplies a text that says so.
        bindings.Bind(campaignInput.Placeholder!, vm => vm.CampaignDefaultText);
    }

    private void BindSwitches(BindingSet<ControlViewModel> bindings)
    {
        bindings.Bind(maxButton, vm => vm.MaxCommand);
        bindings.Bind(fpsButton, vm => vm.FpsCommand);
        // The button only sends the click. What is shown comes back through the property, so a
        // click that Tool ignores leaves the picture unchanged.
        BindState(bindings, fpsSelectGo, vm => vm.FpsVisible);
        bindings.Bind(testWebUrlButton, vm => vm.TestWebUrlCommand);
        BindState(bindings, testWebUrlSelectGo, vm => vm.TestWebUrlVisible);
        bindings.Bind(localTimeButton, vm => vm.LocalTimeCommand);
        BindState(bindings, localTimeSelectGo, vm => vm.LocalTimeVisible);
        bindings.Bind(firebaseButton, vm => vm.FireBaseCommand);
        BindState(bindings, firebaseSelectGo, vm => vm.FireBaseVisible);
        bindings.Bind(fireBaseTokenText, vm => vm.FireBaseToken);
        bindings.Bind(fireBaseTokenCopyButton, vm => vm.FireBaseTokenCopyCommand);
        bindings.Bind(createNewAccountBtn, vm => vm.CreatNewAccountCommand);
    }

    private void BindAds(BindingSet<ControlViewModel> bindings)
    {
        // Each toggle needs the property and the command of the same setting; a mixed pair would
        // put the toggle back to another setting's state.
        BindAdSwitch(
            bindings, ad_addStepEnableToggle, vm => vm.Ad_AddStep_Enable, vm => vm.Ad_AddStep_EnableChangeCommand);
        BindAdSwitch(bindings, ad_shopEnableToggle, vm => vm.Ad_Shop_Enable, vm => vm.Ad_Shop_EnableChangeCommand);
        BindAdSwitch(
            bindings, ad_bannerEnableToggle, vm => vm.Ad_Banner_Enable, vm => vm.Ad_Banner_EnableChangeCommand);
    }

    // A change that the panel refuses puts the switch back, so that it never shows what is not stored.
    private void BindAdSwitch(
        BindingSet<ControlViewModel> bindings, Toggle toggle, Func<ControlViewModel, bool> isOn,
        Func<ControlViewModel, IRelayCommand<bool>> change)
    {
        bindings.Bind(toggle, isOn);
        toggle.Changed += state =>
        {
            // Order matters: the command updates the property before isOn is read. In local mode
            // with false stored, a flip to true sets the property and the toggle stays on. Outside
            // local mode the command does nothing, isOn still gives false, and the toggle goes
            // back to off.
            change(ViewModel).Execute(state);
            toggle.SetSilently(isOn(ViewModel));
        };
    }
}
