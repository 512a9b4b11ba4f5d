/*
 * Counts clicks that follow each other closely and raises the event when the run reaches
 * triggerClickNum, after which the count restarts from zero.
 */
namespace Mellowpop.Client.Core;

/// <summary>Notices a run of quick clicks on a button.</summary>
public sealed class ContinuousButton : Component
{
    private const float LongestPause = 0.5f;

    public Button? clickButton;
    public int triggerClickNum = 10;

    private float lastClickTime;
    private int clickNum;

    public event Action? ButtonContinuousClickEvent;

    public void OnClickButtonEvent()
    {
        // A gap of exactly 0.5 still continues the run; a longer one makes this click number one.
        if (Time.Now - lastClickTime > LongestPause)
        {
            clickNum = 1;
        }
        else if (++clickNum >= triggerClickNum)
        {
            clickNum = 0;
            ButtonContinuousClickEvent?.Invoke();
        }

        lastClickTime = Time.Now;
    }

    protected override void OnCreated() => clickButton?.Clicked += OnClickButtonEvent;
}
