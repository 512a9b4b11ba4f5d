using Mellowpop.Client.Account;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Soak;

/// <summary>
/// A tester's hand on the developer panel, by pointer and keys alone: it turns to the settings page, taps the hidden
/// area there, types the code and works the panel's fields and switches.
/// </summary>
internal sealed class PanelHand(Trial trial, GameDriver driver)
{
    private const string SettingsTab = "foot/bar/tabs/settings";
    private const string HiddenArea = "hidden";
    private const string CodeField = "code";
    private const string OpenButton = "open";
    private const string CloseButton = "close";

    /// <summary>
    /// The ways out of a popup that a player takes, in turn: its close button, the button that goes on without its
    /// video, and what a popup asks to be picked before it offers either, as one of the video chest's chests.
    /// </summary>
    private static readonly string[] WaysOut = [CloseButton, "skip", "box2"];

    /// <summary>Well within the half second that may lie between two taps of a run.</summary>
    private static readonly float[] QuickGaps = [0, 0.05f, 0.2f, 0.4f];

    /// <summary>Longer than the half second, so that the taps count again from one.</summary>
    private const float Pause = 0.7f;

    private const int MostTriesToReach = 40;
    private const int MostPopupsOver = 12;
    private const int MostWheelTurns = 40;
    private const float WheelNotches = 2;
    private const float LongestWaitSeconds = 10;

    /// <summary>As the panel is shown, once its window has come to rest.</summary>
    public ControlWindow? Panel => driver.Windows.IsIdle
        ? driver.Windows.FindWindowInShowDictionary(UIWindowNameType.ControlWindow) as ControlWindow
        : null;

    public bool ShowsTools => Panel is { encryptionGo.ActiveInTree: true, psdGo.ActiveInTree: false };

    public bool ShowsGate => Panel is { encryptionGo.ActiveInTree: false, psdGo.ActiveInTree: true };

    private Host Host => driver.Host;

    /// <summary>The texts of the toasts on the screen now.</summary>
    public static List<string> Toasts() =>
        [.. Scene.Roots.SelectMany(root => root.GetAllInChildren<TipsView>()).Select(toast => toast.tipsText.Text)];

    /// <summary>
    /// Turns to the settings page as a player would: plays out a level, closes what is in the way, and taps the tab.
    /// </summary>
    /// <param name="playOn">Plays on for a while, as in a level or in a window that Escape does not close.</param>
    /// <returns>Whether the hidden area takes taps.</returns>
    public bool TurnToSettings(Action playOn)
    {
        for (int tries = 0; tries < MostTriesToReach && !Host.IsQuitRequested; tries++)
        {
            bool isHomeFree = driver.Game.GameState == GameState.MainMenu && driver.Publisher.Card is null
                && driver.Windows.IsIdle && driver.Windows.GetShowNormalWindow() == 0;

            // The pages may still be turning: the area must stay in reach.
            if (isHomeFree && HiddenAreaOfSettings() is { } hidden && hidden.IsReachable())
            {
                Host.Run(1);
                if (hidden.IsReachable())
                {
                    return true;
                }
            }

            // A level is left by playing it out, and some windows only by playing on, before their way out shows.
            if (driver.Game.GameState != GameState.MainMenu || trial.OneIn(2))
            {
                playOn();
            }
            else if (isHomeFree
                && driver.Windows.FindWindowInShowDictionary(UIWindowNameType.NavigationWindow)?.Node.Find(SettingsTab)
                    is { } tab && tab.IsReachable())
            {
                trial.Note("tap the settings tab");
                Host.Click(tab);
                Host.Run(1);
            }
            else
            {
                trial.Note("press Escape");
                Host.PressKey(Key.Escape);
                Host.Run(driver.Publisher.Card is null ? 0.5f : 2);
            }
        }

        return false;
    }

    /// <summary>
    /// Taps the hidden area of the settings page so many times, each soon after the last, and the first after a pause.
    /// </summary>
    public void TapHiddenArea(int times)
    {
        PauseTapping();
        trial.Note($"tap the hidden area x{times}");
        for (; times > 0 && HiddenAreaOfSettings() is { } hidden && hidden.IsReachable(); times--)
        {
            Host.Click(hidden);
            Host.Run(trial.Pick(QuickGaps));
        }
    }

    public void PauseTapping() => Host.Run(Pause);

    /// <summary>Types a code over what the field holds, and gives it by Enter or by the button.</summary>
    public void Submit(string code)
    {
        var panel = Panel ?? throw new FindingException("The panel is not there to take a code.");
        trial.Note($"type the code '{code}'");
        bool byKey = trial.OneIn(2);
        TypeInto(panel.psdInputField, code, "code field", () =>
        {
            if (byKey)
            {
                Host.PressKey(Key.Enter);
            }
            else
            {
                Host.Click(panel.Node.FindDeep(OpenButton)!);
            }
        });
    }

    /// <summary>Scrolls the tools until the field is in reach, and types a text into it that ends with Enter.</summary>
    public void Enter(Func<ControlWindow, InputField> field, string text)
    {
        var input = field(Panel ?? throw new FindingException("The panel is not there to take a number."));
        trial.Note($"enter {text} into {input.Node.Parent?.Name}");
        ScrollTo(input.Node);
        TypeInto(input, text, input.Node.Parent?.Name ?? "field", () => Host.PressKey(Key.Enter));
    }

