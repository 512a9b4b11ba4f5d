namespace Mellowpop.Engine.Scenes;

/// <summary>A component whose public members don't tell its whole state, so that cloning asks it instead.</summary>
internal interface ICopiesItself
{
    void CopyTo(Component target);
}
