namespace Mellowpop.Client;

public static partial class Texts
{
    public const int AccountDeleteFailed = 5000;
    public const int SaveDiskFull = 5030;
    public const int SaveReadOnly = 5031;
    public const int SaveFailed = 5032;
    public const int SavedAgain = 5033;
    public const int BackupRemade = 5034;
}
