namespace Mellowpop.Client;

public static partial class Texts
{
    public const int AccountDeleteFailed = 5000;
}
