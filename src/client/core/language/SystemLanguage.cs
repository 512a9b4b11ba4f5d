namespace Mellowpop.Client.Core;

/// <summary>The numbers are stored in the preferences.</summary>
public enum SystemLanguage
{
    /// <summary>Of unknown script; only a device has it.</summary>
    Chinese = 6,
    English = 10,
    French = 14,
    German = 15,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Russian = 30,
    Spanish = 34,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}
