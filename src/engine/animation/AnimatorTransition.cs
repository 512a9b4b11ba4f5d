using System.Globalization;

namespace Mellowpop.Engine.Animation;

/// <summary>
/// In content: <c>{ from: [idle, land], to: hit, trigger: destroy, when: { life: 0, spawn: false, speed: ">2" } }</c>.
/// Without <c>from</c> it leaves any state; with <c>atEnd: true</c> it waits until the clip has played once.
/// </summary>
public sealed class AnimatorTransition : IContentValue<AnimatorTransition>
{
    private readonly (string Parameter, int Sign, float Value)[] conditions;

    private AnimatorTransition(ContentMap content)
    {
        content.AllowOnly("from", "to", "trigger", "when", "atEnd");
        From = content.Get<string[]>("from", []);
        To = content.Require("to").AsText();
        Trigger = content.Get<string?>("trigger", null);
        AtEnd = content.Get("atEnd", false);
        var when = content["when"]?.AsMap().Entries ?? [];
        conditions = [.. when.Select(entry => ReadCondition(entry.Key, entry.Value))];
    }

    internal string[] From { get; }

    internal string To { get; }

    internal string? Trigger { get; }

    internal bool AtEnd { get; }

    public static AnimatorTransition Read(ContentNode content) => new(content.AsMap());

    internal bool Holds(string? state, Dictionary<string, float> parameters)
    {
        // Without a trigger to use up, a transition from anywhere would restart its own target in every step.
        bool leaves = From.Length > 0 ? Array.IndexOf(From, state) >= 0 : Trigger is not null || state != To;
        if (!leaves || (Trigger is not null && parameters.GetValueOrDefault(Trigger) == 0))
        {
            return false;
        }

        foreach (var (parameter, sign, value) in conditions)
        {
            if (Math.Sign(parameters.GetValueOrDefault(parameter) - value) != sign)
            {
                return false;
            }
        }

        return true;
    }

    private static (string, int, float) ReadCondition(string parameter, ContentNode content) => content.AsText() switch
    {
        "true" => (parameter, 0, 1),
        "false" => (parameter, 0, 0),
        ['<' or '>', .. var number] text when float.TryParse(number, CultureInfo.InvariantCulture, out float bound) =>
            (parameter, text[0] == '<' ? -1 : 1, bound),
        _ => (parameter, 0, content.AsFloat()),
    };
}
