namespace Mellowpop.Client.Core;

/// <summary>
/// A window with its view model. It tells the view model when it shows, settles, starts to leave and hides, obeys
/// its hide request and its input gate, and plays the "Open" and "Close" states of its animator, with a sound as a
/// popup comes and goes. What is left to a window is to bind.
/// </summary>
public abstract class BoundWindow<TViewModel> : ZoduzOdivWindowBase
    where TViewModel : WindowViewModel
{
    /// <summary>Runs the view model's close command, if the layout has one.</summary>
    public Button? closeBtn;

    public TViewModel ViewModel => (TViewModel)DataContext!;

    public override Button? WayOut => closeBtn ?? base.WayOut;

    /// <summary>What sounds as the window comes; by default a popup's sound, and none for a page.</summary>
    protected virtual string? OpenSound => UIWindowType == UIWindowType.NormalWindow ? AudioNames.WindowOpen : null;

    /// <summary>What sounds as the window starts to leave.</summary>
    protected virtual string? CloseSound => UIWindowType == UIWindowType.NormalWindow ? AudioNames.WindowClose : null;

    /// <summary>Runs once, before the first show.</summary>
    protected abstract void OnBind(BindingSet<TViewModel> bindings);

    protected sealed override void OnCreate(Bundle? bundle)
    {
        UIAnimator.AddFor(this);
        var bindings = CreateBindings<TViewModel>();
        bindings.On(vm => vm.HideRequest, OnHideRequest);
        bindings.Bind(this, vm => vm.Interaction);
        if (closeBtn is not null)
        {
            bindings.Bind(closeBtn, vm => vm.CloseCommand);
        }

        try
        {
            OnBind(bindings);
        }
        catch (Exception exception)
        {
            // The bindings made so far stay and the window opens, since its gate, hide and close are bound already.
            Log.Error($"绑定过程发生异常\n{exception.Message}\n{exception.StackTrace}");
        }
    }

    protected virtual void OnHideRequest() => Hide();

    protected override void OnShow()
    {
        base.OnShow();
        Play(OpenSound);
        LanguageService.Current.OnLanguageChanged += TellLanguage;
        ViewModel.Show();
    }

    protected override void OnShowAnimFinish()
    {
        base.OnShowAnimFinish();
        ViewModel.OnShowAnimFinish();
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        Play(CloseSound);
        ViewModel.OnHideStart();
    }

    protected override void OnHide()
    {
        base.OnHide();
        LanguageService.Current.OnLanguageChanged -= TellLanguage;
        ViewModel.Hide();
    }

    private static void Play(string? sound)
    {
        if (sound is not null)
        {
            GameStart.Instance.AudioService.PlayAudio(sound);
        }
    }

    private void TellLanguage(SystemLanguage previous, SystemLanguage current) => ViewModel.OnLanguageChanged();
}
