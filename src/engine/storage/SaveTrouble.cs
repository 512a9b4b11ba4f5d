namespace Mellowpop.Engine.Storage;

/// <summary>Why the last write of the preferences did not reach the disk. The values stay in memory meanwhile.</summary>
public enum SaveTrouble
{
    None,
    DiskFull,
    ReadOnly,
    Other,
}