    /// <summary>Taps a row of the tools, such as a switch.</summary>
    public void Tap(string row)
    {
        var panel = Panel ?? throw new FindingException($"The panel is not there to tap {row}.");
        var node = panel.Node.FindDeep(row) ?? throw new ArgumentException($"The panel has no row '{row}'.");
        trial.Note($"tap {row}");
        ScrollTo(node);
        Trial.Require(ClearWayTo(node), $"The panel's {row} takes no input.");
        Host.Click(node);
        Host.Step();
    }

    /// <summary>Closes the panel by its button or by Escape, and waits until it has gone.</summary>
    public void Close()
    {
        if (Panel is not { } panel)
        {
            return;
        }

        trial.Note("close the panel");
        if (trial.OneIn(2))
        {
            Host.Click(panel.Node.FindDeep(CloseButton)!);
        }
        else
        {
            Host.PressKey(Key.Escape);
        }

        Trial.Require(
            Host.RunUntil(() => !driver.Shows(UIWindowNameType.ControlWindow) && driver.Windows.IsIdle,
                LongestWaitSeconds),
            "The panel did not close.");
    }

    /// <summary>Waits until the toasts of earlier steps have gone, so that the next step's can be told apart.</summary>
    public void AwaitNoToasts() => Host.RunUntil(() => Toasts().Count == 0, LongestWaitSeconds);

    /// <summary>Waits for the panel to come, or to be left shut.</summary>
    public bool AwaitPanel() => Host.RunUntil(() => Panel is not null, 2);

    /// <summary>Waits for the panel's code field to take input, closing what stands over it.</summary>
    public bool AwaitCodeField() => Panel is { } panel && ClearWayTo(panel.psdInputField.Node);

    /// <summary>
    /// Waits for a control of the panel to take input. The home screen's popups may still come, over the panel, and
    /// are closed as a player would: by their close buttons, or by Escape.
    /// </summary>
    /// <returns>Whether it takes input.</returns>
    private bool ClearWayTo(Node control)
    {
        for (int popup = 0; popup < MostPopupsOver && driver.Shows(UIWindowNameType.ControlWindow); popup++)
        {
            if (Host.RunUntil(() => driver.Windows.IsIdle && control.IsReachable(), 1))
            {
                return true;
            }

            Host.RunUntil(() => driver.Windows.IsIdle, LongestWaitSeconds);
            var over = driver.Windows.ShownWindows
                .Where(window => window.UIWindowType == UIWindowType.NormalWindow
                    && window.UIWindowNameType != UIWindowNameType.ControlWindow)
                .SelectMany(window => WaysOut.Select(way => window.Node.FindDeep(way)))
                .FirstOrDefault(way => way is not null && way.ActiveInTree && way.IsReachable());
            trial.Note($"close what stands over the panel, by {(over is null ? "Escape" : PathOf(over))}");
            if (over is null)
            {
                Host.PressKey(Key.Escape);
            }
            else
            {
                Host.Click(over);
            }
        }

        return false;
    }

    /// <summary>
    /// Types the text into the field and ends it, and waits for the windows to come to rest, when the panel can be
    /// read. A popup that comes over the panel as the text is typed takes what ends it; it is closed and the text
    /// typed again, as a player would.
    /// </summary>
    private void TypeInto(InputField input, string text, string name, Action end)
    {
        for (int popup = 0; popup < MostPopupsOver; popup++)
        {
            Trial.Require(ClearWayTo(input.Node), $"The panel's {name} takes no input.");
            Host.Click(input.Node);
            Host.PressKey(Key.A, KeyModifiers.Control);
            Host.PressKey(Key.Backspace);
            Host.Type(text);
            if (input.Node.IsReachable())
            {
                end();
                Host.Step();
                Host.RunUntil(() => driver.Windows.IsIdle, LongestWaitSeconds);
                return;
            }

            trial.Note($"a window came over the panel's {name} as it was typed in");
        }

        throw new FindingException($"The panel's {name} was covered each time it was typed in.");
    }

    private static string PathOf(Node node) => node.Parent is null ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";

    private Node? HiddenAreaOfSettings() =>
        driver.Windows.FindWindowInShowDictionary(UIWindowNameType.SettingWindow)?.Node.FindDeep(HiddenArea);

    /// <summary>Turns the wheel over the tools, towards the node, until the pointer can reach it.</summary>
    private void ScrollTo(Node node)
    {
        var tools = Panel!.toolsScroll.Node;
        Trial.Require(ClearWayTo(tools), "The panel's tools take no input.");
        for (int turn = 0; turn < MostWheelTurns && !node.IsReachable(); turn++)
        {
            // The screen's y runs up: a node below the middle of the list is further down it.
            float towards = node.ScreenCentre().Y < tools.ScreenCentre().Y ? -1 : 1;
            Host.TurnWheel(tools.ScreenCentre(), towards * WheelNotches);
            Host.Run(0.1f);
        }

        Trial.Require(node.IsReachable(), $"The panel's {node.Name} cannot be scrolled into reach.");
    }
}
