namespace Mellowpop.Workshop.Windows;

/// <summary>Opens a window in every language, and refuses text that does not fit and errors in the log.</summary>
internal static class WindowCheck
{
    public static void Verify(HostOptions host, string name)
    {
        var sample = WindowSample.Named(name);
        var faults = InterfaceLanguage.All
            .Select(language => language.Tag)
            .SelectMany(tag => sample.Show(host, tag, draws: false, seconds: null, driver => Faults(driver, tag)))
            .Distinct()
            .ToList();
        if (faults.Count > 0)
        {
            throw new ContentException(string.Join(Environment.NewLine, faults));
        }
    }

    private static List<string> Faults(GameDriver driver, string language) =>
    [
        .. driver.Log.Errors,
        .. Scene.Roots.SelectMany(root => root.GetAllInChildren<Label>())
            .Where(label => label.Node.ActiveInTree && label.Overflows)
            .Select(label => $"In {language}, \"{label.Text}\" overflows {label.Node.Parent?.Name}/{label.Node.Name}."),
    ];
}
