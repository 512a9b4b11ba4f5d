namespace Mellowpop.Engine.Text;

public enum FontWeight
{
    Heavy,

    /// <summary>For running text: chat, mail and rules.</summary>
    Medium,
}
