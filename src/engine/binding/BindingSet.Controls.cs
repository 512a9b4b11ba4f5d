/*
 * Ties controls to a view model in two directions, on top of the generic Bind. Values flow out: a
 * binding with a value reader pushes at once if there is a source, then again whenever a refresh
 * finds the value different. Commands flow back: a control's event calls Run, which looks the
 * command up in the Source of that moment, so these handlers stay on the control while view models
 * come and go.
 */
using System.Globalization;
using System.Windows.Input;

namespace Mellowpop.Engine.Binding;

public sealed partial class BindingSet<TSource>
{
    public void Bind(Label label, Func<TSource, string?> text) => Bind(text, value => label.Text = value ?? "");

    /// <summary>
    /// The invariant culture keeps the minus sign the same in every locale; 1234567 shows as
    /// "1234567", without separators.
    /// </summary>
    public void Bind(Label label, Func<TSource, long> number) =>
        Bind(number, value => label.Text = value.ToString(CultureInfo.InvariantCulture));

    public void Bind(Node node, Func<TSource, bool> active) => Bind(active, value => node.Active = value);

    public void Bind(Image image, Func<TSource, Picture?> picture) => Bind(picture, value => image.Picture = value);

    public void Bind(Image image, Func<TSource, float> fill) => Bind(fill, value => image.FillAmount = value);

    public void Bind(ProgressBar bar, Func<TSource, float> amount) => Bind(amount, value => bar.Value = value);

    public void Bind(Toggle toggle, Func<TSource, bool> isOn) => Bind(isOn, value => toggle.IsOn = value);

    public void Bind(View view, Func<TSource, bool> interactable) =>
        Bind(interactable, value => view.Interactable = value);

    /// <summary>A click runs the command.</summary>
    public void Bind(Button button, Func<TSource, ICommand?> command, object? parameter = null) =>
        button.Clicked += () => Run(command, parameter);

    /// <summary>Every change of the toggle runs the command with the new state.</summary>
    public void Bind(Toggle toggle, Func<TSource, ICommand?> command) => toggle.Changed += isOn => Run(command, isOn);

    /// <summary>The end of editing runs the command with the text.</summary>
    public void Bind(InputField input, Func<TSource, ICommand?> command) =>
        input.EditEnded += text => Run(command, text);

    public void Bind(IEnumerable<Label> labels, Func<TSource, string?> text) =>
        ForEach(labels, label => Bind(label, text));

    public void Bind(IEnumerable<Node> nodes, Func<TSource, bool> active) =>
        ForEach(nodes, node => Bind(node, active));

    /// <summary>
    /// Each button passes a null parameter, so the command cannot tell from it which one was
    /// clicked.
    /// </summary>
    public void Bind(IEnumerable<Button> buttons, Func<TSource, ICommand?> command) =>
        ForEach(buttons, button => Bind(button, command));

    /// <summary>
    /// The sequence is walked once, at the call; controls added to it later stay unbound.
    /// </summary>
    private static void ForEach<T>(IEnumerable<T> controls, Action<T> bind)
    {
        foreach (var control in controls)
        {
            bind(control);
        }
    }

    private void Run(Func<TSource, ICommand?> read, object? parameter)
    {
        // CanExecute is asked at the event, with the same parameter; without a source or a
        // command, the event does nothing.
        if (Source is not null && read(Source) is { } command && command.CanExecute(parameter))
        {
            command.Execute(parameter);
        }
    }
}
