namespace Mellowpop.Workshop.Windows;

/// <summary>Opens a window in every language, and refuses text that does not fit and errors in the log.</summary>
internal static class WindowCheck
{
    public static void Verify(HostOptions host, string name)
    {
        var sample = WindowSample.Named(name);
        var faults = InterfaceLanguage.All
            .SelectMany(language => sample.Show(host, language.Tag, false, null, driver => Faults(driver, language.Tag)))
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
            .Select(label => $"In {language}, \"{label.Text}\" does not fit {label.Node.Parent?.Name}/{label.Node.Name}."),
    ];
}
